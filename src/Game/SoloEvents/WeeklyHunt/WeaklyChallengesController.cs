using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The weekly hunt's panel. Every day of the game clock one hunt runs, chosen by the weekday; what level play reports
/// for it fills the bar, and each of its three targets opens a box. A new day starts it afresh.
/// </summary>
public sealed partial class WeaklyChallengesController : EventBasePanelInitialzer
{
    public const string PanelPath = "WeeklyHunt/WeeklyHuntPanel";
    public const string HintPath = "WeeklyHunt/Hints/HuntHint";
    public const string ActiveHuntKey = "ActiveHuntID";
    public const string ProgressKey = "WeaklyHuntCurrentProgress";
    public const string DayKey = "DayTimerKeyForHunt";
    public const string ClaimKey = "HuntKeyGiftCollectedInfos";
    public const string RunningKey = "IsCurrentlyRunningWeeklyHunt";
    public const int Locked = -1;

    private HintInfo? hintObject;
    private int hintHunt = Locked;

    public static WeaklyChallengesController? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Set when a new day's hunt begins.</summary>
    public static bool IsFirstTimeAutoOpen { get; private set; }

    public MyHuntDatas HuntDatas { get; init; } = MyHuntDatas.Built;
    public MyHuntDatas AllDatas => HuntDatas;
    public int UnlockAt => HuntDatas.UnlockAt;
    public WeeklyHunt_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }
    public bool IsTimerStarted { get; private set; }

    /// <summary>Today's hunt, or none while the hunt is locked.</summary>
    public MyHuntDatas.HuntData? CurrentHunt =>
        SPrefs.GetInt(ActiveHuntKey, Locked) is var hunt && hunt >= 0 && hunt < HuntDatas.MyHuntData.Count
            ? HuntDatas.MyHuntData[hunt]
            : null;

    /// <summary>The hunt of the game clock's weekday: Monday's coin hunt to Sunday's level hunt.</summary>
    public static int TodaysHunt => ((int)GameUtilities.Now.DayOfWeek + 6) % 7;

    private static int Progress => SPrefs.GetInt(ProgressKey);

    private static int Today => GameUtilities.Now.Day;

    private static EventUIButton? MapButton => WeeklyEventStartCheck.Instance?.MyUIButton.OrNull();

    public override string GetEventCode() => "WHunt";

    public static bool IsGiftCollected(int box) => SPrefs.GetInt(ClaimKey + box) == 1;

    public bool IsAutoOpenThiPopup()
    {
        var isFirst = IsFirstTimeAutoOpen;
        IsFirstTimeAutoOpen = false;
        return isFirst;
    }

    public void CollectPendingAchievedHunts() { }

    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<WeeklyHunt_GoogleSheet>(EventCalenderName.WeeklyHunt);
        IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
    }

    /// <summary>The day's start: locked below its level, the same hunt on the same day, else a new day's hunt.</summary>
    public void InitializePanel()
    {
        if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) < UnlockAt)
        {
            SPrefs.SetInt(ActiveHuntKey, Locked);
            return;
        }
        // A day of the month alone: the same date a month later is the same day.
        if (SPrefs.GetInt(DayKey) != Today || CurrentHunt is null)
            StartNewDay();
        InitUI();
    }

    /// <summary>Where the bar stands: a quarter to the first target, 55% to the second, full at the third.</summary>
    public float GetProgress()
    {
        var targets = CurrentHunt!._TargetValue;
        var progress = Progress;
        if (progress > targets[2])
            SPrefs.SetInt(ProgressKey, targets[2]);
        return progress switch
        {
            _ when progress <= targets[0] => 0.25f * progress / targets[0],
            _ when progress <= targets[1] => 0.25f + 0.30f * (progress - targets[0]) / (targets[1] - targets[0]),
            _ when progress <= targets[2] => 0.55f + 0.45f * (progress - targets[1]) / (targets[2] - targets[1]),
            _ => 1,
        };
    }

    public bool IsProgressReachToTargetReward(int box) => CurrentHunt is { } hunt && Progress >= hunt._TargetValue[box];

    /// <summary>Collect shows for the first unclaimed box at exactly its target, or for any once the last is claimed.</summary>
    public void TurnOnOffContinueCollectButton()
    {
        var targets = CurrentHunt!._TargetValue;
        var isLastClaimed = IsGiftCollected(2);
        var isCollect = Enumerable
            .Range(0, MyHuntDatas.Boxes)
            .Any(box => (isLastClaimed || Progress == targets[box]) && !IsGiftCollected(box));
        collectButton.Node.Active = isCollect;
        continueButton.Node.Active = !isCollect;
        if (!isCollect)
            CheckForAllCompleteAndCollected();
    }

    /// <summary>The map button's dot shows while a reached box waits.</summary>
    public void CheckForNotification()
    {
        var isWaiting = Enumerable
            .Range(0, MyHuntDatas.Boxes)
            .Any(box => !IsGiftCollected(box) && IsProgressReachToTargetReward(box));
        MapButton?.NotificationObject?.Active = isWaiting;
    }

    public void CheckForAllCompleteAndCollected()
    {
        if (!Enumerable.Range(0, MyHuntDatas.Boxes).All(IsGiftCollected))
            return;
        continueText.Text = Tr("Great!");
        EventComplete();
    }

    public void OpenWeeklyHuntPanel()
    {
        if (SPrefs.GetInt(ActiveHuntKey, Locked) == Locked)
            return;
        Reward_Box_Controller.CloseRewardDetails();
        popup.OpenAction = ShowBanner;
        popup.OpenPanel();
        OpenPanel();
    }

    public void CloseWeeklyHuntPanel()
    {
        popup.ClosePanel();
        ClosePanel();
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenWeeklyHuntPanel();
        base.InitialPanelOpenCall(closeCallback);
    }

    /// <summary>The info button: today's hunt explained.</summary>
    public void LoadHuntHintOn_i_ButtonPress()
    {
        var hunt = SPrefs.GetInt(ActiveHuntKey, Locked);
        if (!hintObject.Exists() || hintHunt != hunt)
        {
            hintObject?.Node.Destroy();
            hintObject = PackageResources.Spawn(HintPath + hunt, popup.Node)?.Get<HintInfo>();
            hintHunt = hunt;
        }
        hintObject?.ShowHint(true);
    }

    /// <summary>A tester's shortcut: progress for whatever hunt runs.</summary>
    public void TestCollectHunt(int value)
    {
        SPrefs.SetInt(ProgressKey, Progress + value);
        InitializePanel();
    }

    protected override void OnEnabled() => Instance ??= this;

    protected override void OnStart()
    {
        SetABTestingData();
        InitializePanel();
        // A new day's hunt shows itself once, on the map where its button runs.
        if (MapButton?.IsEventActive() == true && IsAutoOpenThiPopup())
            AddEventInAutoOpen();
        TestBtns.Active = CheckZQV_STORE.IsTester();
    }

    private void StartNewDay()
    {
        EventComplete();
        StartEvent();
        MapButton?.Node.Active = true;
        SPrefs.SetInt(ProgressKey, 0);
        for (var box = 0; box < MyHuntDatas.Boxes; box++)
            SPrefs.SetInt(ClaimKey + box, 0);
        SPrefs.SetInt(DayKey, Today);
        IsFirstTimeAutoOpen = true;
        SPrefs.SetString(RunningKey, nameof(ActiveStatus.Yes));
        SPrefs.SetInt(ActiveHuntKey, TodaysHunt);
    }

    private void InitUI()
    {
        if (!IsTimerStarted)
            StartRoutine(StartTimer());
        var hunt = CurrentHunt!;
        MapButton?.ButtonImage?.Picture = Art.Get(hunt.UIButtonHuntSprite);
        huntImage.Picture = Art.Get(hunt.PanelHuntSprite);
        targetImage.Picture = Art.Get(hunt.TargetHuntSprite);
        (nameText.Text, hintText.Text) = (Tr(hunt.HuntName), Tr(hunt.HuntHintText));
        var progress = GetProgress();
        progressFill.FillAmount = progress;
        WeeklyEventStartCheck.Instance?.Filler?.FillAmount = progress;
        movingMarker.AnchoredPosition = new(progress * MovingFactor, movingMarker.AnchoredPosition.Y);
        movingText.Text = Numbers.Count(Progress);
        foreach (var (box, target) in hunt._TargetValue.Index())
            targetTexts[box].Text = Numbers.Count(target);
        continueText.Text = Tr("Continue");
        TurnOnOffContinueCollectButton();
        CheckForNotification();
        CheckForAllCompleteAndCollected();
        Reward_Box_Controller.InitializePanelBoxStates();
        Reward_Box_Controller.AnimateUnCollectedGifts();
    }

    /// <summary>The time left today, every second; at its end the next day's hunt begins.</summary>
    private IEnumerator<Wait> StartTimer()
    {
        IsTimerStarted = true;
        var day = GameUtilities.Now.Date;
        while (true)
        {
            var (hours, minutes, seconds) = GlobalTimerScript.GetTimer24();
            var text = Durations.Countdown(new(hours, minutes, seconds));
            foreach (var label in countdownTexts)
                label.Text = text;
            // At midnight the clock gives a whole day, never zero, so a new day is also told by its date.
            if ((hours, minutes, seconds) == (0, 0, 0) || GameUtilities.Now.Date != day)
                break;
            yield return Wait.Seconds(1);
        }
        IsTimerStarted = false;
        InitializePanel();
    }

    private void ShowBanner() => GameUtilities.ShowBannerAD(Node);
}
