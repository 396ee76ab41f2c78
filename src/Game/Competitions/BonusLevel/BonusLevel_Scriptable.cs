using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

/// <summary>What one paid place of the Bonus Level shows and pays.</summary>
public sealed record BonusLevelRankData(Picture TrophySprite, RewardDataType[] RewardsList);

/// <summary>
/// The Bonus Level's settings: row i belongs to place i + 1, and the rows are as many as the paid places. They are kept
/// in the content file <see cref="File"/>.
/// </summary>
public sealed class BonusLevel_Scriptable
{
    public const string File = "events/bonus-level.csv";

    public required BonusLevelRankData[] BonusLevelRankDataList { get; init; }

    public static BonusLevel_Scriptable Built => field ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static BonusLevel_Scriptable Load()
    {
        var rows = CompetitionPlaces.Read(
            File,
            (row, _, rewards) => new BonusLevelRankData(CompetitionPlaces.Picture(row, "Trophy"), [.. rewards])
        );
        return rows.Count > 0
            ? new() { BonusLevelRankDataList = [.. rows] }
            : throw new ContentException(File, 0, "must hold at least one paid place");
    }
}
