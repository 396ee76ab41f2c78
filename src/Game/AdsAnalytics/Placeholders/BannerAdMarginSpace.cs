namespace Brisketvale.Game;

/// <summary>Keeps panels clear of the banner.</summary>
[Placeholder]
public sealed class BannerAdMarginSpace : Component
{
    public void Refresh() { }
}
