using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The daily task board: each day from level 3 it draws one task from each group, counts down to the game clock's
/// midnight, and opens a chest once all three rows are claimed.
/// </summary>
public sealed partial class DailyTaskMaster : Component, IBasePanelOpenConditionInterface
{
    public const int DailyTaskUnlockAfterLevel = 2;
    public const int RowsADay = 3;
    public const string DayStringForDailyTaskNew = "DayStringForDailyTaskNew";
    public const string TotalDailyTaskCompleted = "TotalDailyTaskCompleted";
    public const string TaskClaimCompleted = "TaskClaimCompleted";
    public const string RefreshMeDiamonds = "RefreshMeDiamonds";
    public const string SingleRewardHeader = "Free Reward";
    public const string ChestRewardHeader = "Daily Task Rewards!";
    private static readonly string[] LoadPrefabKeys = ["LoadPrefab0", "LoadPrefab1", "LoadPrefab2"];

    /// <summary>
    /// The board of the last map. It stays set while a level runs, for the level's summary of <see cref="LoadPrefabs"/>;
    /// whoever acts on the board tests that it exists.
    /// </summary>
    public static DailyTaskMaster? instance { get; private set; }

    /// <summary>Today's three tasks, in the order of their rows.</summary>
    public List<DailyTaskTemplate> LoadPrefabs { get; } = [];

    public int taskGroupToRefresh { get; set; } = -1;

    /// <summary>The row that waits for a swap ad to pay out.</summary>
    public AchivementButtonPrefab? AchivemetTempHolder { get; set; }

    public bool isUpdateRun { get; private set; }
    public bool isRewardCollected { get; private set; }
    public bool IsPanelActive { get; private set; }

    public IReadOnlyList<RewardDataType> _chestRewardSO => DailyTaskData.Rewards[DailyTaskData.RewardList.Chest];

    public IReadOnlyList<RewardDataType> _singleTaskCompleteRewardSO =>
        DailyTaskData.Rewards[DailyTaskData.RewardList.SingleTask];

    public IReadOnlyList<RewardDataType> _watchAdCompleteRewardSO =>
        DailyTaskData.Rewards[DailyTaskData.RewardList.WatchAd];

    public IEnumerable<AchivementButtonPrefab> Rows =>
        ParentHolder
            .Children.Select(child => child.Get<AchivementButtonPrefab>())
            .OfType<AchivementButtonPrefab>()
            .Where(row => row.Exists());

    public static bool IsUnlocked() => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) > DailyTaskUnlockAfterLevel;

    /// <summary>Begins a new day when the game clock's day of the month is not the one the tasks were drawn on.</summary>
    public void DayRule()
    {
        var today = TodayText();
        if (SPrefs.GetString(DayStringForDailyTaskNew) == today)
            return;
        SPrefs.SetString(RefreshMeDiamonds, RefreshMeDiamonds);
        isRewardCollected = false;
        ResetKeys();
        DrawTasks();
        MyDB.SETDATA(DayStringForDailyTaskNew, today);
    }

    public void PlayGameDailyTaskSetup(bool IsTwox, bool IsNoBurn, bool IsInstaCook)
    {
        if (IsTwox)
        {
            AddOne(DBKeys.DailyTaskKeyTwoXCoin);
            AddOne(DBKeys.DailyTaskKeyAnyBooster);
        }
        if (IsNoBurn)
            AddOne(DBKeys.DailyTaskKeyAnyBooster);
        if (IsInstaCook)
            AddOne(DBKeys.DailyTaskKeyAnyBooster);

        static void AddOne(string key)
        {
            if (SPrefs.HasKey(key))
                MyDB.SETDATA(key, MyDB.GetIntData(key) + 1);
        }
    }

    protected override void OnCreated()
    {
        if (!instance.Exists())
            instance = this;
        DayRule();
        RegisterNewsFeed();
    }

    protected override void OnStart() => StartUp();

    protected override void OnDestroyed()
    {
        IsPanelActive = false;
        PayPromisedChest();
    }

    private static string TodayText() => GameUtilities.Now.Day.ToString(CultureInfo.InvariantCulture);

    private static void ResetKeys()
    {
        MyDB.SETDATA(TotalDailyTaskCompleted, 0);
        foreach (var key in TaskKeys.ProgressKeys.Values)
        {
            SPrefs.DeleteKey(key);
            SPrefs.DeleteKey(key + TaskKeys.Completed);
            SPrefs.DeleteKey(key + TaskKeys.Claimed);
        }
        SPrefs.DeleteKey(TaskClaimCompleted);
        SPrefs.DeleteKey("TotalDailyTask");
    }

    private void DrawTasks()
    {
        var drawn = DailyTaskData
            .allAvalibleTaskGroup.Take(RowsADay)
            .Select(group => Dice.Pick(group.groupTasksPrefab))
            .ToList();
        LoadPrefabs.Clear();
        LoadPrefabs.AddRange(drawn.DistinctBy(task => task.Name));
        SaveNames();
    }

    private void SaveNames()
    {
        foreach (var (key, task) in LoadPrefabKeys.Zip(LoadPrefabs))
            SPrefs.SetString(key, task.Name);
    }

    /// <summary>Builds the day's rows, or shows the map button locked.</summary>
    private void StartUp()
    {
        RegisterNewsFeed();
        if (!IsUnlocked())
        {
            LevelScenePanels.instance?.DailyTaskLock();
            LockBtn?.Show();
            return;
        }
        DayRule();
        isUpdateRun = true;
        var names = LoadPrefabKeys.Select(key => SPrefs.GetString(key)).ToArray();
        LoadPrefabs.Clear();
        LoadPrefabs.AddRange(DailyTaskData.TaskPrefabs.Where(task => names.Contains(task.Name)));
        foreach (var row in Rows.ToList())
            row.Node.Destroy();
        foreach (var task in LoadPrefabs)
            AchivementButtonPrefab.Create(task, this).Node.Spawn(ParentHolder);
        SetDailyTaskCompleteCounter();
        foreach (var row in Rows)
            row.InitTask();
        CallAfter(1, CheckForAnyClaimReadyOrNot);
        LevelScenePanels.instance?.OnDailyTaskAvailable();
        LockBtn?.Hide();
    }
}
