namespace Brisketvale.Game.Competitions;

/// <summary>The state of a competition's saved group against bots.</summary>
public enum OnlineEventState
{
    NotActivate = 0,
    Running = 1,
    Win = 2,
    Loss = 3,
}
