/*
 * Plays the unlocking of a new truck in the truck list and then leads the player on. Celebrate
 * turns input off, slides the list, bursts the truck's tab, closes the list if the truck is on the
 * device, and turns input on again. It works through the AllTruckTabInitializer on its own node,
 * whose tabs must already be filled, because it finds the tab by its TruckIndex.
 */
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>Bursts a new truck's tab open, and drives on to its levels.</summary>
public sealed class PlayNewTruckUnlockParticles : Component
{
    /// <summary>Up to this level, the player is led straight on to the start panel.</summary>
    private const int LastGuidedLevel = 11;

    public static PlayNewTruckUnlockParticles? instance
    {
        get => field.OrNull();
        private set;
    }

    private AllTruckTabInitializer List => Node.Require<AllTruckTabInitializer>();

    public void PlayNewTruckUnlockEffect(int truckID) => StartRoutine(Celebrate(truckID));

    public IEnumerator<Wait> JumpToDestinationTab(int truckID)
    {
        if (truckID <= LastTruckScroller.TrucksInView || LastTruckScroller.instance is not { } scroller)
            yield break;
        yield return Wait.For(List.Slide(0, scroller.GetContentAnchorPosition(truckID), 1).Eased(Ease.Linear));
        yield return Wait.Seconds(0.5f);
    }

    protected override void OnCreated() => instance ??= this;

    /// <summary>
    /// Gives input back when the list is hidden, even if Celebrate hasn't reached its own
    /// EnableInputs.
    /// </summary>
    protected override void OnDisabled() => MyInputController.EnableInputs();

    private IEnumerator<Wait> Celebrate(int truck)
    {
        MyInputController.DisableInputs();
        LastTruckScroller.instance?.JumpToDestinationTab();
        // Slightly longer than the slide's 0.5 seconds, so the list has come to rest before the
        // tab bursts.
        yield return Wait.Seconds(0.6f);

        var tab = Array.Find(List.Tabs, tab => tab.TruckIndex == truck);
        if (tab is not null)
            yield return Wait.Seconds(0.5f);
        // Has to be cleared before Burst, whose SetCell would otherwise show the truck locked
        // again.
        AllTruckTabInitializer.isNewTruckUnlocked = default;
        if (tab is not null)
            Burst(tab);
        FeedbackPopupController.instance?.AddInAutoPoupIfConditionMatched();
        yield return Wait.Seconds(1);

        tab?.TruckUnlockParticles.Hide();
        // For a truck that isn't on the device the list stays open, where its tab offers the
        // download.
        if (Journey.IsOnDevice(truck))
        {
            yield return Wait.Seconds(0.25f);
            List.LoadLevelScreenByCloseButton();
        }

        MyInputController.EnableInputs();
        var isPrompting =
            RateUsScript.instance.OrNull() is { PopOpenCloseAnimInstance.isPopupOn: true }
            || NoAdsPopupController.instance.OrNull() is { isPopupOn: true };
        // Level 11 still opens the start panel, 12 doesn't, and an open rating or no-ads popup
        // holds it back.
        if (!isPrompting && Journey.HighestLevel <= LastGuidedLevel)
            AutoOpenLevelPanel.instance?.OpenLevelPanel();
    }

    private void Burst(MyTruckButton tab)
    {
        // Trucks count from 1 and cells from 0, so truck 3 is cell 2. Filling the cell hides the
        // particles, which is why they are shown only afterwards.
        List.SetCell(tab, tab.TruckIndex - 1);
        tab.TruckUnlockParticles.Show();
        tab.Node.PunchScale(0.12f, 0.5f, vibrato: 5);
        SoundManager.Play(AudioClipType.LevelCompleteSparks);
    }
}
