namespace Brisketvale.Game.LiveEvents;

/// <summary>Whether an event runs, saved by name as "Yes" or "No".</summary>
public enum ActiveStatus
{
    No,
    Yes,
}
