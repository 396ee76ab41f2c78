namespace Brisketvale.Game;

/// <summary>Shows our other games beside a popup.</summary>
[Placeholder]
public sealed class MoreAppsSidePanel : Component
{
    public static MoreAppsSidePanel? instance => null;

    public bool isPanelOn => false;

    public void OpenMoreAppsPanel() { }

    public void CloseMoreAppsPanel() { }
}
