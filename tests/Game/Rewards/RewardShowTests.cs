namespace Brisketvale.Tests;

public class RewardShowTests
{
    private static Node Layer => OpenPopupContainer.instance!.popupParent;

    [Fact]
    public void A_bubble_shows_what_fits_and_closes_on_a_press_or_by_itself() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var bubble = CommonPanelHandler.instance!.MessageRewardInfoPopup;
                foreach (var (given, shown, plusSigns) in new[] { (5, 5, 3), (20, 12, 9), (1, 1, 0) })
                {
                    bubble.OnShowPopUpInformation(Coins(given), Layer, InfoPopUpLayoutType.VERTICAL);
                    game.Wait(0.5);
                    Assert.Equal(
                        (shown, plusSigns),
                        (game.Texts.Count(text => text == "77"), game.Texts.Count(text => text == "+"))
                    );
                }
                game.ClickAt(new(10, 10)).Wait(0.3).DoesNotSee("77");

                bubble.OnShowPopUpInformation(
                    "Claim",
                    Layer,
                    InfoPopUpLayoutType.HORIZONTAL,
                    null,
                    isAutoTouchClose: false
                );
                game.Wait(0.5).ClickAt(new(10, 10)).Wait(0.5).Sees("Claim").Wait(1.5).DoesNotSee("Claim");
            }
        );

    [Fact]
    public void One_reward_list_pops_out_at_a_time() =>
        InGame(
            Saves.Bare,
            game =>
            {
                void ShowMinutes(int minutes) =>
                    RewardPopController.instance!.ViewRewardsInfo(
                        [new(RewardType.NoBurnInfinite, minutes)],
                        Layer,
                        CommonRewardPop.SetAnchor.Top
                    );

                ShowMinutes(30);
                ShowMinutes(45);
                game.Wait(0.5).Sees("30 min").DoesNotSee("45 min").Wait(0.6).DoesNotSee("30 min");
                ShowMinutes(45);
                game.Wait(0.5).Sees("45 min");
            }
        );

    [Fact]
    public void Minutes_of_unlimited_lives_read_as_minutes_as_a_booster_s_do() =>
        InGame(
            Saves.Bare,
            game =>
            {
                RewardDataType[] rewards =
                [
                    new(RewardType.InfiniteHeartTime, 60),
                    new(RewardType.NoBurnInfinite, 15),
                    new(RewardType.Coin, 500),
                ];
                string[] shown = ["60 min", "15 min", "500"];
                Assert.Equal(shown, rewards.Select(ChefFortuneRewardInfoPop.GetTextFormat));
                RewardPopController.instance!.ViewRewardsInfo(rewards, Layer, CommonRewardPop.SetAnchor.Top);
                game.Wait(0.5);
                Assert.All(shown, text => game.Sees(text));
                game.DoesNotSee("60");
            }
        );

    [Fact]
    public void The_cart_ends_and_releases_the_queue_with_no_goods_or_too_many() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Time.Scale = 0;
                var (stock, finished) = (MyDB.GetRewardData(RewardType.NoBurn), 0);
                foreach (var goods in new[] { 0, 14 })
                    CommonPopUpOpener.Instance!.GiveRewardsWithPanel(() =>
                    {
                        var cart = OfferPurchaseEffect.Spawn();
                        for (var good = 0; good < goods; good++)
                            cart.SetNoBurn(3);
                        cart.Activate(() => finished++);
                    });
                game.Until(() => finished == 2, seconds: 20).Heard(AudioClipType.TROLLY_OBJECT_PLACE).Frames(1);
                Assert.Null(Scenes.Find<OfferPurchaseEffect>());
                Assert.Equal(stock, MyDB.GetRewardData(RewardType.NoBurn));
            }
        );

    [Fact]
    public void The_plain_effect_and_the_card_flights_clear_up_after_themselves() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var effect = MyAssembly.OfferPurchaseEffect.Create();
                effect.Node.Spawn(Layer);
                effect.SetCoins(77);
                game.Run(effect.Activate).Wait(0.5).Sees("77").Run(effect.Destroy).Wait(0.6).DoesNotSee("77");

                var cards = new Node(
                    "Cards",
                    new BoosterCollectController(Layer),
                    Ui.Icon("icons/coin", 90),
                    Ui.Icon("icons/key", 90)
                ).Spawn(Layer);
                var landed = 0;
                BoosterCollectController.instance!.PlayClaimAnimation([.. cards.AllBelow<Image>()], () => landed++);
                game.Wait(1.5);
                Assert.Equal(2, landed);
                Assert.Empty(cards.AllBelow<Image>());
            }
        );

    private static IEnumerable<RewardDataType> Coins(int count) =>
        Enumerable.Repeat(new RewardDataType(RewardType.Coin, 77), count);
}
