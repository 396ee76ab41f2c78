namespace Brisketvale.Game;

/// <summary>Downloads the truck of the tab on its node.</summary>
[Placeholder]
public sealed class TruckDownloader : Component
{
    public void DownloadTruck() { }
}
