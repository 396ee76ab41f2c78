/*
 * Keeps the chest event's record: it decides whether the stored run still holds, starts a new one
 * if not, and counts the caps and the chests opened on three tracks. OnCreated completes and
 * resets an ended run, then loads the record; OnStart puts tuned chest values in place before it
 * initializes the shown track. CurrentPanel picks the counter that the setters write, while the
 * front, the highest of the three counters, sets the cap price that CanCollect tests. The setters
 * for caps, counters and passes save as soon as they change the record.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Vuza Zozidir's panel: the run's record, and three tracks of chests that caps open. The main track is everyone's;
/// the booster and spoon tracks open with their passes. A run lasts until the end of the calendar's window.
/// </summary>
public sealed partial class ChefFortunePanelHandler()
    : TimedEventPanel(ChefFortuneEventRecord.Run),
        ISidePanelHandler<ChefFortuneEventController>
{
    public const string PanelPath = "ChefFortune/ChefFortunePanel";
    public const string HintPath = "ChefFortune/Hint/ChefFortuneHint";

    public static readonly IReadOnlyDictionary<SidePanels, string> Headers = new Dictionary<SidePanels, string>
    {
        [SidePanels.MainPanel] = "Vuza Zozidir Event Rewards!",
        [SidePanels.Booster] = "Chef Booster Fortune!",
        [SidePanels.Spoon] = "Chef Gem Fortune!",
    };

    /// <summary>The store's goods that open the booster and spoon tracks.</summary>
    public static readonly IReadOnlyDictionary<SidePanels, string> PassProducts = new Dictionary<SidePanels, string>
    {
        [SidePanels.Booster] = "ChefFortuneBoosterPass",
        [SidePanels.Spoon] = "ChefFortuneSpoonPass",
    };

    /// <summary>
    /// The save key itself, not a date. The text stored under it is the moment the run ends,
    /// written by ResetDatas and read by CheckIsEndOrNewStart.
    /// </summary>
    public static string ChefFortuneEventBoardLastSetDate => "ChefFortuneEventBoardLastSetDate";

    public static ChefFortunePanelHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    public ChefFortuneData ChefFortuneData { get; private set; } = new();
    public SidePanels CurrentPanel { get; private set; } = SidePanels.MainPanel;
    /// <summary>
    /// The first entry's controller stands for the three tracks when chest holders are counted or a
    /// cap price is looked up. While the list is empty, CanCollect gives false and
    /// GetChestHolderCount gives 0.
    /// </summary>
    public List<PanelDatas<ChefFortuneEventController>> AllDatas { get; } = [];
    public bool firstTimeIntitialized { get; private set; }
    public bool IsInitialOpenOnce { get; private set; }
    public ChefFortuneEvent_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    protected override EventUIButton? MapButton => ChefFortuneEventStartCheck.instance?.eventUIButton;

    public override string GetEventCode() => "CF";

    /// <summary>Whether the run stored is over: none is stored, its end has passed, or its end cannot be read.</summary>
    public bool CheckIsEndOrNewStart()
    {
        if (!SPrefs.HasKey(ChefFortuneEventBoardLastSetDate))
            return true;
        var text = SPrefs.GetString(ChefFortuneEventBoardLastSetDate);
        // Read with the invariant culture because ResetDatas writes it so; a device's own culture
        // could swap day and month. An end equal to now still counts as running.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end))
            return end < GameUtilities.Now;
        DebugClass.DebugErrorMessage($"CheckIsPreviosMonthBoard: {text}");
        SPrefs.DeleteKey(ChefFortuneEventBoardLastSetDate);
        return true;
    }

    /// <summary>A new run: a fresh record, which lasts until the calendar's window ends.</summary>
    public void ResetDatas()
    {
        SPrefs.DeleteKey(DBKeys.ChefFortuneData);
        firstTimeIntitialized = true;
        ChefFortuneData = new();
        SaveToPlayerPref();
        // A window that is missing or already past would give a run that is over at once, so the
        // end falls back to the coming midnight: at 15:30 on the 4th, that is 00:00 on the 5th.
        var end =
            Calendar is { EndDateTime: var windowEnd } && windowEnd > GameUtilities.Now
                ? windowEnd
                : GameUtilities.Now.Date.AddDays(1);
        SPrefs.SetString(ChefFortuneEventBoardLastSetDate, end.ToString(CultureInfo.InvariantCulture));
    }

    public void LoadData()
    {
        if (ChefFortuneData.Load() is { } saved)
        {
            ChefFortuneData = saved;
            return;
        }
        ChefFortuneData = new() { StartDate = GameUtilities.Now.ToString(CultureInfo.InvariantCulture) };
        SaveToPlayerPref();
    }

    public void SaveToPlayerPref() => ChefFortuneData.Save();

    /// <summary>With true the shown track's counter, with false the front: the most chests any track has opened.</summary>
    public int GetChestCounter(bool value) =>
        !value
            ? Math.Max(
                ChefFortuneData.ChestMainCounter,
                Math.Max(ChefFortuneData.ChestBoosterCounter, ChefFortuneData.ChestSpoonCounter)
            )
            : CurrentPanel switch
            {
                SidePanels.MainPanel => ChefFortuneData.ChestMainCounter,
                SidePanels.Booster => ChefFortuneData.ChestBoosterCounter,
                SidePanels.Spoon => ChefFortuneData.ChestSpoonCounter,
                _ => 0,
            };

    public int GetCapCount() => ChefFortuneData.CapCounter;

    public void SetCapCounter(int value)
    {
        ChefFortuneData.CapCounter = value;
        SaveToPlayerPref();
    }

    /// <summary>
    /// Counts on from the number given, not from the stored counter: 4 leaves the shown track at 5.
    /// </summary>
    public void IncreaseChestCounter(int value) => SetCounter(value + 1);

    /// <summary>
    /// Brings the shown track level with the front: with counters of 5, 3 and 2 and the booster
    /// track shown, its 3 becomes 5.
    /// </summary>
    public void IncreaseChestCounter() => SetCounter(GetChestCounter(false));

    public void SetBuyData(SidePanels p)
    {
        if (p == SidePanels.Spoon)
            ChefFortuneData.GemBuy = true;
        else if (p == SidePanels.Booster)
            ChefFortuneData.BoosterBuy = true;
        else
            return;
        SaveToPlayerPref();
    }

    /// <summary>Whether a track could collect now, from the record alone.</summary>
    public bool CanCollect(SidePanels sidePanel)
    {
        if (AllDatas.FirstOrDefault()?.controller is not { } first)
            return false;
        var counter = sidePanel switch
        {
            SidePanels.MainPanel => ChefFortuneData.ChestMainCounter,
            SidePanels.Booster => ChefFortuneData.ChestBoosterCounter,
            _ => ChefFortuneData.ChestSpoonCounter,
        };
        var front = GetChestCounter(false);
        var hasCaps = ChefFortuneData.CapCounter >= first.GetCapNeededAsPerChestCounter(front);
        // A track at the front needs enough caps; one behind it can do without them while its
        // counter is below 7. With a front of 9 and too few caps, a counter of 3 gives true, but 8
        // and 9 give false. A track that has reached ChestHolderCount gives false even with caps.
        // Whether the track's pass is bought is not asked here.
        return counter < first.ChestHolderCount && (counter < front || hasCaps) && (hasCaps || counter < 7);
    }

    public int GetChestHolderCount() => AllDatas.FirstOrDefault()?.controller.ChestHolderCount ?? 0;

    public void SetABTestingData()
    {
        // Once a sheet with rows has arrived, later calls leave the chests alone; a missing or
        // empty one keeps the flag false, so the next call asks again.
        if (IsABTestingDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<ChefFortuneEvent_GoogleSheet>(
            EventCalenderName.ChefFortune,
            "ChefFortune ABTesting Wrong Format: "
        );
        IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
        if (!IsABTestingDataLoaded)
            return;
        foreach (var type in _ABTestingdata!.list)
        {
            if (AllDatas.Find(data => data.panel == type.type) is not { } track)
                continue;
            // ChestNo is matched from 0, as Index counts. A chest without a row keeps the target
            // and rewards it had.
            foreach (var (number, chest) in track.controller.chestHolders.Index())
                if (type.list.Find(row => row.ChestNo == number) is { } row)
                    (chest.TargetCapCount, chest.rewardDatas) = (row.TargetCapCount, row.list);
        }
    }

    protected override void OnCreated()
    {
        // The assignment reads through the getter, so the first handler keeps its place until
        // OrNull gives null for it.
        instance ??= this;
        if (CheckIsEndOrNewStart())
        {
            CompletEvent(SidePanels.MainPanel);
            CompletEvent(SidePanels.Booster);
            CompletEvent(SidePanels.Spoon);
            ResetDatas();
        }
        LoadData();
    }

    protected override void OnStart()
    {
        // Comes first so that the chests hold their tuned targets and rewards by the time the
        // shown track's controller is initialized.
        SetABTestingData();
        GetCurrentPanelData()?.controller.OnInitialized();
        AutoOpenCheck();
        SetTestBtns();
    }

    private void SetCounter(int value)
    {
        switch (CurrentPanel)
        {
            case SidePanels.MainPanel:
                ChefFortuneData.ChestMainCounter = value;
                break;
            case SidePanels.Booster:
                ChefFortuneData.ChestBoosterCounter = value;
                break;
            case SidePanels.Spoon:
                ChefFortuneData.ChestSpoonCounter = value;
                break;
            default:
                return;
        }
        SaveToPlayerPref();
    }
}
