/*
 * Opens a popup with a grid of buttons that push the running event forward, clear it, or replay
 * its animations. Open builds a fresh popup under the popup container, and Close destroys it
 * again, so no state is kept between openings.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvu Varir's tester tools, opened from the tester panel.</summary>
public sealed class FrozenQuestTester : Component
{
    private PopOpenCloseAnim popup = null!;

    /// <summary>
    /// Looked up again at each press, so the buttons follow an event that starts or ends while the
    /// popup is open.
    /// </summary>
    private static FrozenQuestEvent? Event => FrozenQuestEventStartCheck.instance?.FrozenQuestEvent;

    public static void Open()
    {
        // Without a popup container there is nowhere to put the tools, so nothing opens.
        if (OpenPopupContainer.instance is not { } popups)
            return;
        Create().Spawn(popups.popupParent).Get<FrozenQuestTester>()?.popup.OpenPanel();
    }

    public static Node Create()
    {
        var tester = new FrozenQuestTester();
        // Most buttons reach their target through null checks and do nothing when the event or
        // panel is missing. The play time button calls a static method and needs no running event.
        var tools = Grid(
            3,
            16,
            Tool("A win", () => Event?.ADdWins()),
            Tool("+3 wins", () => Event?.AddWins(3)),
            // The record's times go an hour back, so the run is an hour further on.
            Tool("+60 minutes", () => Event?.AddEventMinutes(-60)),
            Tool("+50 minutes play", FrozenQuestEvent.Tst_AddTime),
            Tool("Break -10 minutes", () => Event?.Tst_AddEventTime()),
            Tool("Clear", () => Event?.ClearData()),
            Tool(
                "Advance",
                () =>
                    FrozenQuestMainPopupUI.Instance?.frozenQuestMainPopUpAnimations.Tst_PlayerTranslateToNextCheckpoint()
            ),
            Tool(
                "Fall",
                () => FrozenQuestMainPopupUI.Instance?.frozenQuestMainPopUpAnimations.Tst_PlayerLoseEventAnimation()
            ),
            Tool("Matchmaking", () => FrozenQuestMatchmakingPanelUI.Instance?.Tst_Animation()),
            Tool("Result", () => FrozenQuestResultPanelUI.Instance?.Tst_Animation())
        );
        tester.popup = Popup(tester, "Zuvu Varir", tester.Close, tools);
        tester.popup.IsAutoClose = false;
        return tester.popup.Node;
    }

    private void Close()
    {
        popup.ClosePanel();
        // Destroyed with a delay of 1 rather than at once, which leaves the popup time to play its
        // closing.
        Node.Destroy(1);
    }

    private static Button Tool(string caption, Action onClick) =>
        WideButton("blue", onClick, 340, 100, Readout(Style.Caption.OfSize(36), 300, text: caption)).Named(caption);
}
