using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Daily;

/// <summary>One achievement: its kind, its title (a translation term) and its steps in claim order.</summary>
public sealed class AchievemtCellData
{
    public Achievements type;
    public string header = "";
    public string description = "";
    public List<AchievementTargetData> achievementTargetDatas = [];

    public int LastTargetAmount =>
        achievementTargetDatas.Count > 0 ? achievementTargetDatas[^1].AchievedTargetAmount : 0;
}

/// <summary>One step of an achievement: the progress it takes, and what it pays.</summary>
public sealed class AchievementTargetData
{
    public int AchievedTargetAmount;
    public RewardDataType rewardData = new(RewardType.Coin, 0);
}
