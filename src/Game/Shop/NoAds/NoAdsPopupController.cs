using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The no-ads pack: its popup, its map button and its grant. Owning it ends every advert but the rewarded ones. The
/// popup opens by itself on the map once after each interstitial advert.
/// </summary>
public sealed class NoAdsPopupController : PopOpenCloseAnim, IBasePanelOpenConditionInterface
{
    public const string Product = "NoAds";

    // Where the panel stands beside a banner advert.
    private const float BesideBanner = 300;

    private PanelRopePackButtonController panelRopePackButtonController = null!;
    private Action? panelCloseCall;

    public static NoAdsPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>An interstitial advert was shown since the popup last opened.</summary>
    public static bool IsAutoOpenActive { get; set; }

    public static int UnlockedLevel { get; set; }

    /// <summary>The pack is owned: the saved key, kept in memory.</summary>
    public static bool IsNoAdsPurchased { get; set; }

    public static bool IsUnlocked => Journey.HighestLevel >= UnlockedLevel && !GameUtilities.IsPurchasedNoAds();

    public Node? NoAdsBtn { get; set; }

    public bool isAdShwon { get; private set; }

    public static Node Create()
    {
        var noAds = new NoAdsPopupController();
        var content = Well(820, 360)
            .With(
                Row(
                    24,
                    Swaying(Icon("icons/no-ads", 220)),
                    Text(
                        Style.Body,
                        "Play on with no adverts. Rewarded ads stay, for when you want a reward.",
                        480,
                        300
                    )
                )
            );
        var frame = Frame(
            Title("No Ads"),
            noAds.ClosePopup,
            content,
            GreenButton("Buy", () => Purchase.Buy(Product, noAds.PurchaseSucess, new("No Ads", "icons/no-ads", [])))
                .Named("BuyNoAds")
        );
        noAds.panelRopePackButtonController = PanelRopePackButtonController.Create(
            LevelPanelButtonType.STARTER_PACK,
            LevelPanelButtonType.COOK_PASS,
            LevelPanelButtonType.VIP,
            LevelPanelButtonType.CHEF_FORTUNE
        );
        frame.With(noAds.panelRopePackButtonController.With(new IgnoreLayout()).Anchored(Anchor.Right, 140));
        return Popup(noAds, frame, noAds.ClosePopup).Node;
    }

    /// <summary>
    /// The map's button that opens the popup, shown once an interstitial was seen and the pack is not owned; with
    /// the node outside the layout that hands it to the popup.
    /// </summary>
    public static SceneObject[] CreateButton()
    {
        var button = MapButton("icons/no-ads", "No Ads", () => instance?.OpenPopup(), "red").Named("NoAdsButton");
        button.Node.Hide();
        return [new Node("NoAdsAttachment", new Attachment(button.Node), new IgnoreLayout()), button.Node];
    }

    public static bool HasAutoOpen() =>
        MyDB.GetIntData(DBKeys.NoAds_PurchasedKey) != 1 && IsAutoOpenActive && Journey.HighestLevel >= UnlockedLevel;

    public void UpdateButton() =>
        Log.Guard(() =>
        {
            isAdShwon = IsAutoOpenActive || SPrefs.GetBool(LevelCompleteAds.isAdShowedKey);
            NoAdsBtn?.Active = IsUnlocked && isAdShwon;
        });

    public void InitialPanelOpenCall(Action closeCallback)
    {
        // Owned meanwhile, perhaps by a cloud save: there is nothing to offer, and the queue goes on.
        if (GameUtilities.IsPurchasedNoAds())
        {
            closeCallback();
            return;
        }
        OpenPopup();
        panelCloseCall = closeCallback;
        SPrefs.SetBool(LevelCompleteAds.isAdShowedKey, true);
    }

    public void OpenPopup()
    {
        if (IsNoAdsPurchased)
            return;
        SPrefs.SetBool(LevelCompleteAds.isAdShowedKey, true);
        IsAutoOpenActive = false;
        if (GameUtilities.IsPurchasedNoAds())
        {
            ToastMessageController.THIS?.ShowToastMessage("Already Purchased!");
            return;
        }
        OpenAction = () => { };
        OpenPanel();
        panelRopePackButtonController.SetButton(ClosePopup);
        UpdateButton();
    }

    /// <summary>Opens the popup over the scene's first dimmer and runs the callback once it has closed; at once when owned.</summary>
    public void OpenPopupWithCallback(Action? callback)
    {
        if (IsNoAdsPurchased)
        {
            callback?.Invoke();
            return;
        }
        if (OpenPopupContainer.instance is { } stack)
            BlackBGUsed = stack.BlackBgList[0];
        CloseAction = callback;
        OpenPopup();
        // Owned by a save restored meanwhile: the toast says so, and no close is coming to run the callback.
        if (GameUtilities.IsPurchasedNoAds())
        {
            CloseAction = null;
            callback?.Invoke();
        }
    }

    /// <summary>A banner has come up: the panel moves aside to leave it room.</summary>
    public void ShowBannerCallBack(bool shown)
    {
        if (shown)
            MyPanel.MoveAnchoredXTo(BesideBanner, 0.01f);
    }

    public void ClosePopup()
    {
        ClosePanel();
        NoAdsBtn?.Active = IsUnlocked;
        var call = panelCloseCall;
        panelCloseCall = null;
        call?.Invoke();
    }

    /// <summary>The grant of the pack, once it is bought.</summary>
    public void PurchaseSucess()
    {
        IsNoAdsPurchased = true;
        MyDB.SETDATA(DBKeys.NoAds_PurchasedKey, 1);
        GameDelegates.Raise_InAppPurchasedCallback();
        if (AdsMaster.IsLastStartBannerShowing)
            AdsMaster.HideStartBannerAD();
        ClosePopup();
        ToastMessageController.THIS?.ShowToastMessage("Purchase Successfully Completed!");
        LoginServerReadWriteController.instance.InitPanelCloseBalance("NoAdsPanel", true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        if (!IsNoAdsPurchased)
            IsNoAdsPurchased = MyDB.GetIntData(DBKeys.NoAds_PurchasedKey) == 1;
        else if (MyDB.GetIntData(DBKeys.NoAds_PurchasedKey) == 0)
            MyDB.SETDATA(DBKeys.NoAds_PurchasedKey, 1);
    }

    protected override void OnStart() => UpdateButton();

    // Hands the map's button to the popup.
    private sealed class Attachment(Node button) : Component
    {
        protected override void OnStart()
        {
            if (instance is not { } popup)
                return;
            popup.NoAdsBtn = button;
            popup.UpdateButton();
        }
    }
}
