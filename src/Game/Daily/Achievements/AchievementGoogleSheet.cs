namespace Brisketvale.Game.Daily;

/// <summary>The achievements and their steps.</summary>
public sealed class AchievementGoogleSheet
{
    public List<AchievemtCellData> achievemtCellDatas = [];
}

/// <summary>A row of the achievements: one step.</summary>
public sealed class AchievementJsonModel
{
    public int Index;
    public string type = "";
    public string header = "";
    public string description = "";
    public int AchievedTargetAmount;
    public string RewardType = "";
    public int RewardAmount;
}
