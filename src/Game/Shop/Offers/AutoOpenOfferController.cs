/*
 * Chooses the panels that the map queues to open by themselves. CheckForAutoOpenOffersAdd is the
 * way in: once the time gap and the level allow it, WalkSteps goes through the sequence and asks
 * Willing, or AfterFailedLevel after a lost level, for the first panel ready to open. The starter
 * pack queues itself, and the other panels go to UiPanelOpener. The gap rests on a static clock
 * that UpdateLastOfferTime sets, so it outlives the component. Apart from this, OnCreated counts
 * the days of play in SPrefs.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// Picks the offers and free rewards that the map opens by itself, one for each step of its sequence, and keeps the
/// count of days on which the game was opened.
/// </summary>
public sealed class AutoOpenOfferController : Component
{
    public const string LastGameOpenedDayKey = "LastGameOpenedDay";
    public const string TotalGameOpenedDayCountKey = "TotalGameOpenedDayCount";
    public const string LastOffersAutoOpenedDayKey = "LastOffersAutoOpenedDay";
    private const int FailedLevelPassDraw = 2;
    private const int FailedLevelSpinnerDraw = 0;
    private const int SpinnerLevel = 10;

    // The run clock of the last VIP popup or starter pack: the gap lasts for the run of the app, across map visits.
    private static float lastOpenTime = -1;
    private int _randomIndexForLevelFail;

    public static AutoOpenOfferController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public int showStarterPackAtLevel { get; init; } = 6;
    public int showAfterLevels { get; init; } = 8;
    public int showOffersAfterTimeInMinutes { get; init; } = 10;

    /// <summary>Days added to the device's date for the day counter, for testing.</summary>
    public int addDays { get; set; }

    /// <summary>
    /// Three entries mean at most three panels from one walk. Each kind named here needs an entry
    /// in the map below, or WalkSteps throws.
    /// </summary>
    public List<AutoOpenOfferRewardType> autoOpenStepsRewardTypesSequence { get; init; } =
    [AutoOpenOfferRewardType.PURCHASE, AutoOpenOfferRewardType.FREE_REWARD, AutoOpenOfferRewardType.FREE_REWARD];

    /// <summary>
    /// The order inside a step is its priority, as the first willing offer ends the search: the
    /// starter pack is reached only when the VIP offer declines.
    /// </summary>
    public List<AutoOpenPopUpStep> autoOpenStepsRewardTypeMap { get; init; } =
    [
        new(AutoOpenOfferRewardType.PURCHASE, [AutoOpenOfferType.VIP_OFFER, AutoOpenOfferType.STARTER_PACK]),
        new(
            AutoOpenOfferRewardType.FREE_REWARD,
            [
                // The welcome-back reward has no other way to open.
                AutoOpenOfferType.WELCOME_BACK_REWARD,
                AutoOpenOfferType.DAILY_TASK,
                AutoOpenOfferType.COOK_PASS,
                AutoOpenOfferType.FREE_COINS,
                AutoOpenOfferType.FREE_CANDY,
                AutoOpenOfferType.DISH_HARVEST,
                AutoOpenOfferType.CHEF_FORTUNE,
                AutoOpenOfferType.SPIN_WHEEL,
                AutoOpenOfferType.PLAYTIME_REWARD,
                AutoOpenOfferType.ENDLESS_TREASURE,
            ]
        ),
    ];

    private static int Level => Journey.HighestLevel;

    /// <summary>
    /// Every check that gets past the new-truck test reads this, so the map can't do without a
    /// starter pack. The spinner and the pass handler below throw only when their own offers are
    /// asked about.
    /// </summary>
    private static StarterPackScript StarterPack =>
        StarterPackScript.instance ?? throw new InvalidOperationException("The map has no starter pack");

    private static SpinnerEventHandler Spinner =>
        SpinnerEventHandler.instance ?? throw new InvalidOperationException("The map has no spinner");

    private static SeasonPassControllerHandler Passes =>
        SeasonPassControllerHandler.Instance ?? throw new InvalidOperationException("The map has no pass handler");

    public static Node Create() => new(nameof(AutoOpenOfferController), new AutoOpenOfferController());

    public void CheckForAutoOpenOffersAdd()
    {
        // A newly unlocked truck holds back everything, the starter pack included.
        if (StarterPackScript.IsNewTruckUnlocked())
            return;
        var isQueued = IsTimeGapOpen() && IsLevelConditionMet() && WalkSteps();
        // The pack comes in by two routes. At exactly its own level, 6 by default, it ignores the
        // time gap; at other levels it is the fallback when the gap is open and the walk queued
        // nothing. The fallback skips the level condition, so it also works below level 8, where
        // no walk is made.
        if (StarterPack.CanShowAnyStarterPack() && (CanOpenStarterPackOffer() || !isQueued && IsTimeGapOpen()))
            StarterPack.AddInAutoOpen();
    }

    public static void UpdateLastOfferTime() => lastOpenTime = Time.Real;

    public static int GetTotalGameOpenedDayCount() => SPrefs.GetInt(TotalGameOpenedDayCountKey);

    public DateTime GetNowTime() => GameUtilities.GetDateTimeNow.AddDays(addDays);

    /// <summary>
    /// The keys go first, so that the recount no longer finds today's date saved and starts the
    /// counter again with today.
    /// </summary>
    public void ClearData()
    {
        foreach (var key in new[] { LastOffersAutoOpenedDayKey, TotalGameOpenedDayCountKey, LastGameOpenedDayKey })
            SPrefs.DeleteKey(key);
        SPrefs.DeleteKey(StarterPackPersistantData.Key);
        CheckForAddGameOpenDay();
    }

    protected override void OnCreated()
    {
        // A second controller removes itself before it counts the day or subscribes, so one event
        // does not clear the data twice.
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        CheckForAddGameOpenDay();
        GameDelegates.deleteUserDataInvoke += ClearData;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            GameDelegates.deleteUserDataInvoke -= ClearData;
    }

    /// <summary>
    /// Counts distinct days, not a streak: openings on days 40, 40 and 43 of a year add two. The
    /// day is saved along with the count, so further visits on that day change nothing.
    /// </summary>
    private void CheckForAddGameOpenDay()
    {
        var today = GetNowTime().DayOfYear;
        if (today == SPrefs.GetInt(LastGameOpenedDayKey))
            return;
        SPrefs.SetInt(LastGameOpenedDayKey, today);
        SPrefs.SetInt(TotalGameOpenedDayCountKey, GetTotalGameOpenedDayCount() + 1);
    }

    /// <summary>
    /// The clock starts at -1, so the gap is open until something first sets it. After that the
    /// default 10 minutes make 600 seconds of real time.
    /// </summary>
    private bool IsTimeGapOpen() => lastOpenTime < 0 || Time.Real - lastOpenTime >= showOffersAfterTimeInMinutes * 60;

    /// <summary>
    /// A tutorial that is running or waiting to run blocks the walk; a map with no tutorial manager
    /// passes.
    /// </summary>
    private bool IsLevelConditionMet() =>
        Level >= showAfterLevels
        && (
            TutorialManager.instance.OrNull() is not { } tutor || !tutor.tutorialRunning && !tutor.IsTutorialAvailable()
        );

    /// <summary>
    /// Tests for equality, so a player who is past the level no longer qualifies by this route.
    /// Unlike the walk, it is held up only by a running tutorial, not by one that is merely
    /// available.
    /// </summary>
    private bool CanOpenStarterPackOffer() =>
        Level == showStarterPackAtLevel && TutorialManager.instance.OrNull()?.tutorialRunning != true;

    // Each entry of the sequence queues one panel at most, and never a kind that an earlier entry queued.
    private bool WalkSteps()
    {
        var isFailed = StaticGameVariables.IsLevelFailed;
        // Drawn once for the whole walk, so every entry sees the same result: 0 for the spinner, 2
        // for the pass, 1 for nothing. With the default steps, a failed level therefore queues one
        // panel at most.
        if (isFailed)
            _randomIndexForLevelFail = Dice.Range(0, 3);
        var offered = new List<AutoOpenOfferType>();
        foreach (var entry in autoOpenStepsRewardTypesSequence)
        {
            // After the player leaves a level, purchase entries turn into free ones, so the
            // default sequence asks for three free rewards and no sale.
            var kind = StaticGameVariables.IsLevelExited ? AutoOpenOfferRewardType.FREE_REWARD : entry;
            var step =
                autoOpenStepsRewardTypeMap.Find(step => step.autoOpenOfferRewardType == kind)
                ?? throw new InvalidOperationException($"No step of the kind {kind.ToString()}");
            // Two free entries yield two different kinds: if only the daily task and the free
            // coins are ready, the first entry takes the task and the second the coins.
            foreach (var offer in step.autoOpenOfferTypes.Except(offered))
            {
                if ((isFailed ? AfterFailedLevel(offer) : Willing(offer, kind)) is not { } panel)
                    continue;
                if (panel == StarterPack)
                    StarterPack.AddInAutoOpen();
                else
                    UiPanelOpener.Instance?.InsertInQueue(panel);
                offered.Add(offer);
                break;
            }
        }
        // True stops the caller from adding the starter pack as a fallback.
        return offered.Count > 0;
    }

    // After a failed level, one check in three offers the pass, one the spinner, and one nothing.
    private IBasePanelOpenConditionInterface? AfterFailedLevel(AutoOpenOfferType offer) =>
        offer switch
        {
            AutoOpenOfferType.COOK_PASS when _randomIndexForLevelFail == FailedLevelPassDraw =>
                Passes.GetDefaultController() is var pass
                && Level >= pass.unlockAtLevel
                && !pass.IsSeasonPassPurchased()
                    ? pass
                    : null,
            AutoOpenOfferType.SPIN_WHEEL when _randomIndexForLevelFail == FailedLevelSpinnerDraw => Level
            >= SpinnerLevel
                ? Spinner
                : null,
            _ => null,
        };

    /// <summary>
    /// Gives the panel to queue, or null to pass the turn to the next offer in the step. The cases
    /// marked isFree fall through to the default in a purchase step, so listing such an offer there
    /// has no effect.
    /// </summary>
    private static IBasePanelOpenConditionInterface? Willing(AutoOpenOfferType offer, AutoOpenOfferRewardType step)
    {
        var isFree = step == AutoOpenOfferRewardType.FREE_REWARD;
        switch (offer)
        {
            case AutoOpenOfferType.STARTER_PACK:
                return StarterPack.CanShowAnyStarterPack() ? StarterPack : null;
            case AutoOpenOfferType.VIP_OFFER:
                // Two reasons open the VIP popup: the offer is visible and not yet bought, or
                // today's reward can be collected.
                return
                    VIPOfferManager.Instance is { } vip
                    && (!vip.IsVIPOfferPurchased() && vip.IsOfferVisible() || vip.CanCollectTodayReward())
                    ? VIPOfferNewPopupController.instance
                    : null;
            case AutoOpenOfferType.MONTHLY_OFFER:
                DebugClass.DebugNormalMessage("AutoOpenSpecialOfferScript auto open");
                return null;
            case AutoOpenOfferType.COOK_PASS when isFree:
                // Looks through all the passes for a reward to claim, whereas a failed level puts
                // forward the default pass only while it is not bought.
                return Passes
                    .GetAllController()
                    .FirstOrDefault(pass =>
                        Level >= pass.unlockAtLevel
                        && pass.IsAnyRewardClaimable()
                        && pass.seasonPassData.panel == SidePanels.MainPanel
                    );
            case AutoOpenOfferType.DISH_HARVEST when isFree:
                if (
                    HarvestController.Instance is not { } harvest
                    || DishHarvestStartCheck.instance is not { MyUIButton.Node.IsShown: true } start
                    || !harvest.IsTargetAchieved()
                )
                    return null;
                // Set only after every check has passed, because by then the harvest panel is sure
                // to be this entry's choice. Asking about this offer thus changes state, so
                // Willing is no mere query.
                start.IsEventInAutoPopup = true;
                return harvest;
            case AutoOpenOfferType.CHEF_FORTUNE when isFree:
                // A missing panel fails the pattern and the offer is passed over, where a missing
                // spinner or pass handler would throw.
                return ChefFortunePanelHandler.instance is { } fortune && fortune.CanCollect(SidePanels.MainPanel)
                    ? fortune
                    : null;
            case AutoOpenOfferType.FREE_COINS when isFree:
                return
                    FreeRewardPanelHandler.instance is { } free
                    && FreeRewardPanelHandler.IsUnlocked()
                    && FreeCoinTab.IsCollectButtonAvailable()
                    && !FreeRewardPanelHandler.IsMatchLastAutoOpenDay()
                    ? free
                    : null;
            case AutoOpenOfferType.SPIN_WHEEL:
                // Once a day; a free step offers it only while the ad's wheel is the one on show.
                return
                    Spinner is var spinner
                    && Level >= SpinnerLevel
                    && !SpinnerEventHandler.IsMatchLastAutoOpenDay()
                    && (!isFree || spinner.IsFreeSpinerAvailable())
                    ? spinner
                    : null;
            case AutoOpenOfferType.PLAYTIME_REWARD when isFree:
                return
                    StaticPlayTimeRewardsData.PlayTimeRewardUnlocked()
                    && PlayTimeRewardController.instance is { } playTime
                    && playTime.IsRewardPending()
                    ? playTime
                    : null;
            case AutoOpenOfferType.ENDLESS_TREASURE:
                // Follows the map button: the treasure is offered while that button is shown, in
                // either kind of step, with no test for a reward to claim.
                return
                    EndlessTreasureController.instance is { } treasure
                    && EndlessTreasureEventStartCheck.instance?.MyUIButton is { Node.IsShown: true }
                    ? treasure
                    : null;
            case AutoOpenOfferType.DAILY_TASK when isFree:
                return DailyTaskMaster.instance is { } tasks && tasks.IsAnyRewardClaimable() ? tasks : null;
            case AutoOpenOfferType.FREE_CANDY when isFree:
                return
                    CandyStore.instance is { } candy
                    && CandyStore.IsUnlocked()
                    && candy.IsCandyClaimAvailable()
                    && !candy.IsMatchLastAutoOpenDay()
                    ? candy
                    : null;
            case AutoOpenOfferType.WELCOME_BACK_REWARD when isFree:
                return WelcomeBackController.instance is { } back && back.CheckWelcomePanelAppearance() ? back : null;
            default:
                return null;
        }
    }
}
