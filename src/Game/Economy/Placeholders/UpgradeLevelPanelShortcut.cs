namespace Brisketvale.Game;

/// <summary>Offers an upgrade beside the start panel.</summary>
[Placeholder]
public sealed class UpgradeLevelPanelShortcut : Component
{
    public static UpgradeLevelPanelShortcut? instance => null;

    public void ShowPanel(bool show) { }

    public void SetPanelDesign(Picture sprite, Color color) { }
}
