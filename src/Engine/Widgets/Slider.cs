namespace Brisketvale.Engine;

/// <summary>A value between two bounds, shown along its node's rectangle: a progress bar, or a control.</summary>
/// <param name="fill">Filled to the value if its picture has a fill kind, else stretched that far over its parent.</param>
/// <param name="handle">Anchored that far along its parent.</param>
public sealed class Slider(Node? fill, Node? handle = null, Axis axis = Axis.Horizontal)
    : Component,
        IPressHandler,
        IDragHandler
{
    private float amount;

    public Node? Fill => fill;
    public Node? Handle => handle;

    /// <summary>Raised whenever <see cref="Value"/> changes, by the player's hand or by code.</summary>
    public Signal Changed { get; } = new();

    /// <summary>Whether the player may move it. Without this it only shows its value.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                CatchPresses();
        }
    }

    public bool WholeNumbers { get; init; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = amount;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = amount;
        }
    } = 1;

    public float Value
    {
        get => amount;
        set
        {
            var before = amount;
            SetQuietly(value);
            if (amount != before)
                Changed.Raise();
        }
    }

    public float NormalizedValue
    {
        get => Max > Min ? (amount - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value)
    {
        // Written so that NaN, as from a progress of 0 out of 0, counts as empty.
        value = WholeNumbers ? float.Round(value) : value;
        amount = value > Min && Max > Min ? Math.Min(value, Max) : Min;
        ShowValue();
    }

    public ValueTween ValueTo(float to, float seconds) =>
        ValueTween.Of(this, () => Value, value => Value = value, to, seconds);

    void IPressHandler.OnPress() => FollowPointer();

    void IDragHandler.OnDrag(Vector2 delta) => FollowPointer();

    protected override void OnCreated()
    {
        CatchPresses();
        ShowValue();
    }

    private void CatchPresses()
    {
        if (Interactable)
            Node.CatchPresses();
    }

    private void FollowPointer()
    {
        if (!Interactable)
            return;
        var track = (handle ?? fill)?.Parent ?? Node;
        var share = (track.ToLocal(Input.WorldPosition) - track.Rect.Min) / track.Size;
        NormalizedValue = axis == Axis.Horizontal ? share.X : share.Y;
    }

    private void ShowValue()
    {
        if (fill?.Get<PictureGraphic>() is { FillKind: not FillKind.None } picture)
            picture.FillAmount = NormalizedValue;
        else if (fill is not null)
            fill.AnchorMax = AtValue(fill.AnchorMax);
        if (handle is not null)
            (handle.AnchorMin, handle.AnchorMax) = (AtValue(handle.AnchorMin), AtValue(handle.AnchorMax));
    }

    private Vector2 AtValue(Vector2 anchor) =>
        axis == Axis.Horizontal ? anchor with { X = NormalizedValue } : anchor with { Y = NormalizedValue };
}
