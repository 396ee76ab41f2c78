/*
 * Runs the candy clock and the store's panel. Creation prepares the storage and the clock, and the
 * start, only while candy is unlocked, gives the welcome gift and begins a routine that updates
 * and shows the clock each second. The panel opens from a tap or from the map's queue of panels,
 * and only the queue leaves a callback to be called on closing. Leave drops that callback first,
 * so that another screen can follow without the queue moving on.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>The map's candy store: free candy every few hours, and more room for it.</summary>
public sealed partial class CandyStore : Component, IBasePanelOpenConditionInterface, IAdRewardProvider
{
    private const int CandiesPerClaim = 5;
    private const int StepsPerAd = 2;
    private const string AutoOpenKey = "LastAutoOpenDay_Candy";
    private const string WelcomeKey = "AutoAddCandyKey";

    private readonly CandyClock clock = new();
    private readonly NewsFeedEventBtnState newsFeedButton = new() { EventName = "CANDYSTORE", IsSameClickEvent = true };
    /// <summary>
    /// Set only when the queue opened the store. Null means that closing has nobody to tell.
    /// </summary>
    private Action? actionCloseCallback;

    /// <summary>The clock's text, at every tick.</summary>
    public event Action<string>? ClockChanged;

    public static CandyStore? instance
    {
        get => field.OrNull();
        private set;
    }

    public static bool IsUnlocked() => RewardSpriteController.IsBoosterUnlocked(RewardType.CandyBooster);

    public bool IsCandyClaimAvailable() => CandyClock.IsClaimReady;

    /// <summary>
    /// Compares day numbers from 1 to 366: an opening on 1 February is saved as 32 and no longer
    /// matches on 2 February, which is 33.
    /// </summary>
    public bool IsMatchLastAutoOpenDay() => SPrefs.GetInt(AutoOpenKey) == GameUtilities.Now.DayOfYear;

    public void SetLastAutoOpenDay() => SPrefs.SetInt(AutoOpenKey, GameUtilities.Now.DayOfYear);

    public bool HasNewsFeedClaim() => IsCandyClaimAvailable() && IsUnlocked();

    /// <summary>
    /// Only the queue's opening marks the day. A tap goes straight to OpenLollipopStore and leaves
    /// the mark as it was.
    /// </summary>
    public void InitialPanelOpenCall(Action closeCallback)
    {
        SetLastAutoOpenDay();
        actionCloseCallback = closeCallback;
        OpenLollipopStore();
    }

    public void ClearCloseCallback() => actionCloseCallback = null;

    public void OpenLollipopStore()
    {
        SideDiamondCoinPanel.instance?.ForcedOpenSidePanel();
        popup.OpenPanel();
        GameUtilities.ShowBannerAD(Node);
        SetOnFreeLollipop();
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
        panelRopePackButtonController.SetButton(Leave);
    }

    public void CloseLollipopStore()
    {
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        popup.ClosePanel();
        LoginServerReadWriteController.instance.InitPanelCloseBalance("LollipopPanel", false);
        // The field is emptied before the call, so a callback that opens the store again can set a
        // new one without losing it here.
        var callback = actionCloseCallback;
        ClearCloseCallback();
        callback?.Invoke();
    }

    public void WatchAds()
    {
        SoundManager.Play(AudioClipType.tap_screen_selection);
        AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.CandyStoreHourDecrease);
    }

    public void GiveAdWatchReward()
    {
        clock.CutSteps(StepsPerAd);
        // Shown at once, as the next tick may be up to a second away.
        ShowClock();
    }

    public void UpgradeStorageByCoins()
    {
        if (!CandyStorage.TryUpgrade())
        {
            // Leave, not the plain close: the queue's callback would otherwise run and could open
            // its next panel along with the diamonds popup.
            Leave();
            NotEnoughDiamondsPop.instance?.Open();
            return;
        }
        DiamondPurchase.ShowPayment(upgradePrice.Node);
        TopPanelObjects.instance?.UpdatePanel();
        upgradeStars.Replay();
        SetStorageLimit();
    }

    protected override void OnCreated()
    {
        instance ??= this;
        CandyStorage.SetUpOnFirstStart();
        clock.GetLastTime();
        newsFeedButton.checkEventClaim = HasNewsFeedClaim;
        // No map button stands behind its row: it is listed while the store is unlocked, and opens the store.
        newsFeedButton.checkIsActiveEvent = IsUnlocked;
        newsFeedButton.BindClicks(OpenLollipopStore);
    }

    protected override void OnStart()
    {
        if (!IsUnlocked())
            return;
        GiveWelcomeGift();
        StartRoutine(TickEverySecond());
    }

    protected override void OnDestroyed() => clock.UpdateTimer();

    private static void GiveWelcomeGift()
    {
        // Equality, not "at least": if candy unlocks at level 10, a highest level of 10 brings the
        // gift and 11 does not. The saved flag stops a second gift on a later visit at the same
        // level.
        var isJustUnlocked =
            Journey.HighestLevel == RewardSpriteController.GetBoosterUnlockedAt(RewardType.CandyBooster);
        if (!isJustUnlocked || SPrefs.GetBool(WelcomeKey))
            return;
        MyDB.SaveRewardData(RewardType.CandyBooster, CandiesPerClaim);
        SPrefs.SetBool(WelcomeKey, true);
    }

    private IEnumerator<Wait> TickEverySecond()
    {
        while (true)
        {
            // The work comes before the wait, so the clock has its text from the first pass.
            clock.UpdateTimer();
            ShowClock();
            yield return Wait.RealSeconds(1);
        }
    }

    /// <summary>Closes for another screen, which the map's queue of panels must not interrupt.</summary>
    private void Leave()
    {
        ClearCloseCallback();
        CloseLollipopStore();
    }
}
