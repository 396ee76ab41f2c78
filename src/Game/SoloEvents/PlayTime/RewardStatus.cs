namespace Brisketvale.Game.SoloEvents;

/// <summary>A milestone as its cell shows it. Undefined is a new cell's, so that its first status always draws.</summary>
public enum RewardStatus
{
    None = 0,
    Claimed = 1,
    ReadyToClaim = 2,
    Undefined = 3,
}
