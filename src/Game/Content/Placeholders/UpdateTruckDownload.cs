namespace Brisketvale.Game;

/// <summary>Offers newer content for the truck of the tab on its node.</summary>
[Placeholder]
public sealed class UpdateTruckDownload : Component
{
    public bool IsAvailableTruckUpdate => false;

    public void InitAll(bool isHideDownloadButton) { }

    public void ClearTruckData() { }
}
