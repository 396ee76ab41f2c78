/*
 * Counts down while the map is idle and, when the time runs out, registers a one-step tutorial
 * that points at the play button and starts it. Create builds the tutorial and puts its holder
 * beside this component under one node. OnUpdate first lets a held press reset the state, then
 * counts, so the hint can return after each touch.
 */
using Brisketvale.Game.Economy;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>Points a new player who lingers on the map at the play button.</summary>
public sealed class IdleHintForPlayBtn(Tutorial tutorial) : Component
{
    private const float timeAfterHintShow = 3;
    private const int LastLevelToHint = 4;

    /// <summary>
    /// Stays true from the hint's start until the next press, so one idle spell starts it once.
    /// </summary>
    private bool isTutorialStarted;
    private float currentTime = timeAfterHintShow;

    private static TutorialManager TM => TutorialManager.instance!;

    private static Node PlayButton => AutoOpenLevelPanel.instance!.autoLevelButton;

    // A tutorial that is queued but not yet running is the map's own, which must not be started from here.
    private static bool IsMapBusy =>
        TM.IsTutorialAvailable()
        || OpenPopupContainer.instance!.IsActiveAnyPopup
        || UpgradeController.instance is { IsInUpgradeScene: true }
        || NewTruckGiftSpawner.instance is { hasCloneGenerated: true }
        || Sceneloader.instance.LoadingCanvas.Active
        || !PlayButton.IsShown;

    public static Node Create()
    {
        var point = new NonCumpulsoryClickWithEvent { waitAtStart = 0, viewData = TutorialLooks.Nudge() };
        // The button is looked up when the event runs, not while the node is being built.
        point.SetEvent(() => point.viewData.PointAt(PlayButton));
        var tutorial = new Tutorial(TutorialKeys.PlayButton, point)
        {
            isPlayEveryTime = Journey.HighestLevel <= LastLevelToHint,
        };
        return new(nameof(IdleHintForPlayBtn), new IdleHintForPlayBtn(tutorial), Tutorial.Holder(tutorial));
    }

    public void ResetTimeOnClicks()
    {
        if (Input.IsHeld)
            (isTutorialStarted, currentTime) = (false, timeAfterHintShow);
    }

    protected override void OnUpdate()
    {
        ResetTimeOnClicks();
        // The order matters: time is subtracted only when no hint has started and the map is free,
        // so a busy map pauses the countdown without resetting it.
        if (isTutorialStarted || IsMapBusy || (currentTime -= Time.Delta) > 0)
            return;
        (isTutorialStarted, currentTime) = (true, timeAfterHintShow);
        TM.AddEventsTutorial(tutorial);
        TM.StartTutorial();
    }
}
