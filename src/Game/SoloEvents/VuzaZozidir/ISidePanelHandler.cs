using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>A panel of three tracks, which shows one of them at a time.</summary>
public interface ISidePanelHandler<T>
{
    void SetCurrentPanel(SidePanels panel);

    /// <summary>The form that buttons of an older layout call; it always shows the main track.</summary>
    void SetCurrentPanel(int panel);

    SidePanels GetCurrentPanel();

    PanelDatas<T>? GetCurrentPanelData();
}

public static class SidePanelTracks
{
    /// <summary>Shows or hides a track: its controller, and the glow behind its tab.</summary>
    public static void Show<T>(this PanelDatas<T> data, bool shows)
        where T : Component
    {
        data.controller.Node.Active = shows;
        data.GlowImg.Node.Active = shows;
    }

    /// <summary>Hides the track of <paramref name="shown"/> and shows that of <paramref name="next"/>.</summary>
    public static void Switch<T>(this List<PanelDatas<T>> tracks, SidePanels shown, SidePanels next)
        where T : Component
    {
        tracks.Find(data => data.Is(shown))?.Show(false);
        tracks.Find(data => data.Is(next))?.Show(true);
    }
}
