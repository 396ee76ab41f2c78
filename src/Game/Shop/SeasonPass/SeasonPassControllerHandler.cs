/*
 * Ties one season pass to the map's lifetime and to analytics. Enabling schedules a delayed start,
 * which initialises the pass if the player has reached its unlock level, refreshes the button and
 * subscribes to two of the pass's events; disabling drops those subscriptions. The static report
 * methods work without an instance: they share saved date stamps, which hold back repeated start
 * and completion reports, and a saved played-level count that goes out with completions and
 * claims. Reports for kinds other than MainPanel are ignored.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// Owns the map's pass: loads its tuning, starts it a moment after the map shows once the player has reached it,
/// relays its news to the button holder, zeroes the keys that waited from levels when the map is left, guards the
/// panel's tabs against quick presses, and reports the pass to analytics.
/// </summary>
public sealed class SeasonPassControllerHandler : Component
{
    public const string EventStartKey = "CookPassStartKey";
    public const string EventCompleteKey = "CookPassCompleteKey";
    private const float StartPause = 0.2f;

    /// <summary>
    /// True while this handler is subscribed to the pass's events; it keeps a repeated start from
    /// subscribing twice and tells disabling whether there is anything to undo.
    /// </summary>
    private bool isRegister;

    public static SeasonPassControllerHandler? Instance
    {
        get => field.OrNull();
        private set;
    }

    public SeasonPassController defaultSeasonPassController { get; init; } = null!;
    public SeasonPassButtonHolder? seasonPassButtonHolder => SeasonPassButtonHolder.instance;
    public float IdleMaxTimeDuration { get; init; } = 0.4f;
    public float IdleTimer { get; private set; }
    public CookPass_GoogleSheet? ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    /// <summary>
    /// Switching tabs sets the timer to 0.4 by default and updates count it down, so clicks are
    /// refused for about 0.4 seconds. The last step may take the timer below zero, hence the
    /// comparison with &lt;= rather than equality.
    /// </summary>
    public bool IsClickable => IdleTimer <= 0;

    private static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.CookPass);

    /// <summary>
    /// Reaching the unlock level itself is enough: with unlockAtLevel 10, a highest level of 10
    /// passes and 9 does not.
    /// </summary>
    private bool IsReached => Journey.HighestLevel >= defaultSeasonPassController.unlockAtLevel;

    /// <summary>The handler with its pass, whose panels it makes under <paramref name="panelsParent"/>.</summary>
    public static Node Create()
    {
        // Made first because the controller needs it as the parent for its panels, and it joins
        // the tree last, after the controller's node.
        var panels = new Node("SeasonPassPanels").Stretched();
        var controller = new SeasonPassController { seasonPassData = SeasonPassData.Load(), panelsParent = panels };
        var handler = new SeasonPassControllerHandler { defaultSeasonPassController = controller };
        return new Node(nameof(SeasonPassControllerHandler), handler, new Node("VoduDedi", controller), panels);
    }

    public SeasonPassController GetDefaultController() => defaultSeasonPassController;

    /// <summary>
    /// The name is ignored, so callers get the default pass whatever they ask for.
    /// </summary>
    public SeasonPassController GetSeasonPassController(string name) => defaultSeasonPassController;

    public List<SeasonPassController> GetAllController() => [defaultSeasonPassController];

    public void TabSwitching() => IdleTimer = IdleMaxTimeDuration;

    public static void StartEvent(SidePanels kind)
    {
        if (kind != SidePanels.MainPanel || IsStartEntryAlreadyAdded(kind))
            return;
        var (level, subLevel) = AlwaysAliveScript.instance.GetCurrentLevel();
        var record = new ByteBrewGameEvents
        {
            Truck = Journey.CurrentTruck,
            Event_Start = 1,
            Event_Start_Level = level,
            Level = level,
            SubLevel = subLevel,
            Target = $"{kind.ToString()}_Started",
        };
        // A start passes a count of 0 instead of the saved one, which still belongs to the
        // previous run until it is reset below.
        ByteBrewEvents.GameEventsEvent(ByteBrewEventsHeader.CookPass, record.ToDictionary(0));
        SPrefs.SetString(EventStartKey + kind, SeasonPassData.ToDateText(GameUtilities.Now));
        SPrefs.SetInt(PlayedLevelKey, 0);
        // Without this, a completion stamped earlier the same day would block the report of the
        // completion of the run that starts now.
        SPrefs.DeleteKey(EventCompleteKey + kind);
    }

    public static void CompletEvent(SidePanels kind)
    {
        if (kind != SidePanels.MainPanel || IsCompleteEntryAlreadyAdded(kind))
            return;
        var (level, subLevel) = AlwaysAliveScript.instance.GetCurrentLevel();
        var record = new ByteBrewGameEvents
        {
            Truck = Journey.CurrentTruck,
            Event_Complete = 1,
            Event_Complete_Level = level,
            Level = level,
            SubLevel = subLevel,
            Target = $"{kind.ToString()}_Complete",
        };
        // The saved count must be read here, before it is zeroed below: after 7 played levels this
        // record gets 7 and the next run counts from 0.
        ByteBrewEvents.GameEventsEvent(
            ByteBrewEventsHeader.CookPass,
            record.ToDictionary(SPrefs.GetInt(PlayedLevelKey))
        );
        SPrefs.SetString(EventCompleteKey + kind, SeasonPassData.ToDateText(GameUtilities.Now));
        SPrefs.SetInt(PlayedLevelKey, 0);
    }

    /// <summary>
    /// Builds the target name from kind, track and number: MainPanel, PURCHASED and 3 give
    /// "MainPanel_PURCHASED_Target_3". The chest overload has neither track nor number and ends in
    /// "Target_CHEST".
    /// </summary>
    public static void CollectTargetEvent(
        SidePanels kind,
        SeasonPassState track,
        int target,
        IEnumerable<RewardDataType>? rewards
    ) => SendTarget(kind, $"{kind.ToString()}_{track.ToString()}_Target_{target}", rewards);

    public static void CollectTargetEvent(SidePanels kind, IEnumerable<RewardDataType>? rewards) =>
        SendTarget(kind, $"{kind.ToString()}_Target_CHEST", rewards);

    public static bool IsStartEntryAlreadyAdded(SidePanels kind) => IsToday(EventStartKey + kind);

    public static bool IsCompleteEntryAlreadyAdded(SidePanels kind) => IsToday(EventCompleteKey + kind);

    protected override void OnCreated()
    {
        if (Instance is null)
            Instance = this;
        try
        {
            ABTestingdata = ABTestingEventsHelper.GetEventData<CookPass_GoogleSheet>(EventCalenderName.CookPass);
            // Tuning counts as loaded when its pass list has at least one entry; missing data, a
            // null list and an empty list all give false.
            IsABTestingDataLoaded = ABTestingdata?._PassList is [_, ..];
        }
        catch (Exception failure)
        {
            // A badly formed sheet is logged and marked as not loaded, so the exception does not
            // escape from the component's creation.
            DebugClass.DebugErrorMessage($"CookPass ABTesting Wrong Format: {failure.Message}");
            IsABTestingDataLoaded = false;
        }
    }

    protected override void OnEnabled() => CallAfter(StartPause, StartPasses);

    protected override void OnDisabled()
    {
        if (!IsReached || !isRegister)
            return;
        // The flag marks a play count waiting to be zeroed. Clearing it afterwards keeps later
        // exits from zeroing the count again until something sets the flag anew.
        if (SPrefs.GetBool(DBKeys.seasonPassDataModified))
        {
            MyDB.SETDATA(DBKeys.seasonPasseslevelPlayCount, 0);
            SPrefs.SetBool(DBKeys.seasonPassDataModified, false);
        }
        defaultSeasonPassController.onSeasonPassStateChanged -= OnAnySeasonPassStateChange;
        defaultSeasonPassController.onSeasonPassRewardClaimed -= OnAnySeasonPassStateChange;
        isRegister = false;
    }

    protected override void OnUpdate()
    {
        if (IdleTimer > 0)
            IdleTimer -= Time.Delta;
    }

    private static void SendTarget(SidePanels kind, string target, IEnumerable<RewardDataType>? rewards)
    {
        if (kind != SidePanels.MainPanel)
            return;
        var (level, subLevel) = AlwaysAliveScript.instance.GetCurrentLevel();
        var record = new ByteBrewGameEvents
        {
            Truck = Journey.CurrentTruck,
            Level = level,
            SubLevel = subLevel,
            Target = target,
        };
        // Null rewards are allowed and leave the record without any.
        if (rewards is not null)
            record.AddRewards(rewards);
        ByteBrewEvents.GameEventsEvent(
            ByteBrewEventsHeader.CookPass,
            record.ToDictionary(SPrefs.GetInt(PlayedLevelKey))
        );
    }

    /// <summary>
    /// Text that does not fit the pass's date format gives null and so counts as not today. The
    /// time of day plays no part: a stamp from 08:00 still matches at 23:00.
    /// </summary>
    private static bool IsToday(string key) =>
        SeasonPassData.FromDateText(SPrefs.GetString(key)) is { } date && date.DayOfYear == GameUtilities.Now.DayOfYear;

    private void StartPasses()
    {
        if (!IsReached)
            return;
        // Initialising and refreshing the button happen on every start of a reached pass; the
        // check below guards just the subscriptions, since a second one would run the notification
        // check twice per event.
        InitializeAllController();
        seasonPassButtonHolder?.SetUI();
        if (isRegister)
            return;
        isRegister = true;
        defaultSeasonPassController.onSeasonPassStateChanged += OnAnySeasonPassStateChange;
        defaultSeasonPassController.onSeasonPassRewardClaimed += OnAnySeasonPassStateChange;
    }

    private void InitializeAllController()
    {
        if (Journey.HighestLevel >= defaultSeasonPassController.unlockAtLevel)
            defaultSeasonPassController.OnInitializeSeasonPass();
    }

    /// <summary>
    /// Serves both state changes and claimed rewards, and does nothing while the map has no button
    /// holder.
    /// </summary>
    private void OnAnySeasonPassStateChange() => seasonPassButtonHolder?.CheckForNotificationParent();
}
