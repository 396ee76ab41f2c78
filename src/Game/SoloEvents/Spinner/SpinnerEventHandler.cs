using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The spinner: three wheels of fortune on the map. The Lucky wheel is spun for an ad, the Diamond and Booster wheels
/// for the diamonds that their spins cost. A spin draws its slot first, the wheel then lands it under the pointer,
/// and the reward service pays it. Slot 0 of each wheel is its jackpot, and a won jackpot names the player its winner.
/// </summary>
public sealed partial class SpinnerEventHandler : EventBasePanelInitialzer, IAdRewardProvider
{
    public const string Header = "Spinner Rewards!";
    public const string LastAutoOpenDayKey = "LastAutoOpenDay_Spinner";
    public const string FirstTimeFreeSpin = "FirstTimeFreeSpin";
    public const string TimerKey = "SpinnerTimer";
    private static readonly RewardReport Report = new(
        ByteBrewEventsHeader.Spinner,
        "SpinnerStartKey",
        "SpinnerCompleteKey"
    );

    public enum SpinnerType
    {
        None = 0,
        Lucky = 1,
        Premium = 2,
        Diamond = 3,
        Booster = 4,
    }

    public static SpinnerEventHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    public SpinnerType currentSpinnerType { get; private set; } = SpinnerType.Lucky;

    /// <summary>The easing of the premium button's pop-in.</summary>
    public Ease animationType { get; init; } = Ease.OutBack;
    public bool isSpinOn { get; private set; }
    public bool isSpinnerOpen { get; private set; }
    public SpinnerEvent_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    /// <summary>Every wheel's jackpot is its slot 0.</summary>
    public int JackpotID => 0;

    public override string GetEventCode() => "SP";

    public static bool IsPrimarySpinner(SpinnerType type) => type is SpinnerType.Lucky or SpinnerType.Premium;

    /// <summary>The wheel of a type; None stands for the current one, and Premium shares the Lucky wheel.</summary>
    public SpinWheelData RewardData(SpinnerType type = SpinnerType.None) =>
        SpinWheels.Built[
            (type == SpinnerType.None ? currentSpinnerType : type) switch
            {
                SpinnerType.Diamond => SpinnerType.Diamond,
                SpinnerType.Booster => SpinnerType.Booster,
                _ => SpinnerType.Lucky,
            }
        ];

    /// <summary>The Lucky wheel is spun for an ad, which is always there to watch.</summary>
    public bool IsFreeSpinAvailable() => true;

    public bool IsFreeSpinerAvailable() => currentSpinnerType == SpinnerType.Lucky;

    public static bool IsMatchLastAutoOpenDay() =>
        SPrefs.HasKey(LastAutoOpenDayKey) && SPrefs.GetInt(LastAutoOpenDayKey) == GameUtilities.Now.DayOfYear;

    public void ResetSpinner() => Select(SpinnerType.Lucky);

