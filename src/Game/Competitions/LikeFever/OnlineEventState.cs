namespace Brisketvale.Game.Competitions;

/// <summary>Where a bot competition's saved group stands.</summary>
public enum OnlineEventState
{
    /// <summary>No group, one that is not the player's, or one of this window while the event is off.</summary>
    NotActivate = 0,

    /// <summary>A group of this window, while the event is on.</summary>
    Running = 1,

    /// <summary>A group of an earlier window, whose first place is the player's to claim.</summary>
    Win = 2,

    /// <summary>A group of an earlier window with nothing to claim.</summary>
    Loss = 3,
}
