/*
 * Runs the end of a won level, from opening the panel to leaving the scene, and carries the win
 * streak from one level to the next. OnStart reads the saved streak and BeginAttempt deletes it a
 * second later, so it survives only if LevelComplete writes it back, one higher. LevelComplete
 * also records the win, opens the panel and starts prefetching and a possible download. Both ways
 * out pass BeginLeaving, which lets one call through, reports the level and disables input.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The panel that celebrates a win. It also keeps the win streak.</summary>
public sealed partial class LevelCompleteScript : Component
{
    public const string InitialLevelCtrKey = "InitialLevelCtrKey";

    private const int CarRaceLevelsCounted = 15;
    private const int DownloadTimeout = 60;
    private const int GiftedNoBurns = 3;

    // Besides those of the live events' records.
    private static readonly string[] CountedEvents =
    [
        ByteBrewEventsHeader.CarRace,
        ByteBrewEventsHeader.LikeFever,
        ByteBrewEventsHeader.SpringSeason,
        ByteBrewEventsHeader.TeamTreasure,
        ByteBrewEventsHeader.KeyLeague,
        ByteBrewEventsHeader.TeamTournament,
        ByteBrewEventsHeader.MysteryBox,
        ByteBrewEventsHeader.PlayTime,
        ByteBrewEventsHeader.WelcomeBack,
        ByteBrewEventsHeader.UpdateVersion,
        ByteBrewEventsHeader.Multiplayer,
        ByteBrewEventsHeader.DailyTask,
        ByteBrewEventsHeader.TeamQuest,
        ByteBrewEventsHeader.CookPass,
        ByteBrewEventsHeader.ChefDelivery,
        ByteBrewEventsHeader.SignatureDish,
        ByteBrewEventsHeader.FreeCoins,
        .. PlayedLevelReports(),
    ];

    /// <summary>
    /// Keeps the closing analytics to one sending for this panel.
    /// </summary>
    private bool IsEntryAdded;
    private bool isLeaving;

    public static LevelCompleteScript? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The win streak as it stood when this level started.</summary>
    public static int CurrnetStreakCount { get; private set; }

    /// <summary>Wins since the game was launched.</summary>
    public static int LevelCompleteCtr { get; private set; }

    public bool IsLevelEnd { get; set; }
    public bool IsKeyLevel { get; private set; }

    private static GameController Level => GameController.instance;
    private static AlwaysAliveScript Context => AlwaysAliveScript.instance;
    /// <summary>
    /// Read from the store at each use, so an unlock made while the panel lives is seen at once.
    /// </summary>
    private static int HighestUnlocked => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);

    public void LevelComplete()
    {
        // Incremented before it is stored, so the first win after launch writes 1.
        SPrefs.SetInt(InitialLevelCtrKey, ++LevelCompleteCtr);
        LevelTally.Hunt(ChestHuntType.LevelCompleteHunt);
        HarveshCollectGamplay.StoreCollectedDataInDB();
        FoodHintCanvasScript.SetOnInputBlocker();
        // Saved before the panel opens, because StreakHintPanel shows the stored count and should
        // include this win.
        SaveStreak();
        StaticGameVariables.IsLevelComplete = true;
        UpdateHeaderText(Level.LevelHeaderText);
        // Assigned before OpenPanel, so that the action is in place when the opening begins.
        popOpenCloseAnim.OpenAction = CountPlayedLevel;
        popOpenCloseAnim.OpenPanel();
        StartRoutine(ShowInformation());
        SoundManager.Play(AudioClipType.LevelCompleteSparks);
        PrefetchLevelData();
        CheckForAutoDownload();
        if (!GameCompleteManager.IsAutoCompleted)
            AnalyticsEvents.LogEvent_LevelWin(Context.CurrentTruckIndex, Context.ThiscurrentLevel, Context.SubLevel);
        DBKeys.IncreaseDailyLeaderBoardScore();
        DBKeys.IncreaseWeeklyLeaderBoardScore();
        // The &= can only clear the flag: it holds while the highest unlocked level is at most 2,
        // and once cleared, this line cannot set it again.
        mainScene.IsFreshInstalled &= HighestUnlocked <= 2;
        LoadAdIfNeeded();
    }

    public void UpdateHeaderText(string text) => levelTxt.Text = text;

    public void NextButtonClick()
    {
        // With level 2 as the highest unlocked, Next loads it directly instead of quitting.
        // BeginLeaving is called only on that branch, because QuitGamePlay calls it itself and
        // would return at once if it had already been passed.
        if (HighestUnlocked != 2)
            QuitGamePlay();
        else if (BeginLeaving())
            StartSecondLevel();
    }

    /// <param name="isWon">False when the bot gives up on a level: nothing then reports a win.</param>
    public void QuitGamePlay(bool isWon = true)
    {
        if (!BeginLeaving(isWon))
            return;
        LevelCompleteAds.instance?.intertitialAdType = "LevelComplete";
        GameCompleteManager.instance!.QuitGame(0.1f);
    }

    protected override void OnCreated()
    {
        // Assigns only when the getter yields null, so a panel that is still held keeps its place.
        instance ??= this;
        // Copied now, so that a later SetCurrentLevelInfo cannot change this panel's layout.
        IsKeyLevel = Context.ThisContainsKey;
    }

    protected override void OnStart()
    {
        // Must be read before BeginAttempt deletes the key; SaveStreak counts on from this copy.
        CurrnetStreakCount = MyDB.GetIntData(DBKeys.StreakCount);
        CallAfter(Wait.RealSeconds(1), BeginAttempt);
    }

    private void BeginAttempt()
    {
        // If the game was completed within that first second, the delete below could wipe the
        // streak that SaveStreak has just stored.
        if (GameCompleteManager.instance!.IsGameCompleted)
            return;
        RewardSpriteController.hasContainsSpringSerasonRewards = false;
        RewardSpriteController.hasContainsLikeFeverRewards = false;
        RewardSpriteController.hasContainsCookPassRewards = false;
        // Only a win writes the streak back.
        SPrefs.DeleteKey(DBKeys.StreakCount);
        HarveshCollectGamplay.CookingResetDataVariables();
        HarveshCollectGamplay.DishResetDataVariables();
        LoadAdIfNeeded();
    }

    private static void SaveStreak()
    {
        // Counts from the copy taken at the start, as the stored value is gone by now: a streak of
        // 4 is deleted during play and comes back as 5. The maximum moves only for a streak that
        // reaches MinStreakCount and beats the old record.
        var streak = CurrnetStreakCount + 1;
        MyDB.SETDATA(DBKeys.StreakCount, streak);
        if (streak >= DBKeys.MinStreakCount && streak > MyDB.GetIntData(DBKeys.MaxStreakCount))
            MyDB.SETDATA(DBKeys.MaxStreakCount, streak);
    }

    private static void CountPlayedLevel()
    {
        // Car race stops counting at its limit: a stored 14 is still raised, 15 is left alone. The
        // other events have no limit here.
        foreach (var name in CountedEvents)
            if (
                name != ByteBrewEventsHeader.CarRace
                || MyDB.GetIntData(ByteBrewEventsHeader.PlayedLevelKey(name)) < CarRaceLevelsCounted
            )
                LevelTally.Raise(ByteBrewEventsHeader.PlayedLevelKey(name), 1);
    }

    /// <summary>
    /// Called by the initialiser of CountedEvents, so the list is built once. A name returned here
    /// must not also stand in the fixed part, or each level would count twice for it.
    /// </summary>
    private static List<string> PlayedLevelReports()
    {
        List<string> names = [];
        foreach (var liveEvent in LiveEventList.All)
            if (liveEvent is { Report: { } name, CountsPlayedLevels: true })
                names.Add(name);
        return names;
    }

    private static void PrefetchLevelData()
    {
        var end = TrucksLevelMaintain.instance.CurrentTruckLevelsEnd(Math.Max(0, Context.CurrentTruckIndex - 1));
        // Asks for the next truck's data once the highest unlocked level reaches the end: with an
        // end of 40, level 39 gives this truck and level 40 the next.
        AzureTruckHelper.Raise_OnEventDataUpdate(Level.MyLevel.TruckNo + (HighestUnlocked < end ? 0 : 1));
    }

    private void CheckForAutoDownload()
    {
        // Goes on only when this level's key completes the set, hence the + 1: with 5 keys to
        // collect, 4 stored ones pass and 3 return.
        var truck = MyDB.GetIntData(DBKeys.LastTruckUnlocked) + 1;
        if (
            InternetConnection.IsInternetOff
            || !IsKeyLevel
            || truck <= TrucksLevelMaintain.TrucksAvailableInLocal
            || MyDB.GetIntData(DBKeys.BoxKeyCounter) + 1 < MyDB.GetIntData(DBKeys.TotalKeysToCollect)
            || AssetBundleDownloader.IsAvailableInLocal(truck)
        )
            return;
        // On the loader, to outlive this scene.
        var loader = Sceneloader.instance;
        loader.autoDownloadTruck = (true, truck);
        loader.StartRoutine(AssetBundleDownloader.DownloadTruck(truck, Ended, timeoutSeconds: DownloadTimeout));

        void Ended(bool succeeded)
        {
            TruckUpdateCheck.MarkUpToDate(truck);
            loader.autoDownloadTruck = (false, truck);
        }
    }

    private bool BeginLeaving(bool isWon = true)
    {
        // A second tap on Next, or Back after Next, ends here, so the exit cannot start twice.
        if (isLeaving)
            return false;
        isLeaving = true;
        DoByteBrewEvents(isWon);
        MyInputController.DisableInputs();
        return true;
    }

    private static void StartSecondLevel()
    {
        Context.SetCurrentLevelInfo(HighestUnlocked, containsKey: true, subLevelIndex: 1, noBurn: true);
        // The gift is given only if NoBurn unlocks at the very level about to start.
        if (HighestUnlocked == RewardSpriteController.GetBoosterUnlockedAt(RewardType.NoBurn))
            MyDB.SaveRewardData(RewardType.NoBurn, GiftedNoBurns);
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        const Sceneloader.AllScenes Gameplay = Sceneloader.AllScenes.GameplayScene;
        Sceneloader.instance.SetCurrentAndTargetScenes(Gameplay, Gameplay);
        Sceneloader.instance.LoadGamePlay(Sceneloader.Direct);
    }

    private void DoByteBrewEvents(bool isWon)
    {
        if (IsEntryAdded)
            return;
        // Set before sending, so a report that fails halfway is not sent again.
        IsEntryAdded = true;
        Log.Guard(() => SendWinAnalytics(isWon));
    }

    private static void SendWinAnalytics(bool isWon)
    {
        var (truck, level, subLevel) = Context.GetCurrentTruck_Level_SublevelValues();
        if (isWon && level <= 2)
            ByteBrewEvents.UserJourneyEvent($"LevelComplete {level}");
        if (isWon && Context.CurrentLevelProgress is { } record)
        {
            /// <summary>
            /// The purchase count must enter the record before ToDictionary, and before the reset
            /// at the end of this method.
            /// </summary>
            record.InApp = Context.InAppPurchaseCounter;
            ByteBrewEvents.WinEvent(record.ToDictionary(false));
        }
        // From here on the reports go out for a level given up as well.
        Context.AutoPlayLevelProgress?.SendEvent();
        Context.CurrencyBalance = new(truck, level, subLevel);
        Context.CurrencyBalance.SendEvent();
        Context.InAppPurchaseCounter = 0;
    }
}
