using Brisketvale.Game.Content;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The dice board's two spoon packs: the store's good that each sells, and the spoons it brings.</summary>
public static class DiceSpoonPacks
{
    public const string File = "events/dice-spoons.csv";

    private static (Pack Left, Pack Right)? built;

    public sealed record Pack(string Product, RewardDataScriptable Rewards);

    public static (Pack Left, Pack Right) Built => built ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static (Pack Left, Pack Right) Load()
    {
        List<Pack> packs = [];
        foreach (var row in ContentTable.Read(File))
        {
            var side = packs.Count == 0 ? "Left" : "Right";
            if (packs.Count == 2 || row.Text("Pack") != side)
                throw row.Fault($"Pack must be {(packs.Count == 2 ? "Left or Right, once each" : side)}");
            if (row.Text("Product") is "" or { Length: > 64 })
                throw row.Fault("Product must name the store's good");
            var spoons = row.Int("Spoons");
            if (spoons < 1)
                throw row.Fault("a pack needs at least one spoon");
            packs.Add(new(row.Text("Product"), new() { giveRewards = [new(RewardType.Spoon, spoons)] }));
        }
        return packs.Count == 2
            ? (packs[0], packs[1])
            : throw new ContentException(File, 0, "must hold a Left and a Right pack");
    }
}
