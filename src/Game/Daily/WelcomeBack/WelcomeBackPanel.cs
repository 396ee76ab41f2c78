using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The reward for coming back: due a day after the timer was armed for the first two claims, and a week after each
/// later one, with a further week of waiting for each claim from the seventh on. It shows the row of the comeback days.
/// </summary>
public sealed partial class WelcomeBackPanel : Component, IAdRewardProvider
{
    public const string lastWelcomeBackRewardDate = "lastWelcomeBackRewardDate";
    public const string StartTimeKey = "lastWelcomeBackRewardDate_StartTime";
    public const string ClaimCountKey = "lastWelcomeBackRewardDay";
    public const string Header = "Welcome Back Rewards!";
    public const int MaxDays = 2;
    public const int AfterFirstWelcomebackRewardDays = 7;
    private const float OpenDelay = 0.2f;
    private static readonly RewardReport Report = new(ByteBrewEventsHeader.WelcomeBack);

    private List<RewardDataType> currentRewardDatas = [];
    private List<WelcomeBackRewardsClass> rewardDataWithDays = WelcomeBackRewardsClass.Load(
        ContentTable.Read(WelcomeBackRewardsClass.File)
    );
    private WelcomeBack_GoogleSheet? tuning;
    private bool IsABTestingDataLoaded;
    private bool isClosed;

    /// <summary>The comeback days of the last due check.</summary>
    public static int ComebackDays { get; private set; } = 7;

    /// <summary>The panel has opened in this run of the app.</summary>
    public static bool IsOpenOnce { get; private set; }

    /// <summary>The days of the row shown.</summary>
    public int WelcomeBackDay { get; private set; } = 1;

    private static DateTime Now => GameUtilities.Now;

    public static bool HasFirst7RewardsDays() => SPrefs.GetInt(ClaimCountKey) < MaxDays;

    /// <summary>Due at the start of the game clock's day after next, or a week on after the first two claims.</summary>
    public static void SetTimer()
    {
        var days = HasFirst7RewardsDays() ? 1 : AfterFirstWelcomebackRewardDays;
        SPrefs.SetString(lastWelcomeBackRewardDate, $"{Now.Date.AddDays(days).Ticks}");
        SPrefs.SetString(StartTimeKey, $"{Now.Ticks}");
    }

    public static bool IsTimerExpired()
    {
        if (IsOpenOnce || DueDay() is not { } due)
            return false;
        // Due from the start of the due day, by the game clock's universal time.
        var elapsed = Now.Date - due;
        if (GameUtilities.IsTimeMisMatched || elapsed < TimeSpan.Zero)
            return false;
        if (SPrefs.HasKey(StartTimeKey) && Moment(SPrefs.GetString(StartTimeKey)) is { } armed && Now < armed)
            return false;
        var claims = SPrefs.GetInt(ClaimCountKey);
        if (claims < MaxDays)
        {
            ComebackDays = claims + 1;
            return true;
        }
        if ((int)elapsed.TotalDays < AfterFirstWelcomebackRewardDays * claims - 42)
            return false;
        ComebackDays = AfterFirstWelcomebackRewardDays;
        return true;
    }

    public void OpenPanel()
    {
        if (IsOpenOnce || !FillUpdatePanelData())
        {
            Close();
            return;
        }
        IsOpenOnce = true;
        Report.Start();
        AdButton.Node.Hide();
        popup.OpenAction = () =>
        {
            GameUtilities.ShowBannerAD(Node);
            OpenPopupContainer.instance?.OnCanvasPanel(false);
        };
        popup.OpenPanel();
        SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
        if (BoosterCollectController.instance is null)
            WelcomeBackController.instance?.SpawnBoosterCollector();
        if (ExitGameController.instnace is { IsPanelActive: true } exit)
            exit.CloseExitPanel();
    }

    public void ClosePanel() => Close();

    public void ClaimRewardClicked() => Claim(currentRewardDatas);

    public void AdButtonClick() => WatchAds();

    public void WatchAds() =>
        AdsMaster.ShowRewardedAd(
            this,
            started =>
            {
                if (started)
                    GameUtilities.HideBannerAD(Node);
            },
            WatchAdTypes.WelcomeBackWatchAd
        );

    public void GiveAdWatchReward() =>
        Claim([.. currentRewardDatas.Select(reward => new RewardDataType(reward.rewardType, reward.Amount * 2))]);

    /// <summary>Arms the timer when it never was, else opens when due.</summary>
    public void CheckForWelcomeBackReward()
    {
        if (!SPrefs.HasKey(lastWelcomeBackRewardDate))
            SetTimer();
        else if (IsTimerExpired())
            OpenPanel();
    }

    protected override void OnStart()
    {
        LoadTuning();
        CallAfter(OpenDelay, OpenPanel);
    }

    // A due day of older saves is a date text; a tick count is universal time.
    private static DateTime? DueDay()
    {
        var text = SPrefs.GetString(lastWelcomeBackRewardDate);
        if (text.Length > 0 && !text.All(char.IsAsciiDigit))
        {
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                return date;
            DebugClass.DebugErrorMessage($"Welcome back: the due day \"{text}\" is no date");
        }
        if (text.Length == 0)
            return null;
        if (Moment(text) is { } due)
            return due;
        DebugClass.DebugErrorMessage($"Welcome back: the due day \"{text}\" is no tick count");
        SPrefs.DeleteKey(lastWelcomeBackRewardDate);
        return null;
    }

    private static DateTime? Moment(string ticks) =>
        long.TryParse(ticks, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
        && value is >= 0 and <= 3155378975999999999
            ? new DateTime(value, DateTimeKind.Utc)
            : null;

    private void LoadTuning()
    {
        if (IsABTestingDataLoaded)
            return;
        try
        {
            tuning = ABTestingEventsHelper.GetEventData<WelcomeBack_GoogleSheet>(ZQV_Events.WelcomeBack);
            IsABTestingDataLoaded = tuning is { list.Count: > 0 };
            if (IsABTestingDataLoaded)
                rewardDataWithDays = [.. tuning!.list];
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("WelcomeBack ABTesting Wrong Format: " + failure.Message);
        }
    }

    /// <summary>The last row of no more days than the comeback days; false when there is none.</summary>
    private bool FillUpdatePanelData()
    {
        if (rewardDataWithDays.LastOrDefault(row => row.Days <= ComebackDays) is not { } row)
            return false;
        currentRewardDatas = [.. row.rewards];
        WelcomeBackDay = row.Days;
        cards.Show(currentRewardDatas);
        return true;
    }

    private void Claim(List<RewardDataType> rewards)
    {
        if (!claimButton.Interactable)
            return;
        claimButton.Interactable = false;
        SPrefs.SetInt(ClaimCountKey, SPrefs.GetInt(ClaimCountKey) + 1);
        DebugClass.DebugNormalMessage($"CombackDay: {SPrefs.GetInt(ClaimCountKey)}");
        // The count and the timer are written before the box pays; the box pays on quit too.
        SetTimer();
        var target = $"Target_{WelcomeBackDay}";
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.None,
            rewards,
            save: true,
            _ =>
            {
                Report.Complete();
                Close();
            },
            isClaimWithWatchAd: true,
            Header,
            paid: grant => Report.Collected(target, grant.Rewards)
        );
    }

    private void Close()
    {
        if (isClosed)
            return;
        isClosed = true;
        if (popup.isPopupOn)
            popup.ClosePanel();
        WelcomeBackController.instance?.PanelCloseCallback();
        Node.Destroy(1);
    }
}
