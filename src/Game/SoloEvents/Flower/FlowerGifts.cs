/*
 * Loads the flower board's gifts from a CSV table and refuses a file that breaks the board's
 * rules. Load checks the rows one by one against the gifts accepted so far, then checks the final
 * count, so callers of Built get a complete, ordered list.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The flower board's built-in gifts: five strictly rising targets, each with its rewards and its stage picture.</summary>
public static class FlowerGifts
{
    public const string File = "events/flower.csv";
    public const int Count = 5;

    public sealed record Gift(int Target, RewardDataScriptable Rewards, string Stage);

    /// <summary>
    /// Loaded on first use and then kept; if Load throws, nothing is kept and the next read tries
    /// again.
    /// </summary>
    public static IReadOnlyList<Gift> Built => field ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static IReadOnlyList<Gift> Load()
    {
        List<Gift> gifts = [];
        foreach (var row in ContentTable.Read(File))
        {
            var gift = new Gift(
                row.Int("Target"),
                new() { giveRewards = EventRewardCells.Read(row, "Rewards") },
                row.Text("Stage")
            );
            if (row.Int("Gift") != gifts.Count + 1)
                throw row.Fault($"Gift must be {gifts.Count + 1}, as the gifts come in order");
            // The first row is compared with 0, so its target must be at least 1; after a target
            // of 10, another 10 is refused.
            if (gift.Target <= (gifts.Count > 0 ? gifts[^1].Target : 0))
                throw row.Fault("Target must rise strictly, from 1 up");
            if (gift.Rewards.giveRewards.Count == 0)
                throw row.Fault("a gift needs a reward");
            if (!Art.Exists(gift.Stage))
                throw row.Fault($"there is no picture \"{gift.Stage}\"");
            gifts.Add(gift);
        }
        return gifts.Count == Count
            ? gifts
            : throw new ContentException(File, 0, $"must hold {Count} gifts, not {gifts.Count}");
    }
}
