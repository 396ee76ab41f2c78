/*
 * Holds the state of the running level and takes it from creation to play. OnCreated registers the
 * instance, applies the level definition to the header through LoadLevel, starts loading prices
 * and upgrades, and records the attempt. Nothing moves until a caller runs StartGame, which opens
 * input and starts the customer loop and, on a timed level, the countdown. From then on OnUpdate
 * adds up the playing time until the game is complete. The other methods share this state through
 * the static instance and the shared context.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The running level: its definition, its target and limit, and its start.</summary>
public sealed partial class GameController : Component
{
    public static GameController instance = null!;

    /// <summary>
    /// Gives 0 when no level exists, so it can be read outside play.
    /// </summary>
    public static float TestGameTime => instance.OrNull()?.gameTime ?? 0;

    /// <summary>Read as the scene is built, so that a missing level fails the load before anything starts.</summary>
    public LevelConfig MyLevel { get; set; } =
        LevelConfig.Load(Context.ThiscurrentLevel, Context.SubLevel)
        ?? throw new ContentException(
            LevelTable.AssetName(Context.ThiscurrentLevel, Context.SubLevel),
            0,
            "no such level"
        );

    /// <summary>
    /// Empty until the loading routine has finished, and replaced as a whole then, so a list kept
    /// from before does not see the loaded items.
    /// </summary>
    public List<ItemMaster> ItemsData { get; set; } = [];
    /// <summary>
    /// Stays null while the record is loading and also when none could be had, so readers must
    /// allow for both.
    /// </summary>
    public UpgradeData? upgradeData { get; set; }
    public BuildupEventTruckDataScriptable? buildEventTruckData { get; private set; }
    public bool isGameStarted { get; private set; }

    /// <summary>Seconds played, without the time that the level stood frozen.</summary>
    public float gameTime { get; private set; }

    /// <summary>The order that the customer loop starts with; a tutorial adds one for each customer it serves.</summary>
    public int currentCustomerIndex { get; set; }

    /// <summary>The counter's four spots, in the order in which this level fills them.</summary>
    public Node[] CustomerRandomPositions { get; private set; } = [];
    public string LevelHeaderText { get; private set; } = "";
    public Action? OnTutorialSkipTask { get; set; }

    /// <summary>Despite its name, keeps customers who are out of patience at the counter.</summary>
    public bool CanCustomerLeave { get; init; }

    private static AlwaysAliveScript Context => AlwaysAliveScript.instance;

    public static string GetFoodItemCode(OrderItem foodItem) => $"{foodItem.reciepeID}";

    public void StartGame()
    {
        isGameStarted = true;
        SetHeader();
        SetGameplayIntractable(true);
        StartRoutine(LoadCustomers());
        // Only a timed level counts down here. On a customer level the number falls in
        // CountLeaver, as customers go.
        if (IsTimed)
            StartRoutine(MainConstraintTimeCount());
        // The flags must be merged before BoosterHandler initializes and before the delayed
        // CheckForBoosters passes them on, or the chosen boosters would be missed.
        TurnOnBoostersIfSelected();
        BoosterHandler.instance?.OnBoosterInitialize(false, true);
        CallAfter(0.05f, CheckForBoosters);
        GameplayHintIndicator.instance?.OnGameStart();
    }

    public void SetGameplayIntractable(bool value) => InputManager.RaiseOnSetInputButtonState(value);

    public void OnTutorialSkip()
    {
        // The task is cleared before it runs, so a second skip does nothing and the task itself
        // may set a new one without losing it.
        var task = OnTutorialSkipTask;
        OnTutorialSkipTask = null;
        task?.Invoke();
    }

    public IEnumerator<Wait> SetOffInputBlocker(float wait)
    {
        yield return Wait.RealSeconds(wait);
        FoodHintCanvasScript.SetOffInputBlocker();
    }

    protected override void OnCreated()
    {
        // Comes first, so that whatever the later steps call can already reach the level through
        // the instance.
        Singleton.Register(ref instance, this);
        Context.CurrentLevelConfig = MyLevel;
        LoadLevel(Context.ThiscurrentLevel);
        StartRoutine(InitializeItemPriceAndUpgades());
        MysteryBoxStaticData.AddLevelCounter();
        BoosterRushEventStaticData.SetGameplayStatus(true);
        SetGameplayBoosters();
        BGMusic.PlayTruckMusic(Context.CurrentTruckIndex);
        SPrefs.SetInt("FirstCheck", 1);
        SetCustomerRandomPostions();
        RecordAttempt();
    }

    protected override void OnStart() => StartRoutine(CheckTargets());

    protected override void OnUpdate()
    {
        // A missing GameCompleteManager counts as not completed, because null differs from true,
        // so time still runs without one.
        if (isGameStarted && GameCompleteManager.instance?.IsGameCompleted != true)
            gameTime += Time.Delta;
    }

    private void LoadLevel(int levelIndex)
    {
        if (levelIndex <= 2)
            ByteBrewEvents.UserJourneyEvent($"LevelStart {levelIndex}");
        TargetValue = MyLevel.targetValue;
        // The three flags and TargetValue must be set before ShowAchieved, which picks the total
        // to show by the active counter.
        Coin.Active = MyLevel.levelTarget == LevelTarget.COINS;
        Dishes.Active = MyLevel.levelTarget == LevelTarget.DISHES;
        Likes.Active = MyLevel.levelTarget == LevelTarget.LIKES;
        ShowAchieved();

        mainconstraintvalue = MyLevel.constraintValue;
        MainConstraintTime.Active = MyLevel.mainConstraint == MainConstraint.TIME;
        // IsTimed reads the state set on the line before, so these two cannot change places. Any
        // constraint other than time shows the customer box.
        MainConstraintCustomer.Active = !IsTimed;
        MainConstraintTimeText.Text = MainConstraintCustomerText.Text = Numbers.Count(mainconstraintvalue);

        var rule = MyLevel.specialConstraint;
        // The enum is named in full because the field SpecialConstraint, a node, hides its short
        // name in this class.
        SpecialConstraint.Active = rule != Game.Content.SpecialConstraint.NO_CONSTRAINT;
        SpecialConstraintNoBurn.Active = rule == Game.Content.SpecialConstraint.NO_BURN;
        SpecialConstraintNoDusbin.Active = rule == Game.Content.SpecialConstraint.NO_DUSTBIN;
        SpecialConstraintNoCustomerLeft.Active = rule == Game.Content.SpecialConstraint.NO_CUSTOMER_LEFT;
        AnalyticsEvents.LogEvent_LevelEntry(Context.CurrentTruckIndex, levelIndex, Context.SubLevel);
    }

    private void SetCustomerRandomPostions()
    {
        // Both orders fill the two middle spots before the outer ones. The first gives the spots
        // at 812, 1284, 340 and 1756; the second mirrors it. Each is used about half the time.
        int[] order = Dice.Value > 0.5f ? [1, 2, 0, 3] : [2, 1, 3, 0];
        CustomerRandomPositions = [.. order.Select(spot => CustomerPositions[spot])];
    }

    private void RecordAttempt()
    {
        var key = string.Format("LevelAttempt_{0}_{1}", Context.ThiscurrentLevel, Context.SubLevel);
        // The raised count is saved before it is read back for the progress record, so the record
        // includes this attempt. Each pair of level and sublevel has its own key, such as
        // "LevelAttempt_3_2".
        SPrefs.SetInt(key, SPrefs.GetInt(key) + 1);
        Context.CurrentLevelProgress?.T3_ST = MyLevel.specialConstraint.ToString();
        Context.CurrentLevelProgress?.LevelAttempt = SPrefs.GetInt(key);
        foreach (var record in LevelTally.Records)
        {
            (record.T1_MC, record.T1_MC_Value) = (MyLevel.mainConstraint.ToString(), MyLevel.constraintValue);
            (record.T2_MT, record.T2_MT_Value) = (MyLevel.levelTarget.ToString(), MyLevel.targetValue);
        }
    }

    /// <summary>
    /// A build event shows its level counted from the event's starting level: 1003 with a start of
    /// 1000 reads 3. If the event data is missing, nothing is subtracted. Because that data loads
    /// in a routine, the text is made in StartGame and not on creation.
    /// </summary>
    private void SetHeader() =>
        LevelHeaderText =
            Context.IsBuildEvent
                ? Tr("Level : {0}", Context.ThiscurrentLevel - (buildEventTruckData?.startingGameLevel ?? 0))
            : StaticGameVariables.BonusLevelOn ? Tr("Round {0}", BonusLevelStaticVariables.GetCurrentLevel())
            : Tr("Level: {0} - {1}", Context.ThiscurrentLevel, Context.SubLevel);
}
