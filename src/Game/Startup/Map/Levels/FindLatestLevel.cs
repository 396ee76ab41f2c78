/*
 * Looks for a level worth playing and moves the map to it. Init stores the result of FindExtraJob
 * in TargetData, and GoToLatestExtraJobAvailable travels there, so a search has to come before the
 * jump. A finished current truck offers its last extra shift; otherwise the search turns to the
 * truck of the highest unlocked level. A first search starts by itself soon after the scene does.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;

namespace Brisketvale.Game.Startup;

/// <summary>Finds a level that is still worth playing, an extra shift or one with a key, and takes the map there.</summary>
public sealed partial class FindLatestLevel : Component
{
    private const float FirstSearchDelay = 1;

    public static FindLatestLevel? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Level 0 means that nothing was found.</summary>
    public (int truck, int level, bool isExtraShift) TargetData { get; private set; }

    public void Init() => TargetData = FindExtraJob();

    /// <summary>Whether the truck is finished, and its last extra shift: 0 when it has none.</summary>
    public (bool found, int level) FindExtraShift(int currentTruck, bool updateTargetData)
    {
        var truck = Math.Min(currentTruck, Journey.TruckCount);
        var levels = Journey.LevelsOf(truck).ToList();
        // Without an ExtraShiftScript the truck counts as unfinished. So does a truck without a
        // record, since Stars then gives 0 for its levels.
        if (ExtraShiftScript.instance.OrNull() is not { } shifts || !levels.TrueForAll(level => IsDone(truck, level)))
            return (false, 0);
        var shift = levels.FindLast(shifts.CheckForExtraShift_New);
        if (updateTargetData)
            TargetData = (truck, shift, true);
        return (true, shift);
    }

    public (int truck, int level, bool isExtraShift) FindExtraJob()
    {
        if (FindExtraShift(Journey.CurrentTruck, updateTargetData: true).found)
            return TargetData;
        var truck = Journey.TruckOfHighestLevel;
        // The last truck holds no keys to look for, so the default is returned, whose level 0
        // means nothing found.
        if (truck >= Journey.TruckCount)
            return default;
        var reached = Math.Min(Journey.HighestLevel, Journey.Trucks.CurrentTruckLevelsEnd(truck));
        return (truck, (Journey.IsOnDevice(truck) ? LevelWithWork(truck, reached) : null) ?? reached, false);
    }

    public void GoToLatestExtraJobAvailable(bool isAutoOpenLevelPanel)
    {
        var (truck, level, _) = TargetData;
        if (LevelsAndTruckViewController.instance is not { } views || truck > Journey.TruckCount)
            return;
        if (level == 0 || !Journey.IsOnDevice(truck))
        {
            // With no level to go to, the truck list is loaded in any case. When just the truck is
            // missing from the device, a list that is already active is left as it is.
            if (level == 0 || !views.IsTruckScrollActive)
                views.StartLoadingTruckSelection();
            return;
        }

        // Opening a truck jumps to its own choice of level, so it comes first.
        Journey.Visit(truck);
        LevelButtonGlowController.instance?.ChangeGlowPosToButton(level);
        ScrollToLevel((truck, level), isAutoOpenLevelPanel ? () => AutoOpenLevelPanel((truck, level)) : null);
    }

    public void ScrollToLevel((int truck, int level) truckAndLevel, Action? callback)
    {
        LevelNextPreviousController.instance?.JumpToLevel(truckAndLevel.truck, truckAndLevel.level);
        callback?.Invoke();
    }

    public void AutoOpenLevelPanel((int truck, int level) truckAndLevel) =>
        AllLevelButtonsContainer.instance?.ButtonOf(truckAndLevel.level)?.OpenLevelPanel();

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() => StartRoutine(InitOnceLaidOut());

    private static bool IsDone(int truck, int level) => Journey.Stars(truck, level) == TruckData.SubLevels;

    private static int? LevelWithWork(int truck, int reached)
    {
        if (LevelsInitializer.instance?.AllActiveButtons.Find(button => button.ShowsKey) is { } keyButton)
            return keyButton.LevelID;
        var levels = Journey.LevelsOf(truck).ToList();
        // The last level is left out, so that adding 1 stays inside the truck; Find gives 0 when
        // nothing matches. If 12 is the first unfinished level, the result is 13, or 12 when the
        // player has reached no further.
        if (levels[..^1].Find(level => !IsDone(truck, level)) is > 0 and var unfinished)
            return Math.Min(unfinished + 1, reached);
        // Without KeysOfActiveTruck no level matches, and the null makes FindExtraJob fall back to
        // the level reached.
        var keyLevel = levels.Find(level => KeysOfActiveTruck.instance?.IsKeyAvailableOnLevel(truck, level) == true);
        return keyLevel > 0 ? keyLevel : null;
    }

    private IEnumerator<Wait> InitOnceLaidOut()
    {
        // The delay alone doesn't ensure that the buttons exist, hence the second wait.
        yield return Wait.Seconds(FirstSearchDelay);
        yield return Wait.Until(() => AllLevelButtonsContainer.instance.Exists());
        Init();
    }
}
