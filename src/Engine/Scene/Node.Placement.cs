namespace Brisketvale.Engine;

// Every node has a rectangle, empty by default, so world sprites and interface share one set of rules. Y grows upwards.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);
    private Vector2 sizeDelta;

    /// <summary>The anchors span a part of the parent's rectangle, from (0, 0) lower left to (1, 1).</summary>
    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>Where in its rectangle the node's origin lies. Changing it moves the rectangle.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's offset from its anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond what the anchors span: the whole size when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value)
                return;
            sizeDelta = value;
            InvalidateLayout();
        }
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => RectOf(Size);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    /// <summary>The position relative to the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint(ParentRect);
    }

    /// <summary>The position in the world.</summary>
    public Vector2 Position
    {
        get => parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => Scale * (parent?.WorldScale ?? Vector2.One);
    public float WorldRotation => Rotation + (parent?.WorldRotation ?? 0);
    public Matrix3x2 WorldMatrix => LocalMatrix(ParentRect) * (parent?.WorldMatrix ?? Matrix3x2.Identity);

    private Rect ParentRect => parent?.Rect ?? default;
    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? default : (AnchorMax - AnchorMin) * ParentRect.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when a zero scale has collapsed that space.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    internal Rect RectWithin(Rect parentRect) => RectOf((AnchorMax - AnchorMin) * parentRect.Size + sizeDelta);

    internal Matrix3x2 LocalMatrix(Rect parentRect)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCos(float.DegreesToRadians(Rotation));
        var at = AnchorPoint(parentRect) + AnchoredPosition;
        return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, at.X, at.Y);
    }

    /// <summary>Tells the layouts of this node and its parent that what they arrange has changed.</summary>
    internal void InvalidateLayout()
    {
        Get<Layout>()?.Invalidate();
        parent?.Get<Layout>()?.Invalidate();
    }

    private Rect RectOf(Vector2 size) => new(-Pivot * size, size);

    private Vector2 AnchorPoint(Rect parentRect) =>
        parentRect.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parentRect.Size;

    private void PlaceInWorld(Vector2 position, Vector2 scale, float rotation, Vector2 size)
    {
        var above = parent!.WorldScale;
        if (above.X == 0 || above.Y == 0)
            return;
        Size = size;
        Position = position;
        Scale = scale / above;
        Rotation = rotation - parent.WorldRotation;
    }
}
