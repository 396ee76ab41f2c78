/*
 * Shows the state of the current match and decides what has to happen next. ShowPanel opens the
 * popup and calls SetUI, which hides the avatars, redraws them with the counters from the saved
 * record, and lets CheckForAnimation choose between an advance, a fall, the result panel or
 * nothing. An advance comes back through RefreshUI and CheckForAnimation when it ends, so one
 * showing can pass through several of these. The base class's OpenPanel and ClosePanel track the
 * popup's turn in the map's queue, apart from the visible popup and detector.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's main popup: the avatars on the checkpoint reached, the counters, and the advance, the fall or the hand
/// over to the result panel that the match calls for.
/// </summary>
public sealed partial class FrozenQuestMainPopupUI : EventBasePanelInitialzer
{
    public const string currentLevelsFormat = "{0}/{1}";
    public const string currentPlayersFormat = "{0}/{1}";
    public const string Event_Start_Message = "Beat {0} levels to complete the challenge!";
    public const string Event_Run_Message = "Congratulations! You advanced to the next step!";
    public const string Event_Win_Message = "Congratulations! You completed the challenge!";
    public const string Event_Lose_Message = "You Lost! Better luck next time!";

    public static FrozenQuestMainPopupUI? Instance
    {
        get => field.OrNull();
        private set;
    }

    public FrozenQuestMainPopUpAnimations frozenQuestMainPopUpAnimations { get; private set; } = null!;
    public List<LevelCheckPointData> levelCheckPointDatas { get; } = [];
    public List<FrozenQuestPlayerUI> frozenQuestPlayerUIs { get; } = [];

    public bool IsShowing => detector.Active;

    private static FrozenQuestEvent? Event => FrozenQuestController.Instance?.FrozenQuestEvent;

    public override string GetEventCode() => "LavaQuest";

    public void ShowPanel()
    {
        // Must be on before SetUI runs, because HidePanel does nothing while the detector is off
        // and a won match calls it from there.
        detector.Active = true;
        OpenPanel();
        popup.OpenPanel();
        // Last, as a won match closes the popup again for the result panel.
        SetUI();
    }

    public void SetUI()
    {
        ResetPlayerUIs();
        RefreshUI();
        CheckForAnimation();
    }

    public void RefreshUI()
    {
        if (Event is not { FrozenQuestPlayerPrefs: { } record, frozenQuestData: var data })
            return;
        var streak = record.currentLevelStreak;
        var target = data.totalLevelStreakToCompleteForWin;
        // The dice starts from the saved seed on each refresh, so the crowd and the faces don't
        // change between refreshes at the same streak. Draw and the pictures share it, so their
        // order matters.
        var dice = new SeededDice(record.randomSeed);
        var left = data.Draw(dice, streak);
        currentLevelsText.Text = string.Format(Numbers.Slots, currentLevelsFormat, streak, target);
        currentPlayersText.Text = string.Format(
            Numbers.Slots,
            currentPlayersFormat,
            left,
            data.totalNumberOfPlayersThatCanJoin
        );
        // The last avatars, three by default, are left alone here: they appear just for the fall
        // during an advance.
        var standing = frozenQuestPlayerUIs.Count - frozenQuestMainPopUpAnimations.numberOfPlayersToThrowOut;
        for (var i = 0; i < standing; i++)
        {
            var avatar = frozenQuestPlayerUIs[i];
            avatar.Node.Show();
            avatar.Node.AnchoredPosition = CheckPoint(streak).playerPositions[i];
            if (!avatar.isSelf)
                avatar.SetRandomProfilePic(dice);
        }
        ShowUIMessage();
    }

    public void ShowUIMessage()
    {
        if (Event is not { FrozenQuestPlayerPrefs: { } record } quest)
            return;
        var message =
            record.currentLevelStreak > 0
                ? Tr(Event_Run_Message)
                : Tr(Event_Start_Message, quest.frozenQuestData.totalLevelStreakToCompleteForWin);
        // A declared result overrides the message chosen from the streak, even when the streak is
        // 0.
        if (quest.IsEventResultDeclared())
            message = Tr(record.eventResult ? Event_Win_Message : Event_Lose_Message);
        mainMessageText.Text = message;
    }

    /// <summary>
    /// The order of the checks matters: a pending advance plays before a declared result is looked
    /// at, so the winning step is seen before the result panel opens.
    /// </summary>
    public void CheckForAnimation()
    {
        frozenQuestMainPopUpAnimations.StopEffects();
        if (Event is not { FrozenQuestPlayerPrefs: { } record } quest)
            return;
        var streak = record.currentLevelStreak;
        if (quest.CanPlayLevelProgressAnimation(true))
        {
            // The record already holds the new streak, so the animation starts one checkpoint
            // back: a streak of 4 moves from 3 to 4.
            frozenQuestMainPopUpAnimations.OnPlayerPlayerTraslateToNextCheckpointAnimation(streak - 1, streak);
            return;
        }
        if (quest.EventState != FrozenQuestEventState.EVENT_RESULT_DECLARED)
            return;
        if (!record.eventResult)
            frozenQuestMainPopUpAnimations.OnPlayPlayerLoseEventAnimation(streak);
        else
        {
            // The popup closes first, so the result panel doesn't open over it. With no result
            // panel present, it just closes.
            HidePanel();
            if (FrozenQuestResultPanelUI.Instance is { } result)
            {
                result.SetUI();
                result.PlayInAnimation();
            }
        }
    }

    public void HidePanel()
    {
        // Keeps a repeated call from reporting the visit and closing the panel a second time.
        if (!detector.Active)
            return;
        ClosePanel();
        FrozenQuestController.Instance?.OnMainLevelPanelVisited();
        OnPanelHide();
    }

    public void CloseButtonClick() => HidePanel();

    /// <summary>The map's queue: a run not yet entered opens its introduction, which hands the turn back on leaving.</summary>
    public override void InitialPanelOpenCall(Action closeCallback)
    {
        if (Event?.EventState == FrozenQuestEventState.READY_TO_START_EVENT)
        {
            // Held open so the queue waits: the introduction, or the match that its Play starts, closes it.
            OpenPanel();
            // The introduction gets ClosePanel and not HidePanel, which would return early with
            // the detector off and leave the queue waiting.
            FrozenQuestInfoPopUpUI.Instance?.ShowPanel(ClosePanel, canPlay: true);
        }
        else
            ShowPanel();
    }

    public void AddInAutoOpen() => AddEventInAutoOpen();

    public void OnButtonClick_HintUI() => FrozenQuestController.Instance?.ShowHint();

    /// <summary>
    /// Starts the opening and returns; the caller gets nothing to wait on.
    /// </summary>
    public void WaitForPopUpAnimation() => popup.OpenPanel();

    /// <summary>
    /// Tweens are killed before the avatars are hidden, so that none goes on moving or scaling them
    /// afterwards. The scale is restored because a drowned avatar ends with no height.
    /// </summary>
    public void ResetPlayerUIs()
    {
        foreach (var avatar in frozenQuestPlayerUIs)
        {
            avatar.Node.KillTweens();
            avatar.RemoveCanvas();
            avatar.Node.Scale = new(AvatarScale);
            avatar.Node.Hide();
        }
    }

    /// <summary>
    /// An index out of range gives the nearest end: with eight checkpoints, -1 gives 0 and 9 gives
    /// 7. The list must not be empty, as Math.Clamp throws when its upper bound is below its lower
    /// one.
    /// </summary>
    internal LevelCheckPointData CheckPoint(int index) =>
        levelCheckPointDatas[Math.Clamp(index, 0, levelCheckPointDatas.Count - 1)];

    protected override void OnCreated() => Instance = this;

    private void OnPanelHide()
    {
        popup.ClosePanel();
        detector.Active = false;
    }
}
