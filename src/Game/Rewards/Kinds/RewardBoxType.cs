namespace Brisketvale.Game.Rewards;

/// <summary>Whether rewards come in a chest that waits for a tap, or appear at once.</summary>
public enum RewardBoxType
{
    Common,
    None,
}
