namespace Brisketvale.Game.LiveEvents;

/// <summary>The kind of calendar interval in which a live event runs.</summary>
public enum TimerType
{
    Weekly,
    Monthly,
    Specific,
    SingleDay,
    MoreThanOneDay,
    None,
}
