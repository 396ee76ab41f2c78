/*
 * Fills the level view for one truck and chooses the level it opens on. InitializeLevels first
 * lays pooled buttons out on the pages and lists them in AllActiveButtons, then looks there for a
 * newly unlocked level, sets the pager's truck and jumps to a level. The key counters are checked
 * last, from the states that the buttons got during layout. The order matters, since the later
 * steps read what the earlier ones set.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>Lays a truck's levels out on pages of ten.</summary>
public sealed partial class LevelsInitializer : Component
{
    public const int LevelsPerPage = 10;
    private const float KeyRepairDelay = 0.1f;

    public static LevelsInitializer? instance
    {
        get => field.OrNull();
        private set;
    }

    public List<MyLevelButtonNew> AllActiveButtons { get; } = [];

    /// <summary>The newest level, until a start panel has been opened.</summary>
    public MyLevelButtonNew? FirstTimeUnlockedButton { get; private set; }
    public bool IsFirstTimeUnlocked => FirstTimeUnlockedButton.Exists();

    public bool IsNewEffectAvailable() => IsFirstTimeUnlocked;

    public void InitializeLevels(int truckID, bool doNotJump)
    {
        ExtraShiftScript.instance.OrNull()?.TruckReadyForExtraShift(truckID);
        LayOut(truckID);
        var highest = Journey.HighestLevel;
        var isNew = highest != MyDB.GetIntData(DBKeys.FirstTimeUnlockedLevel);
        // Stays null when the newest level is already recorded or belongs to another truck.
        FirstTimeUnlockedButton = AllActiveButtons.Find(button => isNew && button.LevelID == highest);
        // Has to come before the jump, which ends by choosing the arrows from the pager's current
        // truck.
        pager.SetCurrentOpenTruckID(truckID);
        if (!doNotJump)
            JumpToLevelWorthPlaying(truckID);
        CheckForMissingKeys(truckID);
    }

    public void TurnOnOffCanvas(bool value)
    {
        canvas.Enabled = value;
        if (value)
            LevelGridController.ScaleToScreenSize();
    }

    protected override void OnCreated()
    {
        instance ??= this;
        // The canvas starts enabled unless a popup is open; a missing popup container counts as
        // none open.
        canvas.Enabled = OpenPopupContainer.instance is not { GetOpenPopupCount: > 0 };
    }

    private void LayOut(int truck)
    {
        var pool = LevelsContainer.AllLevelButton;
        var latestTruck = Journey.TruckOfHighestLevel;
        AllActiveButtons.Clear();
        foreach (var (i, level) in Journey.LevelsOf(truck).Index())
        {
            var button = pool[i];
            // Button 13, counted from 0, goes to page 1 and slot 3, the first of the row of four.
            button.Node.SetParent(containers[i / LevelsPerPage], keepWorld: false);
            button.Named($"{level}").At(Slots[i % LevelsPerPage]);
            (button.CurrentTruckID, button.LatestTruckID, button.LevelID) = (truck, latestTruck, level);
            // Derives the button's state from the three values assigned just above, so they must
            // be set first.
            button.SetLevelButton();
            AllActiveButtons.Add(button);
        }

        // Buttons left over from a longer truck would stay visible and make the pager count their
        // page as filled.
        foreach (var spare in pool.Skip(AllActiveButtons.Count))
            spare.Node.SetParent(UnusedLevelParent, keepWorld: false);
    }

    private void JumpToLevelWorthPlaying(int truck)
    {
        var end = Journey.Trucks.CurrentTruckLevelsEnd(truck);
        // On the newest truck this is the highest level, held to the truck's end: with an end of
        // 30, a highest level of 34 gives 30. Other trucks open at their last level.
        var level = truck == Journey.NewestTruck ? Math.Min(Journey.HighestLevel, end) : end;
        // A key level replaces the choice only if both its truck and its level are above zero.
        if (AutoOpenLevelPanel.instance?.GetCurrentKeyLevel() is (> 0, > 0) keyLevel)
            (truck, level) = keyLevel;
        pager.JumpToLevel(truck, level);
        LevelButtonGlowController.instance?.ChangeGlowPosToButton(level);
    }

    /// <summary>Brings the key counters back in line with the map, so that nobody is stranded on a finished truck.</summary>
    private void CheckForMissingKeys(int truck)
    {
        if (truck != Journey.NewestTruck)
            return;
        var end = Journey.Trucks.CurrentTruckLevelsEnd(truck);
        if (Journey.HighestLevel >= end && Journey.Keys != Journey.KeysWanted)
        {
            // A key still shown on the map can be won by playing, so nothing is granted.
            if (AllActiveButtons.Exists(button => button.ShowsKey))
                return;
            CallAfter(KeyRepairDelay, GrantMissingKeys);
        }

        // The truck's start serves as the number of keys due from earlier trucks, so a counter at
        // or above it is left alone.
        var earlierKeys = Journey.Trucks.CurrentTruckStart(truck);
        if (truck == 1 || Journey.Keys >= earlierKeys)
            return;
        // With a start of 20 and a highest level of 25, levels 21 to 24 without a key on show give
        // 4, and the counter becomes 24.
        var won = AllActiveButtons.Count(button => button.LevelID < Journey.HighestLevel && !button.ShowsKey);
        MyDB.SETDATA(DBKeys.BoxKeyCounter, earlierKeys + won);
        if (Journey.KeysWanted != end)
            MyDB.SETDATA(DBKeys.TotalKeysToCollect, end);
    }

    private static void GrantMissingKeys()
    {
        // KeysWanted is read when the delay has passed, and the counter is raised before the
        // unlock check.
        MyDB.SETDATA(DBKeys.BoxKeyCounter, Journey.KeysWanted);
        if (KeyStorageController.instance.OrNull() is { } keys && keys.CheckForNewTruckUnlock())
            keys.TruckCompleteGiftBox();
    }
}
