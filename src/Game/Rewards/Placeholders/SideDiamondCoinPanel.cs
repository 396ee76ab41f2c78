namespace Brisketvale.Game;

/// <summary>The counters that slide in when rewards fly.</summary>
[Placeholder]
public sealed class SideDiamondCoinPanel : Component
{
    public static SideDiamondCoinPanel? instance => null;
    public bool IsSidePanelOpen => false;
    public bool isMoving { get; set; }

    public void CloseSideBoosterStoragePanel() { }

    public void CloseSideStorage() { }

    public void CloseHeartTab() { }
}
