namespace Brisketvale.Engine;

public sealed partial class Stage
{
    private readonly DrawList drawList = new();

    public Vector2 ScreenSize
    {
        get;
        set
        {
            field = value;
            FitCanvases();
        }
    } = new(1920, 1080);

    /// <summary>Where the host sends the pointer and the keys.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>Set by a host whose screen has a notch.</summary>
    public Rect? SafeArea { get; set; }

    internal List<Camera> Cameras { get; } = [];
    internal List<Canvas> Canvases { get; } = [];
    internal bool HasStaleLayout { get; set; }

    /// <summary>Every shown surface from back to front. Valid until the next call, step or drawing.</summary>
    public ReadOnlySpan<Drawn> Visible()
    {
        Settle();
        return drawList.Collect(Roots);
    }

    public void Draw(Painter painter) => Draw(painter, static _ => false);

    /// <summary>Draws every shown surface but those that <paramref name="isLeftOut"/> picks: a check compares the two.</summary>
    public void Draw(Painter painter, Func<Surface, bool> isLeftOut)
    {
        Rect? clip = null;
        foreach (ref readonly var item in Visible())
        {
            if (item.Graphic is not { } graphic || item.Opacity <= 0 || isLeftOut(graphic))
                continue;
            if (item.Clip != clip)
                painter.SetClip(clip = item.Clip);
            graphic.DrawsGrey = graphic.IsGrey || item.IsGrey;
            graphic.Draw(painter, item.Area, item.ToScreen, graphic.Color.WithAlpha(item.Opacity));
        }
        painter.SetClip(null);
    }

    internal void FitCanvases()
    {
        var view = Screen.View;
        foreach (var canvas in Canvases)
            canvas.Fit(view);
    }

    private void Settle()
    {
        FitCanvases();
        if (!HasStaleLayout)
            return;
        foreach (var root in Roots)
            Layout.Refresh(root);
        HasStaleLayout = false;
    }
}
