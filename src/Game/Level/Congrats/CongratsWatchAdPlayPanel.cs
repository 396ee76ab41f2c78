using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Level;

/// <summary>
/// Help after a failed level, from the third truck on: beside the start panel, and on the map once it has gone, a rope
/// panel hangs down for 15 minutes with a booster that changes every 4 s, and a watched ad starts the level with the
/// booster shown. One window a local day; the first offer explains itself in an info popup.
/// </summary>
public sealed partial class CongratsWatchAdPlayPanel : Component, IAdRewardProvider
{
    public const string FirstTimeShowAdCongratePanel = "FirstTimeShowAdCongratePanel";
    public const string AdsChoosenBooster = "AdsChoosenBooster";
    public const string CongratesDayChangeString = "CongratesDayChangeString";
    public const string PlayTimer = "PlayTimer";
    public const int FromTruck = 3;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);
    private const float InfoDelay = 0.5f;
    private const float ShuffleSeconds = 4;

    private Routine? windowCheck;
    private Routine? shuffle;

    public static CongratsWatchAdPlayPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsAlreadyAdPlayRunning { get; private set; }
    public bool IsTesting { get; init; }
    public bool RepeatRunning { get; private set; }

    /// <summary>2 when the panel was made after a failed level.</summary>
    public int LevelFailCounter { get; private set; }

    private static DateTime LocalNow => GameUtilities.GetDateTimeNow;

    private static string Today => $"{LocalNow.Day}";

    private static bool IsDayUsed => SPrefs.GetString(CongratesDayChangeString) == Today;

    public void OpenCongratesRopePanel()
    {
        if (MyDB.GetIntData(DBKeys.LastTruckUnlocked) < FromTruck || IsDayUsed)
            return;
        if (SPrefs.GetInt(FirstTimeShowAdCongratePanel) != 1 && LevelFailCounter >= 1)
        {
            CallAfter(
                InfoDelay,
                () =>
                {
                    SPrefs.SetInt(FirstTimeShowAdCongratePanel, 1);
                    OpenCongrateInfoPanel();
                }
            );
            return;
        }
        if (TimerRunning())
        {
            OpenRopePanel();
            return;
        }
        if (!IsDayUsed)
            SetTimer();
        if (LevelFailCounter >= 1 && !IsDayUsed)
            OpenRopePanel();
    }

    public void OpenCongrateInfoPanel() => PopOpenCloseAnimInstance.OpenPanel();

    public void CloseCongratsInfoPanel()
    {
        PopOpenCloseAnimInstance.ClosePanel();
        OpenCongratesRopePanel();
    }

    public void WatchAdNow() => WatchAds();

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.LetUsHelpBooster);

    public void GiveAdWatchReward() => RewardUserWith15Minues();

    public void RewardUserWith15Minues()
    {
        IsAlreadyAdPlayRunning = true;
        PlayGameWithChoosenBooster();
    }

    public void PlayGameWithChoosenBooster()
    {
        if (!IsAlreadyAdPlayRunning)
            return;
        NewLevelPanel.instance?.PlayGameNow();
        var run = AlwaysAliveScript.instance;
        switch (SPrefs.GetInt(AdsChoosenBooster))
        {
            case 1:
                run.ThisNoBurn = true;
                break;
            case 2:
                run.ThisTwoX = true;
                break;
            case 3:
                run.ThisInstaCook = true;
                break;
        }
    }

    /// <summary>Starts a new window now.</summary>
    public void SetTimer()
    {
        IsAlreadyAdPlayRunning = false;
        SPrefs.SetString(PlayTimer, LocalNow.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnCreated()
    {
        if (IsTesting)
        {
            StaticGameVariables.GameFailed = true;
            SPrefs.DeleteKey(CongratesDayChangeString);
            SPrefs.DeleteKey(PlayTimer);
        }
        instance ??= this;
        if (!IsDayUsed)
            IsAlreadyAdPlayRunning = false;
        if (StaticGameVariables.GameFailed)
            LevelFailCounter = 2;
    }

    // Only the panel's own animations go with it.
    protected override void OnDestroyed() => KillOwnTweens();

    /// <summary>
    /// Whether today's window runs, showing its time left. A window that ended today uses up the day; one of an earlier
    /// day is over and leaves today free for a new one.
    /// </summary>
    private bool TimerRunning()
    {
        if (!long.TryParse(SPrefs.GetString(PlayTimer), CultureInfo.InvariantCulture, out var ticks))
            return false;
        var start = new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));
        if (start.Date != LocalNow.Date)
            return false;
        var left = start + Window - LocalNow;
        RopeTimerText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2} ",
            Math.Max(0, left.Minutes),
            Math.Max(0, left.Seconds)
        );
        if (left.Minutes > 0 || left.Seconds > 0)
            return true;
        ResetOff();
        return false;
    }

    private void ResetOff()
    {
        IsAlreadyAdPlayRunning = RepeatRunning = false;
        shuffle?.Stop();
        CloseRopePanel();
        SPrefs.SetString(CongratesDayChangeString, Today);
        RopeTimerText.Text = "15:00";
        windowCheck?.Stop();
        windowCheck = null;
    }

    private IEnumerator<Wait> CheckWindow()
    {
        while (TimerRunning())
            yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> ChangeBoostersRepeatedly()
    {
        windowCheck?.Stop();
        windowCheck = board.StartRoutine(CheckWindow());
        var previous = 0;
        while (!IsAlreadyAdPlayRunning)
        {
            RepeatRunning = true;
            // A draw among the two that were not shown last, or among all three at first.
            var choice = previous == 0 ? Dice.Range(1, 4) : Dice.Range(1, 3);
            if (previous > 0 && choice >= previous)
                choice++;
            previous = choice;
            SPrefs.SetInt(AdsChoosenBooster, choice);
            ShowBooster(choice);
            yield return Wait.Seconds(ShuffleSeconds);
        }
        RepeatRunning = false;
    }

    private void KillOwnTweens()
    {
        RopePanel.KillTweens();
        RopePanelRoundObj.KillTweens();
        BoosterImage.Node.KillTweens();
    }
}
