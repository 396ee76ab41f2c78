using Brisketvale.Game.Economy;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The panel of a weekly solo event whose runs keep a timer of their own, which follows the calendar on the event's map
/// button. The run's first unlock is shown once: the panel may open by itself for it, and opening claims it.
/// </summary>
public abstract class TimedEventPanel : EventBasePanelInitialzer
{
    protected TimedEventPanel(RunKeys run) =>
        RunTimer = new CommonEventTimer
        {
            Run = run,
            IsResetOnWeek = true,
            StartCheckCalendar = () => Calendar,
        };

    protected CommonEventTimer RunTimer { get; }

    /// <summary>The event's button on the map, while the map shows it.</summary>
    protected abstract EventUIButton? MapButton { get; }

    protected WeekMonthlyEventTimer? Calendar => MapButton?.weekTimer;

    /// <summary>A fresh unlock opens the panel by itself, unless a new truck is about to be unlocked.</summary>
    public void CheckForTutorialAndAutoOpen()
    {
        if (
            RunTimer.IsEventFreshUnlocked()
            && KeyStorageController.instance is { } keys
            && !keys.CheckForNewTruckUnlock()
        )
            AddEventInAutoOpen();
    }

    public void ClaimFreshUnlock()
    {
        if (RunTimer.IsEventFreshUnlocked())
            RunTimer.EventOpenOnce();
    }

    /// <summary>The tutorial's first step: the event's button goes to the top of the map's list, which scrolls up.</summary>
    public void ActionForFirstTutorialStep()
    {
        MapButton?.Node.MoveToBack();
        LeftSidePanelLevelScene.instance?.scrollRect?.Offset = 0;
        ClaimFreshUnlock();
    }

    /// <summary>A popup of the panel's own: it opens and closes at once, rather than wait its turn in the shared queue.</summary>
    protected static PopOpenCloseAnim OwnPopup(Node panel, Action close)
    {
        var popup = Popup(null, panel, close);
        popup.IsAutoClose = false;
        return popup;
    }

    /// <summary>The board: its content, framed under the event's title.</summary>
    protected static PopOpenCloseAnim BoardPopup(string title, Action close, SceneObject content) =>
        OwnPopup(Frame(Title(title), close, content), close);

    /// <summary>The greeting of a run: the event's pictures over a line on how it is played, and the way on to the board.</summary>
    protected static PopOpenCloseAnim GreetingPopup(
        string title,
        Action close,
        SceneObject pictures,
        string line,
        Action go
    ) =>
        OwnPopup(
            Frame(
                Title(title),
                close,
                Column(16, pictures, Text(Style.Body.Wrapping(), line, 900, 190)),
                GreenButton("Let's go", go, 420)
            ),
            close
        );

    /// <summary>The panel's node: the panel, its run timer and its parts.</summary>
    protected Node PanelNode(params SceneObject?[] parts) => new(GetType().Name, [this, RunTimer, .. parts]);
}
