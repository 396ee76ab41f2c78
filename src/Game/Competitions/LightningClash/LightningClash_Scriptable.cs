using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The duel's data asset "LightningClash/LightningClashData": its length in minutes and what a win pays. It is kept in
/// the content file <see cref="File"/>, one row.
/// </summary>
public sealed class LightningClash_Scriptable
{
    public const string ResourcePath = "LightningClash/LightningClashData";
    public const string File = "events/lightning-clash.csv";

    /// <summary>The duel's length in minutes. No more than 30: the countdown reads "Finished" from 31 minutes on.</summary>
    public int PlayBackTimerTime { get; init; } = 30;

    public required List<RewardDataType> WinRewards { get; init; }

    public static LightningClash_Scriptable Built => field ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static LightningClash_Scriptable Load()
    {
        var rows = ContentTable.Read(File).ToList();
        if (rows.Count != 1)
            throw new ContentException(File, 0, $"must hold one duel, not {rows.Count}");
        var row = rows[0];
        var minutes = row.Int("PlayBackTimerTime");
        if (minutes is < 1 or > 30)
            throw row.Fault("PlayBackTimerTime must be 1 to 30 minutes");
        var rewards = EventRewardCells.Read(row, "Rewards");
        return rewards.Count == 0
            ? throw row.Fault("a win needs a reward")
            : new() { PlayBackTimerTime = minutes, WinRewards = rewards };
    }
}
