namespace Brisketvale.Game.UI;

public enum SidePanels
{
    MainPanel,
    Booster,
    Spoon,
}

/// <summary>Pairs a side panel with its controller, for events that must find the one that shows.</summary>
public sealed record PanelDatas<T>(SidePanels panel, T controller, Image GlowImg)
{
    public bool Is(SidePanels other) => panel == other;
}
