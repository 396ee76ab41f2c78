namespace Brisketvale.Game;

/// <summary>One achievement with its steps.</summary>
[Placeholder]
public sealed class AchievemtCellData
{
    public Achievements type;
    public string header = "";
    public string description = "";
    public List<AchievementTargetData> achievementTargetDatas = [];
}

/// <summary>One step of an achievement.</summary>
[Placeholder]
public sealed class AchievementTargetData
{
    public int AchievedTargetAmount;
    public RewardDataType? rewardData;
}
