/*
 * Takes the quest from the start check once that exists, then chooses panels by the quest's state.
 * Enabling subscribes to the quest's timer notices and puts OnRefreshUITimer on its match and run
 * timers; disabling takes both away. The quest can still be missing at the first enabling, in
 * which case RegisterTimerEvents does nothing and InitAsync calls it again later. Labels listed in
 * Timers share one countdown text.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's panel router, on its panels: routes a tap on the map button to the right panel, queues the main popup
/// on the map, and keeps the countdown texts on the match, else the run.
/// </summary>
public sealed partial class FrozenQuestController : Component
{
    public const string PanelPath = "ZuvuVarir/ZuvuVarirPanels";

    public static FrozenQuestController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public HintInfo? HintUIView { get; init; }
    public UITutorial_FrozenQuest frozenQuestTutorial { get; init; } = null!;
    public List<Label> Timers { get; } = [];

    public FrozenQuestEvent? FrozenQuestEvent { get; private set; }

    /// <summary>
    /// Keeps Register from subscribing twice, which would run each handler twice per notice.
    /// </summary>
    private bool IsRegister;
    public bool IsRegisterTimer { get; private set; }

    /// <summary>
    /// NONE until InitAsync has found the quest, so an earlier tap on the button opens nothing.
    /// </summary>
    private FrozenQuestEventState State => FrozenQuestEvent?.EventState ?? FrozenQuestEventState.NONE;

    public void OnButtonClick_Play()
    {
        switch (State)
        {
            case FrozenQuestEventState.EVENT_ONGOING or FrozenQuestEventState.EVENT_RESULT_DECLARED:
                FrozenQuestMainPopupUI.Instance?.ShowPanel();
                break;
            case FrozenQuestEventState.READY_TO_START_EVENT:
                FrozenQuestInfoPopUpUI.Instance?.ShowPanel(canPlay: true);
                break;
            case FrozenQuestEventState.EVENT_FINISHED:
                FrozenQuestInfoPopUpUI.Instance?.ShowPanel(canPlay: false);
                break;
        }
    }

    /// <summary>Play in the info popup: enters the match and shows the crowd gather, or opens the match as it stands.</summary>
    public void OnCheckForNewMatchmaking()
    {
        if (FrozenQuestEvent is not { } quest)
            return;
        // Asked before the call below, which can create the match and so change the answer.
        var hadNoMatch = quest.CanCreateNewMatchmaking();
        quest.OnCheckForNewMatchMakingData();
        // The crowd is shown only for a match that is new with this tap and has its data; an
        // existing match, or a missing matchmaking panel, leads to the main popup.
        if (
            quest.FrozenQuestPlayerPrefs is not null
            && hadNoMatch
            && FrozenQuestMatchmakingPanelUI.Instance is { } panel
        )
        {
            panel.SetUI();
            panel.PlayInAnimation();
        }
        else
            FrozenQuestMainPopupUI.Instance?.ShowPanel();
    }

    public void CheckForAutoOpen()
    {
        // Only a signed-in player gets the popup queued, and only with a start, a result or level
        // progress to show.
        if (
            SignInState.IsLoggedIn
            && (
                State is FrozenQuestEventState.READY_TO_START_EVENT or FrozenQuestEventState.EVENT_RESULT_DECLARED
                || FrozenQuestEvent?.CanPlayLevelProgressAnimation(false) == true
            )
        )
            FrozenQuestMainPopupUI.Instance?.AddEventInAutoOpen();
    }

    public void OnMainLevelPanelVisited()
    {
        FrozenQuestEvent?.OnCheckForEventFinished();
        FrozenQuestEventStartCheck.instance?.timeScript?.CheckEventIsActive();
    }

    public void PlayTutorial() => frozenQuestTutorial.PlayTutorial(0.5f);

    public void OnRefreshUITimer()
    {
        // The first timer that yields a text wins: the match, then the run; with neither, or no
        // quest yet, the text is "Finished".
        var text =
            FrozenQuestEvent?.eventMatchtimeTimer?.GetRemainingTimeString()
            ?? FrozenQuestEvent?.eventRuntimeTimer?.GetRemainingTimeString()
            ?? Tr("Finished");
        // Labels can be destroyed while still listed; OrNull skips those.
        foreach (var label in Timers)
            label.OrNull()?.Text = text;
    }

    public void ShowHint() => HintUIView?.ShowHint(wantCalender: true);

    protected override void OnCreated()
    {
        Instance = this;
        InitAsync().Forget();
    }

    protected override void OnEnabled()
    {
        Register();
        RegisterTimerEvents();
    }

    protected override void OnDisabled()
    {
        UnRegister();
        UnRegisterTimerEvents();
    }

    private async Task InitAsync()
    {
        await Delay.Milliseconds(10);
        // The start check may be created after these panels, and the quest is reached only through
        // it.
        await TaskUtils.WaitUntil(() => FrozenQuestEventStartCheck.instance is not null);
        FrozenQuestEvent = FrozenQuestEventStartCheck.instance!.FrozenQuestEvent;
        if (FrozenQuestEventStartCheck.instance.timeScript?.Countdown is { } countdown && !Timers.Contains(countdown))
            Timers.Add(countdown);
        RegisterTimerEvents();
        // RegisterTimerEvents refreshes only when there is a quest; this call writes the text
        // without one too.
        OnRefreshUITimer();
    }

    private void Register()
    {
        if (IsRegister)
            return;
        IsRegister = true;
        FrozenQuestEvent.onFrozenQuestTimerFinished += OnRefreshUITimer;
        FrozenQuestEvent.onFrozenQuestTimersReset += FrozenQuestEvent_onFrozenQuestTimersReset;
    }

    private void UnRegister()
    {
        // Removing a handler that is not subscribed does nothing in C#, so this needs no guard
        // like the one in Register.
        FrozenQuestEvent.onFrozenQuestTimerFinished -= OnRefreshUITimer;
        FrozenQuestEvent.onFrozenQuestTimersReset -= FrozenQuestEvent_onFrozenQuestTimersReset;
        IsRegister = false;
    }

    private void FrozenQuestEvent_onFrozenQuestTimersReset() => RegisterTimerEvents();

    // A reset disposes the old timers with their calls, so the refresh goes onto every new pair.
    private void RegisterTimerEvents()
    {
        if (FrozenQuestEvent is not { } quest)
            return;
        // Taken off before it is put on, because enabling, InitAsync and each reset all come here
        // and the refresh must not pile up on one timer.
        quest.eventMatchtimeTimer?.UnRegisterTimerCall(OnRefreshUITimer);
        quest.eventMatchtimeTimer?.RegisterTimerCall(OnRefreshUITimer);
        quest.eventRuntimeTimer?.UnRegisterTimerCall(OnRefreshUITimer);
        quest.eventRuntimeTimer?.RegisterTimerCall(OnRefreshUITimer);
        IsRegisterTimer = true;
        OnRefreshUITimer();
    }

    /// <summary>
    /// Works on the timers the quest holds now; with no quest or no timer it only clears the flag.
    /// </summary>
    private void UnRegisterTimerEvents()
    {
        FrozenQuestEvent?.eventMatchtimeTimer?.UnRegisterTimerCall(OnRefreshUITimer);
        FrozenQuestEvent?.eventRuntimeTimer?.UnRegisterTimerCall(OnRefreshUITimer);
        IsRegisterTimer = false;
    }
}
