namespace Brisketvale.Game;

/// <summary>The welcome-back rewards for so many days away.</summary>
[Placeholder]
public sealed class WelcomeBackRewardsClass
{
    public int Days;
    public List<RewardDataType> rewards = [];
}
