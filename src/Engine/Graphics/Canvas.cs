namespace Brisketvale.Engine;

/// <summary>
/// Keeps its node over the whole view, measured in interface pixels. Switched off, it hides all it holds
/// without stopping any of it. A canvas inside another only sorts and hides.
/// </summary>
public sealed class Canvas(int layer = Canvas.DefaultLayer, int order = 0) : SortOrder(order, layer)
{
    /// <summary>Above the world, which is on layer 0.</summary>
    public const int DefaultLayer = 10;

    /// <summary>The screen size that the canvas was designed for.</summary>
    public Vector2 ReferenceSize { get; set; } = new(2424, 1080);

    /// <summary>0 scales the design to the screen's width, 1 to its height.</summary>
    public float MatchHeight { get; set; } = 1;

    /// <summary>False for a canvas that stands in the world, at its node's own place and scale.</summary>
    public bool CoversView { get; set; } = true;

    // What the scale factor was last worked out from, kept as every canvas asks in every frame.
    private (Vector2 Screen, Vector2 Reference, float MatchHeight, float Factor) scale = (
        default,
        default,
        float.NaN,
        0
    );

    /// <summary>Screen pixels to one interface pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Screen.Size;
            if (scale.Screen != screen || scale.Reference != ReferenceSize || scale.MatchHeight != MatchHeight)
            {
                var ratio = screen / ReferenceSize;
                var factor = float.Pow(ratio.X, 1 - MatchHeight) * float.Pow(ratio.Y, MatchHeight);
                scale = (screen, ReferenceSize, MatchHeight, factor);
            }
            return scale.Factor;
        }
    }

    internal override void OnShownChanged(bool isShown)
    {
        Stage.Current.Canvases.Remove(this);
        if (!isShown)
            return;
        Stage.Current.Canvases.Add(this);
        Fit(Screen.View);
    }

    internal void Fit(Rect view)
    {
        if (!CoversView || Node.Parent?.Above<Canvas>() is not null)
            return;
        Node.Size = Screen.Size / ScaleFactor;
        Node.Scale = view.Size / Node.Size / (Node.Parent?.WorldScale ?? Vector2.One);
        Node.Position = view.Centre;
    }
}
