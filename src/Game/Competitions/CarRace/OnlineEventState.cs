namespace Brisketvale.Game.Competitions;

/// <summary>The state of a bot competition's saved group.</summary>
public enum OnlineEventState
{
    NotActivate = 0,
    Running = 1,
    Win = 2,
    Loss = 3,
}