    /// <summary>The tuning hook: the wheels keep their built-in slots.</summary>
    public void SetABTestingData() { }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        SPrefs.SetInt(LastAutoOpenDayKey, GameUtilities.Now.DayOfYear);
        OpenSpinnerPanel();
        base.InitialPanelOpenCall(closeCallback);
    }

    public void OpenSpinnerPanel()
    {
        Report.Start();
        isSpinnerOpen = true;
        OpenPanel();
        panel.OpenPanel();
        jackpot.SetUserFromServer(currentSpinnerType);
        LoginServerReadWriteController.instance?.InitPanelOpenBalance();
    }

    public void CloseSpinnerPanel()
    {
        if (isSpinOn)
            return;
        panel.ClosePanel();
        ClosePanel();
        LoginServerReadWriteController.instance?.InitPanelCloseBalance("SpinWheelPanel", false);
    }

    public void LuckySpinTheWheel()
    {
        if (isSpinOn)
            return;
        Report.Complete();
        panels[SpinnerType.Lucky].Active = false;
        WatchAds();
    }

    public void PremiumSpinTheWheel() => LuckySpinTheWheel();

    public void WatchAds()
    {
        Select(SpinnerType.Lucky);
        GameUtilities.HideBannerAD(Node);
        AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.FreeRewardPanelWatchAD);
    }

    public void GiveAdWatchReward()
    {
        Report.Complete();
        SPrefs.SetInt(FirstTimeFreeSpin, 1);
        Spin();
    }

    public void DiamondSpinTheWheel() => PaidSpin(SpinnerType.Diamond);

    public void BoosterSpinTheWheel() => PaidSpin(SpinnerType.Booster);

    /// <summary>Spins the current wheel, for nothing.</summary>
    public void SpinWheel() => Spin();

    public void SpinnerSwitch_Premium(bool animate)
    {
        if (animate && IsPrimarySpinner(currentSpinnerType))
            return;
        if (animate)
            popIn.AnimatePanelObjects();
        countdown?.Stop();
        countdown = null;
        Select(SpinnerType.Lucky);
    }

    public void SpinnerSwitch_Diamond() => SwitchTo(SpinnerType.Diamond);

    public void SpinnerSwitch_Booster() => SwitchTo(SpinnerType.Booster);

    public void SetOnActive() => CheckForFreeSpinAvailbaleFromLikes(likes.IsFreeSpinAvailable());

    /// <summary>Five likes bring the Lucky wheel back to a player who has gone on to another.</summary>
    public void CheckForFreeSpinAvailbaleFromLikes(bool value)
    {
        if (value && IsPrimarySpinner(currentSpinnerType))
            Select(SpinnerType.Lucky);
    }

    public void InfoOpen()
    {
        odds.OpenAction = () => GameUtilities.ShowBannerAD(odds.Node);
        odds.OpenPanel();
    }

    public void InfoClose()
    {
        odds.ClosePanel();
        GameUtilities.HideBannerAD(odds.Node);
    }

    /// <summary>Starts a wait for a free spin that ends at the game clock's next midnight.</summary>
    public static void StartTimer() => GlobalTimerScript.SetTimer(TimerKey, GameUtilities.Now.Date.AddDays(1));

    public static bool IsTimerRunning() => !GlobalTimerScript.GetTimer(TimerKey).finished;

    public void StartCountdown()
    {
        countdown?.Stop();
        countdown = StartRoutine(RunTimer());
    }

    /// <summary>Counts the wait down on the timer text, and brings the Lucky wheel back once it has ended.</summary>
    public IEnumerator<Wait> RunTimer()
    {
        timer.Active = true;
        while (GlobalTimerScript.GetTimer(TimerKey) is { finished: false, left: var left })
        {
            timerText.Text = Durations.Countdown(new(left.days, left.hours, left.minutes, left.seconds));
            yield return Wait.Seconds(1);
        }
        countdown = null;
        Select(SpinnerType.Lucky);
    }

    /// <summary>Pops the premium button in, and its sparkles after it; on the Lucky wheel, nothing.</summary>
    public IEnumerator<Wait> StartPremiumBtnAnimation(Node button)
    {
        if (currentSpinnerType == SpinnerType.Lucky)
            yield break;
        premiumParticles.Stop(clear: true);
        premiumParticles.Node.Hide();
        button.Scale = Vector2.Zero;
        yield return Wait.Seconds(1);
        button.ScaleTo(1, 1).Eased(animationType);
        yield return Wait.Seconds(1.2f);
        premiumParticles.Node.Show();
    }

    /// <summary>The slot that the current wheel's next spin lands on.</summary>
    public int GetRewardAsProbability() => SpinWheelOdds.Draw(RewardData().Weights);

    protected override void OnCreated() => instance ??= this;

    protected override void OnEnabled()
    {
        isSpinnerOpen = false;
        if (started)
            SetOnActive();
    }

    protected override void OnStart()
    {
        started = true;
        SpinnerSwitch_Premium(false);
        SetOnActive();
    }

    private void Select(SpinnerType type)
    {
        currentSpinnerType = type;
        ChangeSpinner(type);
    }

    private void SwitchTo(SpinnerType type)
    {
        if (currentSpinnerType == type)
            return;
        popIn.AnimatePanelObjects();
        Select(type);
    }

    private void PaidSpin(SpinnerType type)
    {
        // A refused spin takes nothing.
        if (isSpinOn)
            return;
        if (currentSpinnerType != type)
            Select(type);
        if (!DiamondPurchase.TrySpend(RewardData().Price))
        {
            PurchasePanelController.instance?.OpenNotEnoughDiamondsPanel();
            return;
        }
        DiamondPurchase.ShowPayment(spinButtons[type]);
        Spin();
    }

    private void Spin()
    {
        if (isSpinOn)
            return;
        var slot = GetRewardAsProbability();
        // The price or the ad is spent already: what the wheel will land on is owed from now on.
        var prize = RewardSpriteController.Promise([RewardData()._rewardData[slot].reward]);
        isSpinOn = true;
        wheel.StartSpinner(
            slot,
            isLanded =>
            {
                // Only the spin that started answers true; a refused one leaves the turning spin as it is.
                if (!isLanded)
                    return;
                isSpinOn = false;
                if (prize.HandOver())
                    GiveReward(slot);
            }
        );
    }

    private void GiveReward(int slot)
    {
        var type = currentSpinnerType;
        var reward = RewardData(type)._rewardData[slot].reward;
        CollectTargetEvent(type, slot + 1, reward);
        SoundManager.Play(
            reward.rewardType == RewardType.Diamond ? AudioClipType.DIAMOND_ADD_SPARKLE : AudioClipType.COIN_ADD_SPARKLE
        );
        if (slot == JackpotID)
        {
            jackpot.UserWonJackpot(IsPrimarySpinner(type) ? SpinnerType.Premium : type);
            jackpot.AddUserOnServer(type);
        }
        EventsCommonRewardData.Grant(
            [reward],
            Header,
            _ => Collected(type),
            RewardBoxType.None,
            offersAd: type == SpinnerType.Lucky
        );
    }

    private void Collected(SpinnerType type)
    {
        if (type != SpinnerType.Lucky)
            return;
        Select(SpinnerType.Lucky);
        SPrefs.SetInt(DBKeys.SpinnerTimerLastClaimDate, GameUtilities.Now.DayOfYear);
    }

    private static void CollectTargetEvent(SpinnerType type, int target, RewardDataType reward)
    {
        var name = type == SpinnerType.None ? SpinnerType.Lucky : type;
        Report.Collected($"{name.ToString()}_Target_{target}", [reward]);
    }
}
