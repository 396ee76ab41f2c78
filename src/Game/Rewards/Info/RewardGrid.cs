using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>Rewards in rows, with a plus sign between neighbours. It shows as many as fit.</summary>
public static class RewardGrid
{
    public static void Fill(Node column, IEnumerable<RewardTile> tiles, int maxItemCountInRow)
    {
        foreach (var stale in column.Children)
            stale.Hide();
        column.DestroyChildren();
        foreach (var row in tiles.Chunk(maxItemCountInRow))
            Row(0, row.SelectMany(tile => new SceneObject[] { PlusSign(), Cell(tile) }).Skip(1)).Spawn(column);
    }

    // The amount hangs below the tile's own rectangle.
    private static Node Cell(RewardTile tile) =>
        new Node("Cell", tile.At(0, 14)).Sized(tile.Node.Size.X * 1.3f, tile.Node.Size.Y + 36);

    private static Label PlusSign() => Readout(Style.Count, 32, text: "+").Named("Plus");
}
