using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.UI;

/// <summary>Opens the panels that want the player's attention on the map, strictly one after another.</summary>
/// <param name="tutorials">The map's tutorials, offered to the tutorial manager at start.</param>
public sealed partial class UiPanelOpener(params Tutorial[] tutorials) : Component
{
    private const float UnlockEffectDelay = 0.7f;
    private const float LoadingScreenPatience = 20;
    private const float QueueDelay = 0.01f;

    // The first entry is the panel that is open, or opens next.
    private readonly List<IBasePanelOpenConditionInterface> basePanelOpenConditionInterfaces = [];
    private bool isCallonce;
    private Routine? opening;

    public static UiPanelOpener? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The truck list is queued, so the run does not wait for the loading screen.</summary>
    public bool IsLevelSCrollAdded { get; set; }

    /// <summary>Keeps the level panel out of the queue for this visit.</summary>
    public bool IsNotOpenAutoLevel { get; set; }

    public static Node Create(Tutorial[] tutorials) =>
        new(nameof(UiPanelOpener), new UiPanelOpener(tutorials), Tutorial.Holder(tutorials));

    /// <summary>Starts a run: collects the panels that are due, then opens them.</summary>
    public void StartCheckingPanelsCondition()
    {
        isPanelOpenConditionChecked = false;
        StartRoutine(CheckPanels());
        if (!StaticGameVariables.ForceOpenUpgrade)
            ShowAutoOpenPanels();
    }

    /// <summary>Starts, or starts again, the opening part of a run.</summary>
    public void ShowAutoOpenPanels()
    {
        if (AutoPlayModule.IsAutoPlayRunning)
            return;
        MyInputController.DisableInputs();
        opening?.Stop();
        opening = StartRoutine(PlayArrivalEffects());
    }

    public void InsertInQueue(IBasePanelOpenConditionInterface? basePanelOpenCondition, bool forcefullyAdd = true)
    {
        if (forcefullyAdd && basePanelOpenCondition is { } source && !basePanelOpenConditionInterfaces.Contains(source))
            basePanelOpenConditionInterfaces.Add(source);
    }

    /// <summary>Queues a panel ahead of all others: the update comes before the start panel that the arrival queued.</summary>
    private void InsertFirst(IBasePanelOpenConditionInterface source, bool isDue)
    {
        if (isDue && !basePanelOpenConditionInterfaces.Contains(source))
            basePanelOpenConditionInterfaces.Insert(0, source);
    }

    public bool IsAutoOpenRunning() => basePanelOpenConditionInterfaces.Count > 0;

    /// <summary>The panels that wait their turn, the one open first.</summary>
    public IReadOnlyList<IBasePanelOpenConditionInterface> Queued => basePanelOpenConditionInterfaces;

    public void ClearAllAutoSequence() => basePanelOpenConditionInterfaces.Clear();

    public void ShowAnyOffer()
    {
        if (!StarterPackStaticVariables.IsPurchased())
            StarterPackScript.instance?.SpawnStarterPack();
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnStart()
    {
        TutorialManager.instance?.Init(tutorials);
        GameDelegates.onSceneLoaderDeActivate += CallOnce;
    }

    protected override void OnDestroyed()
    {
        GameDelegates.onSceneLoaderDeActivate -= CallOnce;
        // A map that is left in mid-run must not take the next scene's input with it.
        if (opening is not null)
            MyInputController.EnableInputs();
    }

    private void CallOnce()
    {
        if (!isCallonce && !IsNotOpenAutoLevel)
            InsertInQueue(AutoOpenLevelPanel.instance);
        isCallonce = true;
    }

    private IEnumerator<Wait> PlayArrivalEffects()
    {
        yield return Wait.Until(() => isPanelOpenConditionChecked);
        if (LevelsInitializer.instance is { } levels && levels.IsNewEffectAvailable())
            yield return Wait.For(
                StartRoutine(levels.FirstTimeUnlockedButton!.SetFirstTimeUnlocked(UnlockEffectDelay))
            );
        FlyTickets();
    }

    private void FlyTickets()
    {
        try
        {
            if (RewardSpriteController.instance.OrNull() is { } rewards)
            {
                rewards.TickMoveTickMoveAnimActivate(CheckForTutorials);
                return;
            }
        }
        catch (Exception failure)
        {
            Log.Failure(failure);
        }
        CheckForTutorials();
    }

    private void CheckForTutorials() => opening = StartRoutine(StartTutorialOrQueue());

    private IEnumerator<Wait> StartTutorialOrQueue()
    {
        var nextCheckTime = Time.Real + LoadingScreenPatience;
        yield return Wait.Until(() => IsLevelSCrollAdded || isCallonce || Time.Real > nextCheckTime);
        MyInputController.EnableInputs();
        var isTruckListQueued = LevelsAndTruckViewController.instance?.truckSelectionIsAutoOpenQueue == true;
        if (!isTruckListQueued && TutorialManager.instance is { } tutor && tutor.IsTutorialAvailable())
        {
            if (!AutoPlayModule.IsAutoPlayRunning)
                tutor.StartTutorial(() => { });
        }
        else if (AndroidShortcutsManager.instance is { } shortcuts)
            shortcuts.CheckForUserShortcutCommand(StartQueue, isClearShortcutInput: false);
        else
            StartQueue();
    }

    private void StartQueue() => CallAfter(Wait.RealSeconds(QueueDelay), OpenFirst);

    private void OpenFirst() => basePanelOpenConditionInterfaces.FirstOrDefault()?.InitialPanelOpenCall(CloseAllPanels);

    private void CloseAllPanels()
    {
        // Starting a level empties the queue while the level panel is still open.
        if (!IsAutoOpenRunning())
            return;
        basePanelOpenConditionInterfaces.RemoveAt(0);
        // The upgrades, entered from a panel, take the rest up again on the way back to the map.
        if (UpgradeController.instance.OrNull() is { IsVisiting: true })
            return;
        OpenFirst();
    }
}
