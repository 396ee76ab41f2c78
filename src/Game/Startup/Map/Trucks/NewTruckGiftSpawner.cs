/*
 * Leads from a finished truck's gifts to the celebration of the next truck. OpenGiftsPanel spawns
 * the gift panel and keeps an action for later; NewTruckUnlockSetups starts the Unlock routine,
 * which runs that action and the caller's callback, waits for the truck list and plays its effect.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>Shows the gifts for a finished truck, then sets off the celebration of the next one.</summary>
public sealed class NewTruckGiftSpawner : Component
{
    private Action? actioAfterGiftCollect;

    public static NewTruckGiftSpawner? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool hasCloneGenerated { get; set; }
    public int _testTruckUnlockIndex { get; set; }

    public void OpenGiftsPanel(Action? action)
    {
        actioAfterGiftCollect = action;
        GiftOpenPAnel.Create().Stretched().Spawn(OpenPopupContainer.instance?.popupParent);
        MyInputController.EnableInputs();
        hasCloneGenerated = true;
    }

    public void NewTruckUnlockSetups(Action<bool>? call) => StartRoutine(Unlock(call));

    public void _TestUnlockAnimation()
    {
        PlayNewTruckUnlockParticles.instance?.PlayNewTruckUnlockEffect(_testTruckUnlockIndex);
        GameDelegates.RaiseOnTruckFinished();
    }

    protected override void OnCreated() => instance ??= this;

    // The player may leave for a level before the truck list has opened.
    protected override void OnDestroyed() => AllTruckTabInitializer.isNewTruckUnlocked = default;

    private IEnumerator<Wait> Unlock(Action<bool>? call)
    {
        // Read once, so the mark and the effect concern the same truck even if progress changes
        // during the waits.
        var truck = Journey.NewestTruck;
        // Must be set before the list fills its tabs, or the new truck would appear unlocked ahead
        // of its burst.
        AllTruckTabInitializer.isNewTruckUnlocked = (true, truck);
        if (LeftSidePanelLevelScene.instance.OrNull() is { } events)
            StartRoutine(events.UpdateEventIconPositions(true));
        yield return Wait.NextFrame;
        actioAfterGiftCollect?.Invoke();
        yield return Wait.NextFrame;
        call?.Invoke(true);
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        // The effect's component is part of the truck list, so there may be no live instance until
        // that list opens. The wait has no time limit.
        yield return Wait.Until(() => PlayNewTruckUnlockParticles.instance is { IsLive: true });
        PlayNewTruckUnlockParticles.instance?.PlayNewTruckUnlockEffect(truck);
        UpgradeController.instance.OrNull()?.InitializeUpgrades(Journey.CurrentTruck, true);
        GameDelegates.RaiseOnTruckFinished();
    }
}
