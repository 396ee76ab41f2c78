using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Core;

/// <summary>Carries which level is played, and how, from the screen that starts it to the level and back.</summary>
public sealed class AlwaysAliveScript : Component
{
    private const string HighestLevelKey = "LastHighestLevelUnlocked";
    private const float KeysLoadDelay = 2;

    public static AlwaysAliveScript instance = null!;

    public delegate void OnTruckValueChange(int truckIndex);

    public static event OnTruckValueChange? TruckIndexChanged;

    /// <summary>The level to play or being played; 0 after a reset.</summary>
    public int ThiscurrentLevel { get; set; } = 1;

    public int SubLevel { get; set; }
    public bool ThisContainsKey { get; set; }

    // The boosters chosen for this attempt.
    public bool ThisNoBurn { get; set; }
    public bool ThisTwoX { get; set; }
    public bool ThisInstaCook { get; set; }
    public bool ThisAutoServeBooster { get; set; }

    // The boosters that the game switched on for free.
    public bool ThisNoBurn_ForceFully { get; set; }
    public bool ThisTwoX_ForceFully { get; set; }
    public bool ThisInstaCook_ForceFully { get; set; }
    public bool ThisAutoServeBooster_ForceFully { get; set; }

    public bool IsExtraShiftLevel { get; set; }
    public bool IsBuildEvent { get; set; }
    public bool winLastLevel { get; set; }

    /// <summary>The truck whose map and kitchen are current, from 1; 0 until the save has been consulted.</summary>
    public int CurrentTruckIndex { get; set; }

    /// <summary>The player came here by the main screen's play button.</summary>
    public bool FromMainScene { get; set; }

    public GameplayCollection? lastGameplayCollection { get; set; }
    public LevelConfig? CurrentLevelConfig { get; set; }
    public LevelProgress? CurrentLevelProgress { get; set; }
    public AutoPlayLevelBalance? AutoPlayLevelProgress { get; set; }
    public CurrencyBalance? CurrencyBalance { get; set; }

    /// <summary>The calendars in which analytics looks up the level at which an event unlocks.</summary>
    public List<EventCalender_GoogleSheet> eventList { get; } =
    [.. EventCalendar.Entries.Select(entry => entry.Record)];

    /// <summary>Purchases since the last win.</summary>
    public int InAppPurchaseCounter { get; set; }

    /// <summary>The extra chance has been offered in this attempt.</summary>
    public bool IsSecondChanceOpen { get; set; }

    /// <summary>Stores the settings of one attempt and starts its records.</summary>
    public void SetCurrentLevelInfo(
        int currentLevel,
        bool containsKey,
        int subLevelIndex,
        bool noBurn = false,
        bool twoX = false,
        bool instaCook = false,
        bool autoServeBooster = false,
        bool isExtraShiftLevel = false,
        bool isBuildEvent = false,
        bool noBurnForceFully = false,
        bool twoXForceFully = false,
        bool instaCookForceFully = false,
        bool autoServeForceFully = false
    )
    {
        (ThiscurrentLevel, SubLevel, ThisContainsKey) = (currentLevel, subLevelIndex, containsKey);
        (ThisNoBurn, ThisNoBurn_ForceFully) = (noBurn, noBurnForceFully);
        (ThisTwoX, ThisTwoX_ForceFully) = (twoX, twoXForceFully);
        (ThisInstaCook, ThisInstaCook_ForceFully) = (instaCook, instaCookForceFully);
        (ThisAutoServeBooster, ThisAutoServeBooster_ForceFully) = (autoServeBooster, autoServeForceFully);
        (IsExtraShiftLevel, IsBuildEvent) = (isExtraShiftLevel, isBuildEvent);
        IsSecondChanceOpen = false;
        StartRecords();
    }

    /// <summary>Forgets the attempt, but for its auto-serve booster and its build-up event flag.</summary>
    public void ResetCurrentLevelInfo()
    {
        ThiscurrentLevel = SubLevel = 0;
        ThisContainsKey = IsExtraShiftLevel = false;
        ThisNoBurn = ThisTwoX = ThisInstaCook = false;
        ThisNoBurn_ForceFully = ThisTwoX_ForceFully = false;
        ThisInstaCook_ForceFully = ThisAutoServeBooster_ForceFully = false;
    }

    /// <summary>The level being played, or else the highest one unlocked.</summary>
    public (int level, int subLevel) GetCurrentLevel() =>
        ThiscurrentLevel != 0 ? (ThiscurrentLevel, SubLevel) : (SPrefs.GetInt(HighestLevelKey), 0);

    public (int truck, int level, int subLevel) GetCurrentTruck_Level_SublevelValues() =>
        (CurrentTruckIndex, ThiscurrentLevel, SubLevel);

    public void ChanceCurrentTruckIndex(int truckIndex)
    {
        CurrentTruckIndex = truckIndex;
        TruckIndexChanged?.Invoke(truckIndex);
    }

    public int GetCandyStorageCapacity() => CandyStorage.StorageCapacity;

    public void InitKeysDatabase()
    {
        CurrentTruckIndex = MyDB.GetIntData(DBKeys.LastTruckUnlocked);
        // The key record registers itself.
        _ = new KeysOfActiveTruck();
    }

    public void ClearData()
    {
        ResetCurrentLevelInfo();
        SPrefs.SetInt(DBKeys.LastTruckUnlocked, 1);
        SPrefs.SetInt(HighestLevelKey, 1);
    }

    protected override void OnEnabled()
    {
        if (instance == this || !Singleton.KeepAlive(ref instance, this))
            return;
        CallAfter(KeysLoadDelay, InitKeysDatabase);
        GameDelegates.deleteUserDataInvoke += ClearData;
    }

    protected override void OnDestroyed() => GameDelegates.deleteUserDataInvoke -= ClearData;

    private void StartRecords()
    {
        CurrentLevelProgress = new()
        {
            Truck = CurrentTruckIndex,
            Level = ThiscurrentLevel,
            SubLevel = SubLevel,
            B_BurnProof = ThisNoBurn ? 1 : 0,
            B_DoubleCoin = ThisTwoX ? 1 : 0,
            B_AutoServe = ThisAutoServeBooster ? 1 : 0,
            B_InstaCook = ThisInstaCook ? 1 : 0,
            FailCount = SPrefs.GetInt($"LevelFailed_{ThiscurrentLevel}_{SubLevel}"),
            SCFailCount = SPrefs.GetInt($"LevelSCFailed_{ThiscurrentLevel}_{SubLevel}"),
        };
        AutoPlayLevelProgress = new()
        {
            Truck = CurrentTruckIndex,
            Level = ThiscurrentLevel,
            SubLevel = SubLevel,
        };
    }
}
