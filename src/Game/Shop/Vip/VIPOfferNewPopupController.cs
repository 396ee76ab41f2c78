using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The popup that sells the three VIP offers and pays a running offer's daily reward. Three side buttons switch
/// between the offers; once one is bought it shows that offer with its timer in place of the buy button. In the map's
/// queue it opens as the sales popup while no offer runs, or only pays the day's reward when one is due.
/// </summary>
public sealed partial class VIPOfferNewPopupController : PopOpenCloseAnim, IBasePanelOpenConditionInterface
{
    public const string PanelName = "VIPPanel";

    private Action? panelCloseCall;
    private bool IsInitialOpenOnce;

    public static VIPOfferNewPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public VipOfferType CurrentOfferType { get; private set; }
    public VIPOfferData? CurrentVipOfferData { get; private set; }

    public VIPOffer_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    /// <summary>The header of the purchase's reward box.</summary>
    public static string GetHeader =>
        Manager?.VipOfferData?.offerType switch
        {
            VipOfferType.Weekly => "WEEKLY Offer Rewards!",
            VipOfferType.Monthly => "MONTHLY Offer Rewards!",
            _ => "DAILY Offer Rewards!",
        };

    private static VIPOfferManager? Manager => VIPOfferManager.Instance;

    public static string GetDailyRewardHeader(VipOfferType offerType) =>
        VIPOfferManager.GetDailyRewardHeader(offerType);

    public void OpenPopup()
    {
        if (Manager is not { } manager)
            return;
        OpenAction = () => GameUtilities.ShowBannerAD(Node);
        OpenPanel();
        var bought = manager.IsVIPOfferPurchased() ? manager.VipOfferData?.offerType : null;
        SetOfferPanel((int)(bought ?? VipOfferType.Monthly));
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
    }

    public void SetOfferPanel(int offerIndex)
    {
        if (offerIndex is < 1 or > 3 || Manager is not { } manager)
            return;
        CurrentOfferType = (VipOfferType)offerIndex;
        manager.SetVIPOfferData(CurrentOfferType);
        CurrentVipOfferData = manager.GetVIPOfferDataScriptable(CurrentOfferType);
        if (CurrentVipOfferData is not { } offer)
            return;
        ShowLook(CurrentOfferType);
        ShowOffer(offer);
        var isRunning = manager.IsVIPOfferPurchased();
        TimerBtn.Active = isRunning;
        SelectedBtn(offerIndex - 1, isRunning);
        if (isRunning && manager.VipOfferData is { } running)
            PurchasedOfferText.Text = Tr(OfferName(running.offerType));
        if (IsInitialOpenOnce)
            Bounce();
        IsInitialOpenOnce = true;
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        AutoOpenOfferController.UpdateLastOfferTime();
        panelCloseCall = closeCallback;
        if (Manager is not { } manager)
            PanelCloseCallback();
        else if (!manager.IsVIPOfferPurchased())
            OpenPopup();
        else if (manager.CanCollectTodayReward())
            OpenDailyRewards();
        else
            PanelCloseCallback();
    }

    public void OpenDailyRewards()
    {
        if (Manager is not { VipOfferData: { } offer } manager)
        {
            PanelCloseCallback();
            return;
        }
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.Common,
            offer._dailyRewards,
            save: true,
            _ =>
            {
                manager.OnTodayRewardCollect();
                PanelCloseCallback();
            },
            isClaimWithWatchAd: false,
            GetDailyRewardHeader(offer.offerType)
        );
    }

    /// <summary>Pays the offer on screen, the first day's reward with it, and starts its days.</summary>
    public void OnVIPOfferPurchaseSuccessfull()
    {
        if (Manager is not { VipOfferData: { } offer } manager || manager.IsVIPOfferPurchased())
            return;
        // The record is written before the box pays; the box pays on quit too.
        var header = GetHeader;
        manager.OnVIPOfferPurcahsed();
        SoundManager.Play(AudioClipType.DIAMOND_ADD_SPARKLE);
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.Common,
            [.. offer._onPurchaseRewards, .. offer._dailyRewards],
            save: true,
            _ =>
            {
                VIPOfferManager.RaiseOnVIPOfferEventStateChanged();
                ClosePanel();
                PanelCloseCallback();
                IsInitialOpenOnce = false;
            },
            isClaimWithWatchAd: false,
            header
        );
    }

    public void InfoButtonClick()
    {
        TempHintContainer ??= VipHint.Create(MyPanel);
        TempHintContainer.ShowHint(false);
    }

    public void ClosePopup()
    {
        ClosePanel();
        PanelCloseCallback();
        LoginServerReadWriteController.instance.InitPanelCloseBalance(PanelName, false);
        IsInitialOpenOnce = false;
    }

    protected override void OnCreated()
    {
        instance ??= this;
        LoadABTestingData();
    }

    // A map left with the popup up takes its queue along; the callback must not run into the next map.
    protected override void OnDestroyed()
    {
        panelCloseCall = null;
        base.OnDestroyed();
    }

    internal static string OfferName(VipOfferType type) => $"{type.ToString()} Offer";

    private void LoadABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<VIPOffer_GoogleSheet>(
            ZQV_Events.VIPOffer,
            "VIPOffer ABTesting Wrong Format: "
        );
        IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
    }

    private void PanelCloseCallback()
    {
        var call = panelCloseCall;
        panelCloseCall = null;
        call?.Invoke();
    }
}
