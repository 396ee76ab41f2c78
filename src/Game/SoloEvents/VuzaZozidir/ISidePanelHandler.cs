namespace Brisketvale.Game;

/// <summary>A panel of three tracks, which shows one of them at a time.</summary>
public interface ISidePanelHandler<T>
{
    void SetCurrentPanel(SidePanels panel);

    /// <summary>The form that buttons of an older layout call; it always shows the main track.</summary>
    void SetCurrentPanel(int panel);

    SidePanels GetCurrentPanel();

    PanelDatas<T>? GetCurrentPanelData();
}
