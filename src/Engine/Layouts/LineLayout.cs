namespace Brisketvale.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class LineLayout(Axis axis, float gap = 0) : Layout
{
    public float Gap { get; set; } = gap;
    public Vector2 Padding { get; set; }

    /// <summary>The <see cref="Anchor"/> towards which items gather in the room they don't fill.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    protected override void Arrange()
    {
        var items = Items.ToList();
        var along = axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var content = along * Gap * Math.Max(0, items.Count - 1);
        foreach (var item in items)
            content = Vector2.Max(content + item.Size * along, item.Size * across);
        if (FitsContent)
            Node.Size = content + 2 * Padding;

        var room = Node.Size - 2 * Padding;
        var lean = Alignment - Anchor.Centre;
        var forward = along * new Vector2(1, -1);
        var edge = (room - content) * lean * along - forward * content / 2;
        foreach (var item in items)
        {
            Place(item, edge + forward * item.Size / 2 + (room - item.Size) * lean * across);
            edge += forward * (item.Size + new Vector2(Gap));
        }
    }
}
