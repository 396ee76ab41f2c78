namespace Brisketvale.Game;

/// <summary>The achievements' tuning record.</summary>
[Placeholder]
public sealed class AchievementGoogleSheet
{
    public List<AchievemtCellData> achievemtCellDatas = [];
}
