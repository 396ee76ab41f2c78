using Brisketvale.Game.Content;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

public sealed partial class TestModule
{
    private Button diamondsForAd = null!;

    /// <summary>The gift box of five gifts, which nothing else opens; nor the boxes of three and two.</summary>
    public void OpenGiftBox() => Spawn(() => GiftsController.Create(5));

    public void OpenGiftBoxOfThree() => Spawn(() => GiftsController.Create(3));

    public void OpenGiftBoxOfTwo() => Spawn(() => GiftsController.Create(2));

    /// <summary>The cafe reward, which nothing else opens.</summary>
    public void OpenCafeReward() => Spawn(Cafe_Reward.Create)?.Require<Cafe_Reward>().Open();

    /// <summary>The VIP offer's info panel, which the map's start sequence never opens: on the monthly offer until one is recorded.</summary>
    public void OpenVipInfo()
    {
        if (VIPOfferUIPanel.Instance is not { } panel || VIPOfferManager.Instance is not { } manager)
            return;
        TestModuleObject.Hide();
        if (manager.VipOfferData is null)
            manager.SetVIPOfferData(VipOfferType.Monthly);
        panel.OnOpenPopUp(null);
    }

    /// <summary>The update popup, as the app-update check opens it when the store has nothing newer.</summary>
    public void OpenUpdateReward() => Spawn(UpdateChecker.Create)?.Require<UpdateChecker>().OpenPanel(false);

    public void OpenShortOnCoins()
    {
        if (ShortOnCoinsControlls.instance is not { } offer)
            return;
        TestModuleObject.Hide();
        offer.Open();
    }

    /// <summary>The ad button outside the watch-ad-for-diamonds panel: a watched ad opens the panel.</summary>
    public void WatchAdForDiamonds()
    {
        if (WatchAdMainPanel.instance is not { } panel)
            return;
        panel.RewardMoveAdButton = diamondsForAd;
        panel.WatchAd();
    }

    /// <summary>The offer panel, which nothing else opens.</summary>
    public void OpenOfferPanel() => Spawn(OfferPanelScript.Create)?.Require<OfferPanelScript>().Open();

    /// <summary>The reward summary, which nothing else opens, here with the mega offer's goods.</summary>
    public void OpenRewardSummary() =>
        Spawn(CommonSummaryAnimationView.Create)
            ?.Require<CommonSummaryAnimationView>()
            .OnShowRewardCollectionSummary("Mega Offer", MegaOfferGoods(), null);

    /// <summary>The purchase cart, which nothing else plays, here with the mega offer's goods.</summary>
    public void PlayPurchaseCart() =>
        Spawn(CommonPurchaseCardAnimationGenerator.Create)
            ?.Require<CommonPurchaseCardAnimationGenerator>()
            .OnPlayAnimations(MegaOfferGoods(), null);

    private static RewardDataType[] MegaOfferGoods()
    {
        var goods = ContentTable.Read(OfferPanelScript.File).First(row => row.Text("List") == "MegaOffer");
        return [.. ShopTables.Rewards(goods).Take(5)];
    }

    private Node? Spawn(Func<Node> popup)
    {
        if (OpenPopupContainer.instance is not { } popups)
            return null;
        TestModuleObject.Hide();
        return popup().Spawn(popups.popupParent);
    }
}
