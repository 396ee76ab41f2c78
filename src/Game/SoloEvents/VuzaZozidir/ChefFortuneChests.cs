/*
 * Loads the chest table from its CSV on the first read of Built and keeps it for later reads. Load
 * files the rows under their tracks, checks order and values row by row and the counts at the end,
 * so a caller gets seven chests for each track or an exception.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Vuza Zozidir's built-in chests: seven on each of the three tracks, with the caps they need and their rewards.</summary>
public static class ChefFortuneChests
{
    public const string File = "events/vuza-zozidir.csv";
    public const int Count = 7;

    public sealed record Chest(int TargetCapCount, List<RewardDataType> rewardDatas);

    /// <summary>
    /// When Load throws, nothing is kept, and the next read loads again.
    /// </summary>
    public static IReadOnlyDictionary<SidePanels, IReadOnlyList<Chest>> Built => field ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static IReadOnlyDictionary<SidePanels, IReadOnlyList<Chest>> Load()
    {
        var tracks = Enums.Values<SidePanels>().ToDictionary(track => track, _ => new List<Chest>());
        foreach (var row in ContentTable.Read(File))
        {
            var chests = tracks[row.Choice<SidePanels>("Track")];
            // The count so far is the next number due: after chests 0 and 1 only 2 passes, so a
            // gap, a repeat or swapped rows throw.
            if (row.Int("Chest") != chests.Count)
                throw row.Fault($"Chest must be {chests.Count}, as a track's chests come in order from 0");
            var chest = new Chest(row.Int("Caps"), EventRewardCells.Read(row, "Rewards"));
            if (chest.TargetCapCount < 1 || chest.rewardDatas.Count == 0)
                throw row.Fault("a chest needs caps from 1 up and a reward");
            chests.Add(chest);
        }
        // The pairs are structs, so when no track is wrong FirstOrDefault gives a pair with a null
        // Value, which the pattern tests for.
        return tracks.FirstOrDefault(track => track.Value.Count != Count) is { Value: not null } wrong
            ? throw new ContentException(
                File,
                0,
                $"track {wrong.Key.ToString()} must hold {Count} chests, not {wrong.Value.Count}"
            )
            : tracks.ToDictionary(track => track.Key, track => (IReadOnlyList<Chest>)track.Value);
    }
}
