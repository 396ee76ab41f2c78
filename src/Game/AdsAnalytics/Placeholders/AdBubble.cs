namespace Brisketvale.Game;

/// <summary>The watch-an-ad bubble over the map.</summary>
[Placeholder]
public static class AdBubble
{
    public static void Raise_OnSideButtonDisplay(bool value) { }

    public static void Raise_OnUpgradeUpdateCanvasPanel(bool value) { }
}
