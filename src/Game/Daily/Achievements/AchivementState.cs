namespace Brisketvale.Game.Daily;

/// <summary>What an achievement's button offers; the number is also the look of the button.</summary>
public enum AchivementState
{
    Go = 0,
    Claim = 1,
    Claimed = 2,
}
