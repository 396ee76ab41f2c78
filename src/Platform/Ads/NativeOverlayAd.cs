namespace Brisketvale.Platform;

/// <summary>A loaded native ad, drawn by the host over the game at the size it was rendered.</summary>
public sealed class NativeOverlayAd(LocalAdNetwork network)
{
    public event Action? Impression;
    public event Action? Clicked;

    /// <summary>In pixels; empty until it is rendered.</summary>
    public (int Width, int Height) Size { get; private set; }

    public bool IsVisible => network.Native == this;

    public void Render(int width, int height) => Size = (width, height);

    public void Show()
    {
        if (IsVisible || Size.Width <= 0)
            return;
        network.Native = this;
        network.Line.Post(() => Impression?.Invoke());
    }

    public void Hide()
    {
        if (IsVisible)
            network.Native = null;
    }

    public void Destroy()
    {
        Hide();
        (Impression, Clicked) = (null, null);
    }

    // What happens on screen, as told by whoever draws the ad.

    public void ReportClick() => network.Line.Post(() => Clicked?.Invoke());

    /// <summary>The ad's film has played to its end.</summary>
    public void ReportMediaEnd() => network.ReportMediaEnd();
}
