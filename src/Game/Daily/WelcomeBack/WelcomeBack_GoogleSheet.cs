namespace Brisketvale.Game.Daily;

/// <summary>The welcome-back rewards by days away.</summary>
public sealed class WelcomeBack_GoogleSheet
{
    public List<WelcomeBackRewardsClass> list = [];
}

/// <summary>A row of the welcome-back rewards.</summary>
public sealed class WelcomeBackRewardJsonModel
{
    public int Days;
    public string RewardType = "";
    public int RewardAmount;
}
