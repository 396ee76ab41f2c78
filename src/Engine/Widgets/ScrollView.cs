namespace Brisketvale.Engine;

/// <summary>Slides its content behind its node's rectangle, by drag or wheel. It ignores the time scale.</summary>
public sealed partial class ScrollView(Node content, Axis axis = Axis.Vertical) : Component
{
    private float reportedOffset;

    public Node Content => content;

    /// <summary>Raised at the end of each frame in which the content moved.</summary>
    public Signal Scrolled { get; } = new();

    /// <summary>False stops the content dead at its ends.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>How far the content has moved on from its top or left end. Beyond the ends while stretched.</summary>
    public float Offset
    {
        get
        {
            var (view, origin, rect) = (Node.Rect, content.LocalPosition, content.Rect);
            return axis == Axis.Vertical
                ? origin.Y + rect.Max.Y * content.Scale.Y - view.Max.Y
                : view.Min.X - origin.X - rect.Min.X * content.Scale.X;
        }
        set => content.AnchoredPosition += Forward * (value - Offset);
    }

    public float MaxOffset => Math.Max(0, Along(content.Size * content.Scale - Node.Size));

    /// <summary>From 0 at the bottom or left end to 1 at the top or right end.</summary>
    public float NormalizedPosition
    {
        get => Flipped(MaxOffset > 0 ? Offset / MaxOffset : 0);
        set
        {
            Layout.Refresh(Node);
            Velocity = 0;
            Offset = Flipped(value) * MaxOffset;
        }
    }

    /// <summary>The way the content moves as the offset grows.</summary>
    private Vector2 Forward => axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>A clipped view, still to be sized, with <paramref name="content"/> hung from its top or left edge.</summary>
    public static ScrollView Create(Node content, Axis axis = Axis.Vertical)
    {
        var start = axis == Axis.Vertical ? Anchor.Top : Anchor.Left;
        return new ScrollView(content, axis).With(new Clip(), Image.TapArea(), content.Anchored(start).Pivoted(start));
    }

    /// <summary>Glides to a <see cref="NormalizedPosition"/>. A drag or the wheel cuts it short.</summary>
    public ValueTween ScrollTo(float position, float seconds) =>
        ValueTween.Of(this, () => NormalizedPosition, value => NormalizedPosition = value, position, seconds);

    /// <summary>The <see cref="NormalizedPosition"/> that brings an item as near to the middle as the ends allow.</summary>
    public float PositionCentring(Node item)
    {
        Layout.Refresh(Node);
        var offCentre = Vector2.Dot(Node.Rect.Centre - Node.ToLocal(item.WorldRect.Centre), Forward);
        return Flipped(MaxOffset > 0 ? WithinEnds(Offset + offCentre) / MaxOffset : 0);
    }

    protected override void OnLateUpdate()
    {
        Coast();
        if (Math.Abs(Offset - reportedOffset) <= Negligible * ViewLength)
            return;
        reportedOffset = Offset;
        Scrolled.Raise();
    }

    private float Along(Vector2 size) => axis == Axis.Vertical ? size.Y : size.X;

    private float Flipped(float share) => axis == Axis.Vertical ? 1 - share : share;

    private float WithinEnds(float offset) => Math.Clamp(offset, 0, MaxOffset);
}
