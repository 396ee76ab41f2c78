using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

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
        List<BonusLevelRankData> rows = [];
        foreach (var row in ContentTable.Read(File))
        {
            if (row.Int("Rank") != rows.Count + 1)
                throw row.Fault($"Rank must be {rows.Count + 1}, as the places come in order");
            var rewards = EventRewardCells.Read(row, "Rewards");
            if (rewards.Count == 0)
                throw row.Fault("a place needs a reward");
            var trophy = row.Text("Trophy");
            if (!Art.Exists(trophy))
                throw row.Fault($"there is no picture \"{trophy}\"");
            rows.Add(new(Art.Get(trophy), [.. rewards]));
        }
        return rows.Count > 0
            ? new() { BonusLevelRankDataList = [.. rows] }
            : throw new ContentException(File, 0, "must hold at least one paid place");
    }
}
