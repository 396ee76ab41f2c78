using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>
/// The free-rewards panel of the map: free coins every half hour, a track of ads, and tabs that lead to the mystery
/// box and other features. Its map button shows from level 5 on.
/// </summary>
public sealed partial class FreeRewardPanelHandler : Component, IBasePanelOpenConditionInterface
{
    public const string LastAutoOpenDay = "LastAutoOpenDay";
    private const int LockedUpTo = 4;

    private bool IsABTestingDataLoaded;
    private Action? closeCallback;

    public static FreeRewardPanelHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    public PopOpenCloseAnim Panel => panel;

    /// <summary>Also asked by the play-time reward.</summary>
    public static bool IsUnlocked() => Journey.HighestLevel > LockedUpTo;

    public static bool IsMatchLastAutoOpenDay() =>
        SPrefs.HasKey(LastAutoOpenDay) && SPrefs.GetInt(LastAutoOpenDay) == GameUtilities.Now.DayOfYear;

    public static void SetLastAutoOpenDay() => SPrefs.SetInt(LastAutoOpenDay, GameUtilities.Now.DayOfYear);

    /// <summary>Queues the panel on the map once a day, when its free coins wait. The auto-open offers ask it.</summary>
    public void AddInAutoOpen()
    {
        if (IsUnlocked() && FreeCoinTab.IsCollectButtonAvailable() && !IsMatchLastAutoOpenDay())
            UiPanelOpener.Instance?.InsertInQueue(this);
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        this.closeCallback = closeCallback;
        OpenPanel();
        SetLastAutoOpenDay();
    }

    public void OpenPanel()
    {
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
        panel.OpenPanel();
        scroller.NormalizedPosition = 1;
        scroller.ScrollTo(0, 1).Unscaled();
        SideDiamondCoinPanel.instance?.OpenSideStorage(false);
    }

    /// <param name="isClosedFromButton">False when a link tab closes it for another panel.</param>
    public void ClosePanel(bool isClosedFromButton)
    {
        if (panel.isPopupOn)
            panel.ClosePanel();
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        var callback = closeCallback;
        closeCallback = null;
        if (isClosedFromButton)
            callback?.Invoke();
        LoginServerReadWriteController.instance.InitPanelCloseBalance("FreeRewardPanel", false);
    }

    /// <summary>
    /// Closes the panel for the feature that a link tab opens. When the map's queue opened the panel, its callback is
    /// handed on to that feature, so that it runs once, when the feature closes.
    /// </summary>
    public void CloseForLink(Action open, Action<Action> openQueued)
    {
        var callback = closeCallback;
        closeCallback = null;
        ClosePanel(false);
        if (callback is null)
            open();
        else
            openQueued(callback);
    }

    public void UpdateNotification()
    {
        if (FreeRewardsButton.instance is { } button && button.Node.IsShown)
            button.Notification.Active =
                FreeCoinTab.IsCollectButtonAvailable()
                || SpinnerTab.IsFreeSpinAvailable()
                || MysteryBoxTab.IsRewardAvailable()
                || PlayTimeTab.IsRewardAvailable();
        UpdateNewsFeedBtnState();
    }

    public void UpdateNewsFeedBtnState()
    {
        NewsFeedEventBtnStateAr[0].checkEventClaim = () => IsButtonShown && FreeCoinTab.IsCollectButtonAvailable();
        NewsFeedEventBtnStateAr[1].checkEventClaim = () => IsButtonShown && SpinnerTab.IsFreeSpinAvailable();
        NewsFeedEventBtnStateAr[2].checkEventClaim = () => IsButtonShown && MysteryBoxTab.IsRewardAvailable();
    }

    /// <summary>A tuning record sets the free coins' period and amount from its first row.</summary>
    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        var tuned = ABTestingEventsHelper.GetEventData<CommonEventReward_WithTarget_GoogleSheet>(ZQV_Events.FreeCoins);
        if (tuned?.list is not [var row, ..])
            return;
        FreeCoinTab.timeInMinutes = row.Target;
        if (row.rewardList is [var reward, ..])
            FreeCoinTab.rewardCoinAmount = reward.Amount;
        else
            DebugClass.DebugErrorMessage("FreeCoins ABTesting Wrong Format: the first row has no reward");
        IsABTestingDataLoaded = true;
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        SetABTestingData();
        FreeRewardsButton.instance?.CheckUnlock();
        CallAfter(0.2f, UpdateNotification);
    }

    private static bool IsButtonShown => FreeRewardsButton.instance is { Node.IsShown: true };
}
