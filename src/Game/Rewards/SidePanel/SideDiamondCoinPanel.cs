/*
 * Keeps the labels in step with the stored totals and switches the canvas by its opacity. Refresh
 * is the centre for coins and diamonds: with the panel closed it writes the total, and with it
 * open it counts on from the number the label shows and raises UpdateCoinDiamondBalance. The
 * label's text is therefore state as well, and must stay readable for NumberIn. Flights call the
 * update methods as they land, and the slides call CanvasEnable.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>Tells that the coins or the diamonds may have changed.</summary>
public delegate void BalanceChange();

/// <summary>The counters that slide in over any scene for rewards to fly to: coins and diamonds, boosters, and lives.</summary>
public sealed partial class SideDiamondCoinPanel : Component
{
    private const float CountSeconds = 0.1f;
    private const float PulseScale = 1.25f;

    public event BalanceChange? UpdateCoinDiamondBalance;

    public static SideDiamondCoinPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// The opacity is only ever set to 0 or 1, so the exact comparison holds.
    /// </summary>
    public bool IsCanvasOn => SideUICanvasGrp.Alpha == 1;

    /// <summary>
    /// Hides through opacity alone; the canvas stays enabled even when false is passed.
    /// </summary>
    public void CanvasEnable(bool isEnable)
    {
        SideUICanvas.Enabled = true;
        SideUICanvasGrp.Alpha = isEnable ? 1 : 0;
    }

    public void UpdateSideCoinsPanel() => Refresh(CoinsText, RewardType.Coin);

    public void UpdateSideDiamondsPanel() => Refresh(DiamondsText, RewardType.Diamond);

    public void UpdateBothCoinsAndDiamondsPanel()
    {
        UpdateSideCoinsPanel();
        UpdateSideDiamondsPanel();
    }

    public void UpdateBoosterValues()
    {
        // Slots that count minutes are passed over and keep their text.
        foreach (var slot in boostersAr.Where(slot => !slot.IsInMinutes))
            slot.AmountText.Text = Numbers.Count(MyDB.GetRewardData(slot.rewardType));
    }

    /// <summary>Counts a text up or down. With nothing to count, <paramref name="call"/> does not run.</summary>
    public void NumericAnimation(Label text, int initialValue, int finalValue, Action? call, bool isInfiteBooster)
    {
        if (initialValue == finalValue)
            return;
        Tween
            .Value(
                text,
                0,
                1,
                CountSeconds,
                t =>
                {
                    // Halfway from 10 to 15 gives 12.5, which shows as 13. Working in double keeps
                    // values at the far ends of int from overflowing.
                    var count = (long)
                        Math.Round(double.Lerp(initialValue, finalValue, t), MidpointRounding.AwayFromZero);
                    text.Text = isInfiteBooster ? Durations.Minutes(count) : Numbers.Count(count);
                }
            )
            .Unscaled()
            .OnComplete(call);
        PlayCollectAnimation(text, 0, CountSeconds);
    }

    /// <summary>Swells a counter that is in view, and ticks while it does.</summary>
    public void PlayCollectAnimation(Label text, float startWaitTime, float animateTime)
    {
        if (!IsSidePanelOpen && !IsSideBoosterPanelOpen)
            return;
        text.Node.Scaled(PulseScale);
        var ticking = Tween.Sequence(text).AppendInterval(CountSeconds).Delayed(startWaitTime);
        ticking.Loops(Tween.Forever).Unscaled().OnLoop(Tick);
        // The extra half step keeps the stop clear of a loop's end: for 0.1 s the ticking lasts
        // 0.15 s, past the loop that ends at 0.1 and short of the one at 0.2. The loop has no end
        // of its own, so it must be killed here.
        text.CallAfter(
            Wait.RealSeconds(animateTime + CountSeconds / 2),
            () =>
            {
                ticking.Kill();
                text.Node.Bounce((1, CountSeconds));
            }
        );

        static void Tick()
        {
            if (Scenes.ActiveName != "Gameplay")
                SoundManager.Play(AudioClipType.DOUBLE_COIN_ADD_SINGLE);
        }
    }

    /// <summary>
    /// The first panel keeps the place, and a later one gets it only if the getter finds the first
    /// gone.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        UpdateBothCoinsAndDiamondsPanel();
        UpdateBoosterValues();
    }

    // The counters outlive every scene, and a flight counts on from what they show: a new language writes them anew.
    protected override void OnEnabled() => LanguageChanged += WriteCounters;

    protected override void OnDisabled() => LanguageChanged -= WriteCounters;

    private void WriteCounters()
    {
        // Written outright, since Refresh on an open panel would first read the old text, still in
        // the former language.
        CoinsText.Text = Numbers.Count(MyDB.GetRewardData(RewardType.Coin));
        DiamondsText.Text = Numbers.Count(MyDB.GetRewardData(RewardType.Diamond));
        UpdateBoosterValues();
    }

    /// <summary>
    /// Reads only what stands before the first space.
    /// </summary>
    private static int NumberIn(Label text) => Numbers.ReadCount(text.Text.Split(' ')[0]);

    private void Refresh(Label counter, RewardType currency)
    {
        var total = MyDB.GetRewardData(currency);
        if (!IsSidePanelOpen)
        {
            counter.Text = Numbers.Count(total);
            return;
        }
        // An unchanged total starts no animation, yet the event is still raised.
        NumericAnimation(counter, NumberIn(counter), total, null, isInfiteBooster: false);
        UpdateCoinDiamondBalance?.Invoke();
    }
}
