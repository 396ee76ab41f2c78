/*
 * Loads the chests from a content table on first use and keeps the list. Load throws on the first
 * broken rule, so Built does not hold a partial list. A chest's position is its index for targets,
 * rewards and claims alike, so row order matters.
 */
using Brisketvale.Game.Content;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvi Zuda's built-in chests: three, with the customers each needs and the rewards it holds.</summary>
public static class ZuviZudaChests
{
    public const string File = "events/zuvi-zuda.csv";
    public const int Count = 3;

    public sealed record Chest(int Target, SaleOfferDataByIndex Rewards);

    /// <summary>
    /// Stored only once Load succeeds; after a failure the next access reads the file again.
    /// </summary>
    public static IReadOnlyList<Chest> Built => field ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static IReadOnlyList<Chest> Load()
    {
        List<Chest> chests = [];
        foreach (var row in ContentTable.Read(File))
        {
            // Rows count from 1, while offerIndex below counts from 0.
            if (row.Int("Chest") != chests.Count + 1)
                throw row.Fault($"Chest must be {chests.Count + 1}, as the chests come in order");
            var chest = new Chest(
                row.Int("Customers"),
                new SaleOfferDataByIndex
                {
                    offerIndex = chests.Count,
                    giveRewards = EventRewardCells.Read(row, "Rewards"),
                }
            );
            // The first row is compared with 0; after a target of 10, another 10 is refused.
            if (chest.Target <= (chests.Count > 0 ? chests[^1].Target : 0))
                throw row.Fault("Customers must rise strictly, from 1 up");
            if (chest.Rewards.giveRewards.Count == 0)
                throw row.Fault("a chest needs a reward");
            chests.Add(chest);
        }
        return chests.Count == Count
            ? chests
            : throw new ContentException(File, 0, $"must hold {Count} chests, not {chests.Count}");
    }
}
