/*
 * Runs the quest's panels as one step of the map's start animations. CheckForAnimationPlay says
 * whether there is something to show, OnPlayAnimation opens one panel, and WaitForPanels polls
 * until no quest panel is up before it reports the end.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvu Varir's entry in the map's start animations: opens its panels, and waits until they are all closed.</summary>
public sealed class FrozenQuestAnimationPlayer : BaseLevelSceneStartAnimation
{
    private const float checkWait = 0.2f;

    private static FrozenQuestEvent? Event => EventsStarterController.instance?.GetOnlineEvent<FrozenQuestEvent>();

    /// <summary>
    /// Both popups must exist, since OnPlayAnimation opens one or the other depending on the state.
    /// </summary>
    public override bool CheckForAnimationPlay() =>
        Event is { } quest
        && FrozenQuestInfoPopUpUI.Instance is not null
        && FrozenQuestMainPopupUI.Instance is not null
        && (
            quest.EventState
                is FrozenQuestEventState.READY_TO_START_EVENT
                    or FrozenQuestEventState.EVENT_RESULT_DECLARED
            || quest.CanPlayLevelProgressAnimation(false)
        );

    public override void OnPlayAnimation(Action actionToCallOnAnimationOver)
    {
        MyInputController.EnableInputs();
        if (Event is { } quest)
        {
            if (quest.EventState == FrozenQuestEventState.READY_TO_START_EVENT)
                FrozenQuestInfoPopUpUI.Instance?.ShowPanel(canPlay: true);
            else if (
                quest.CanPlayLevelProgressAnimation(false)
                || quest.EventState == FrozenQuestEventState.EVENT_RESULT_DECLARED
            )
                FrozenQuestMainPopupUI.Instance?.ShowPanel();
        }
        base.OnPlayAnimation(actionToCallOnAnimationOver);
        StartRoutine(WaitForPanels());
    }

    /// <summary>
    /// Covers four panels, because the player can move on from the one opened first; a missing
    /// panel counts as closed.
    /// </summary>
    private static bool IsAnyPanelShowing =>
        FrozenQuestInfoPopUpUI.Instance?.IsShowing == true
        || FrozenQuestMainPopupUI.Instance?.IsShowing == true
        || FrozenQuestMatchmakingPanelUI.Instance?.IsUIActive() == true
        || FrozenQuestResultPanelUI.Instance?.IsUIActive() == true;

    private IEnumerator<Wait> WaitForPanels()
    {
        // Waits before the first check, giving a panel just opened 0.2 seconds to show. If none
        // was opened, the step ends after that one wait.
        do yield return Wait.RealSeconds(checkWait);
        while (IsAnyPanelShowing);
        OnAnimationOver();
    }
}
