/*
 * Keeps one booster's state and choice, and decides what a tap on its button does. Initialize
 * works out the state from the player's level, stock, timer and forced flag. A tap enters at
 * SelectUnselectBooster and leads to a message, the store, or a toggle that reports the choice to
 * SpringBoosterCountCollecter. The rules differ by whether a GameController exists: in a level a
 * booster at work cannot be switched off, while outside one it can be toggled or forced.
 */
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>A booster to switch on, on the start panel or the pause panel.</summary>
public sealed partial class MyBooterButton(SelectBoosterKey boosterType) : Component
{
    private const string msg1 = "You Also have earned this reward from Booster Rush Event";
    private const string msg2 = "You don't have booster, But you earned Booster Rush event reward!";
    private const int StoreBoosterTab = 1;

    /// <summary>
    /// Uses the same timer key that IsTimerActive checks, so countdown and state speak of the same
    /// unlimited period.
    /// </summary>
    private readonly EventButtonTimer buttonTimer = new() { storageID = boosterType.UnlimitedTimer };

    public enum BoosterState
    {
        Locked,
        Available,
        NeedToPurchase,
    }

    public SelectBoosterKey BoosterType => boosterType;
    public BoosterState MyBoosterState { get; set; }
    public bool IsBoosterSelected { get; private set; }

    /// <summary>One of the player's own is used, although the booster rush supplies this booster.</summary>
    public bool IsBoosterSelected_ForceFully
    {
        // In a level the answer comes from the level's shared flags, outside one from this button.
        // The setter reaches only the button's own field.
        get => IsInLevel ? boosterType.IsForced : field;
        private set;
    }

    public RewardType GetRewardType => boosterType.Reward;

    private static bool IsInLevel => GameController.instance.Exists();

    private int BoosterUnlockAt => RewardSpriteController.GetBoosterUnlockedAt(GetRewardType);

    private int AvailableBoosterCounter => MyDB.GetRewardData(GetRewardType);

    public bool IsTimerActive() => boosterType.IsUnlimited;

    public bool IsBoosterHuntAvailable() => boosterType.IsFromRush;

    public bool IsBoosterSelectedInGamePlay() => boosterType.IsChosen;

    public string GetTimeInMin() => buttonTimer.GetReminingTimeInMinute();

    /// <summary>Clears the choice, and takes state and look from what is saved.</summary>
    public void Initialize()
    {
        IsBoosterSelected = false;
        var isAtHand = AvailableBoosterCounter > 0 || IsTimerActive() || IsBoosterSelected_ForceFully;
        // The level is tested first, so stock alone does not unlock a booster: with
        // BoosterUnlockAt 8 and HighestLevel 7 the state is Locked, even with 3 at hand.
        MyBoosterState =
            Journey.HighestLevel < BoosterUnlockAt ? BoosterState.Locked
            : isAtHand ? BoosterState.Available
            : BoosterState.NeedToPurchase;
        CelebrateIfJustUnlocked();
        if (IsTimerActive())
            buttonTimer.RunTimer();
        ShowState();
    }

    /// <summary>Whether switching the booster on spends one of the player's own.</summary>
    public bool BoosterDeductCondition() =>
        (IsBoosterSelected_ForceFully && AvailableBoosterCounter > 0)
        || (IsBoosterSelected && !IsTimerActive() && !IsBoosterHuntAvailable());

    public void SelectUnselectBooster()
    {
        // In a level a forced booster ignores taps. Outside one, taps are ignored while the store
        // or the loading screen lies over the button.
        if (IsInLevel ? IsBoosterSelected_ForceFully : IsCovered())
            return;
        if (MyBoosterState == BoosterState.Locked)
            Say(Tr("Unlock At Level {0}", BoosterUnlockAt));
        else if (MyBoosterState == BoosterState.NeedToPurchase)
            OpenStore();
        else if (IsInLevel)
            ChangeInGameplay();
        else
            ChangeInLevelScene();
    }

    /// <summary>Toggles the choice; a forced booster stays chosen.</summary>
    public void ChangeBoosterSettings()
    {
        // Only a booster that is chosen and not forced ends up off; the other three cases end up
        // on.
        IsBoosterSelected = !IsBoosterSelected || IsBoosterSelected_ForceFully;
        // In a level, a booster that went into it stays counted, whichever of its buttons is toggled.
        SpringBoosterCountCollecter.SetBoosterActiveDeactive(
            boosterType,
            IsBoosterSelected || (IsInLevel && IsBoosterSelectedInGamePlay())
        );
        ShowState();
    }

    /// <summary>
    /// Initialize would clear the choice, so a booster at work in the level, or one the rush
    /// supplies on the start panel, is only redrawn.
    /// </summary>
    protected override void OnEnabled()
    {
        // These two are set up by their panels.
        if (IsInLevel ? IsBoosterSelectedInGamePlay() : IsBoosterHuntAvailable())
            ShowState();
        else
            Initialize();
    }

    /// <summary>
    /// A panel that does not exist fails its pattern and so counts as not covering.
    /// </summary>
    private static bool IsCovered() =>
        PurchasePanelController.instance.OrNull() is { mainPanel.Active: true }
        || Sceneloader.instance.OrNull() is { LoadingCanvas.Active: true };

    private static void Say(string text) => ToastMessageController.THIS?.ShowToastMessage(text, false);

    private static void OpenStore()
    {
        // Leaves before NewLevelPanel is closed, so that without a store the player is not left
        // with neither panel.
        if (PurchasePanelController.instance.OrNull() is not { } store)
            return;
        store.OpenPanel(StoreBoosterTab);
        NewLevelPanel.instance?.ClosePanel();
    }

    private void ChangeInGameplay()
    {
        if (!IsBoosterSelectedInGamePlay())
            Toggle();
    }

    private void ChangeInLevelScene()
    {
        // A rush booster that is already on is not switched off by a tap. The tap is about
        // spending one of the player's own as well: with none in stock the forced flag stays
        // false, msg2 is shown and the store opens.
        if (!IsBoosterHuntAvailable() || !IsBoosterSelected)
        {
            Toggle();
            return;
        }
        IsBoosterSelected_ForceFully = !IsBoosterSelected_ForceFully && AvailableBoosterCounter > 0;
        Say(Tr(IsBoosterSelected_ForceFully ? msg1 : msg2));
        if (!IsBoosterSelected_ForceFully)
            OpenStore();
    }

    private void Toggle()
    {
        selectionParticle.Replay();
        SoundManager.Play(AudioClipType.BoosterTap);
        ChangeBoosterSettings();
    }

    private void OnTimerRunsOut()
    {
        // A booster that is at work stays on until the level ends.
        if (IsInLevel && IsBoosterSelectedInGamePlay())
            ShowState();
        else
            Initialize();
    }
}
