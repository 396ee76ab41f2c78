/*
 * Owns the three views of the map, builds each on first use and afterwards shows or hides it.
 * OnStart chooses the first view: levels or bonus level if the truck can be played, otherwise the
 * truck list by way of the auto-open queue. The StartLoading methods for levels and bonus hide the
 * truck list, bring up their view and end in PanelCloseCallback, which lets a waiting queue go on.
 * StaticGameVariables.BonusLevelOn records which of those two views ShowLevelScene switches.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>Switches the map between its views: a truck's levels, the truck list and the bonus level.</summary>
public sealed class LevelsAndTruckViewController : Component, IBasePanelOpenConditionInterface
{
    private const float FirstOpeningSeconds = 0.5f;

    /// <summary>
    /// Set while the truck list is opening, so that a second request during the first opening's
    /// wait does not start another routine.
    /// </summary>
    private bool isOpeningTruckSelection;
    /// <summary>
    /// Held from the queue's opening call until a level or bonus view is chosen; null when the
    /// queue did not open the truck list.
    /// </summary>
    private Action? panelCloseCall;

    public static LevelsAndTruckViewController? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsStartingViewLevelSelection { get; private set; }
    public bool truckSelectionIsAutoOpenQueue { get; private set; }
    public Node? TempTruckSelection { get; private set; }
    public Node? TempLevelSelection { get; private set; }
    public Node? TempBonusLevelSelection { get; private set; }
    public bool IsTruckScrollActive => TempTruckSelection is { IsShown: true };
    public bool IsTruckPanelActive => IsTruckScrollActive;

    public void ChooseStartingViewOfLevelscene()
    {
        var truck = Journey.CurrentTruck;
        // A built-in truck passes at once; another must be on the device and have no update
        // waiting.
        IsStartingViewLevelSelection =
            Journey.IsBuiltIn(truck)
            || (Journey.IsOnDevice(truck) && !TruckUpdateCheck.IsCurrentTruckUpdateAvailable());
        if (!IsStartingViewLevelSelection)
            AddEventInAutoOpen();
        else if (StaticGameVariables.BonusLevelOn)
            LoadBonusLevel();
        else
            LoadLevelSelection();
    }

    public void StartLoadingTruckSelection()
    {
        if (!isOpeningTruckSelection)
            StartRoutine(LoadTruckSelection());
    }

    public void StartLoadingLevelSelection()
    {
        LeaveTruckSelection();
        // A bonus view that was never built, or is already off, needs no switching.
        if (TempBonusLevelSelection is { Active: true })
            TurnOnOffBonusLevelView(false);
        LoadLevelSelection();
        StaticGameVariables.BonusLevelOn = false;
        PanelCloseCallback();
    }

    public void StartLoadingBonusLevel()
    {
        LeaveTruckSelection();
        StaticGameVariables.BonusLevelOn = true;
        LoadBonusLevel();
        TurnOnOffLevelSelectionView(false);
        PanelCloseCallback();
    }

    public void OpenAvailableTruckLevelSelection() => Journey.Visit(Journey.OnDeviceFrom(Journey.CurrentTruck));

    public void ScreenSwitched(bool turnOnSidePanels)
    {
        // In the main scene neither the side panels nor the glow are touched.
        if (Sceneloader.instance.OrNull()?.CurrentScene == Sceneloader.AllScenes.MainScene)
            return;
        MainUIHolder.instance?.UpdatePanelStatus(turnOnSidePanels);
        MainUIHolder.instance?.TopPanel.Scaled(turnOnSidePanels ? 1 : 0);
        // The highest level is on the map only with the newest truck, so the glow returns to it
        // only there.
        if (Journey.CurrentTruck == Journey.NewestTruck)
            LevelButtonGlowController.instance?.ChangeGlowPosToButton(Journey.HighestLevel);
    }

    /// <summary>
    /// The discard is there because C# does not accept a conditional expression as a statement.
    /// </summary>
    public void ShowLevelScene(bool val) =>
        _ = StaticGameVariables.BonusLevelOn ? TurnOnOffBonusLevelView(val) : TurnOnOffLevelSelectionView(val);

    /// <returns>Whether the view exists.</returns>
    public bool TurnOnOffLevelSelectionView(bool val)
    {
        // Does nothing while the view has not been built; the return value then tells the caller
        // so.
        TempLevelSelection?.Active = val;
        return TempLevelSelection.Exists();
    }

    /// <inheritdoc cref="TurnOnOffLevelSelectionView"/>
    public bool TurnOnOffBonusLevelView(bool val)
    {
        if (!TempBonusLevelSelection.Exists())
            return false;
        TempBonusLevelSelection.Active = val;
        BonusLevelUIController.instance?.BonusLevelHideShow(val);
        return true;
    }

    /// <summary>Only hides the truck list, and answers whether there is one.</summary>
    public bool DestroyTruckSelection()
    {
        // Raised even when there is no truck list to hide.
        AdBubble.Raise_OnUpgradeUpdateCanvasPanel(false);
        if (!TempTruckSelection.Exists())
            return false;
        // The node is kept, so the next opening skips both the building and the loading wait.
        TempTruckSelection.Hide();
        SoundManager.Play(AudioClipType.BIG_POPUP_OUT);
        return true;
    }

    public void AddEventInAutoOpen()
    {
        // The flag keeps the truck list from being queued twice, until PanelCloseCallback clears
        // it. Without a queue nothing is marked or opened.
        if (truckSelectionIsAutoOpenQueue || UiPanelOpener.Instance.OrNull() is not { } queue)
            return;
        // Both flags are set before the insert, so they already hold if the queue opens the panel
        // straight away.
        truckSelectionIsAutoOpenQueue = queue.IsLevelSCrollAdded = true;
        queue.InsertInQueue(this, true);
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        StartLoadingTruckSelection();
        panelCloseCall = closeCallback;
    }

    public void PanelCloseCallback()
    {
        // Views are also switched when no queue is waiting, and then there is nothing to close.
        if (panelCloseCall is not { } callback)
            return;
        // Cleared before the callback runs, so each callback is used once and a view switch made
        // from inside it does not call it again.
        panelCloseCall = null;
        truckSelectionIsAutoOpenQueue = false;
        // While a tutorial is available the queue is asked to show its panels, and the stored
        // callback is dropped without being called.
        if (TutorialManager.instance.OrNull()?.IsTutorialAvailable() == true)
            UiPanelOpener.Instance.OrNull()?.ShowAutoOpenPanels();
        else
            callback();
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() => ChooseStartingViewOfLevelscene();

    /// <summary>
    /// Brings the side panels back and hides the truck list, the step shared by both ways out of
    /// it.
    /// </summary>
    private void LeaveTruckSelection()
    {
        ScreenSwitched(true);
        DestroyTruckSelection();
    }

    private void LoadLevelSelection()
    {
        var truck = Journey.CurrentTruck;
        LS_BackgroundScript.instance?.UpdateBackGround(truck);
        // Built once; later calls keep the node and refill it for the current truck.
        TempLevelSelection ??= LevelsInitializer.Create().Spawn();
        TempLevelSelection.Show();
        // Comes after the spawn because LevelsInitializer sets its instance when it is created.
        // The truck name and key texts follow, as they belong to the view just filled.
        LevelsInitializer.instance?.InitializeLevels(truck, doNotJump: false);
        UpgradeController.instance.OrNull()?.InitializeUpgrades(truck, true);
        TruckNameSetter.instance?.SetTruckNameText();
        KeyStorageController.instance.OrNull()?.SetKeysToText();
        BonusLevelStaticVariables.RaiseOnBonusLevelStatusUpdate(false);
    }

    private void LoadBonusLevel()
    {
        TempBonusLevelSelection ??= BonusLevelUIController.CreateView().Spawn();
        // The background picture comes from the bonus controller, so the view is built first;
        // without a controller the old background stays.
        if (BonusLevelUIController.instance is { } bonus)
            LS_BackgroundScript.instance?.UpdateBackGround(bonus.backGroundSprite);
        TurnOnOffBonusLevelView(true);
        BonusLevelStaticVariables.RaiseOnBonusLevelStatusUpdate(true);
    }

    private IEnumerator<Wait> LoadTruckSelection()
    {
        // Set before the first wait, so that a call arriving during it is turned away.
        isOpeningTruckSelection = true;
        AdBubble.Raise_OnUpgradeUpdateCanvasPanel(true);
        // The first opening puts up the loading sign, builds the list and waits half a second.
        // Later ones find the node and run through without a pause.
        if (TempTruckSelection is null)
        {
            CommonLoadingObject.Instance?.SetLoading(true);
            TempTruckSelection = AllTruckTabInitializer.Create().Spawn();
            yield return Wait.Seconds(FirstOpeningSeconds);
            CommonLoadingObject.Instance?.SetLoading(false);
        }

        ScreenSwitched(false);
        // Either view may not exist yet, in which case its call changes nothing.
        TurnOnOffLevelSelectionView(false);
        TurnOnOffBonusLevelView(false);
        SoundManager.Play(AudioClipType.POPUP_IN_OUT_COMMON_2);
        TempTruckSelection.Show();
        LastTruckScroller.instance?.JumpToDestinationTab();
        isOpeningTruckSelection = false;
    }
}
