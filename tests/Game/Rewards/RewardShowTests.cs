/*
 * Runs the views that show rewards to the player and checks what they write and that they go away
 * again. Most tests open a view on the popup layer, let game time pass and then look for texts on
 * screen, so the waits are part of each check: they set when a view must be up and when it must be
 * gone. The cart test goes through the popup queue instead, and the purchase, season pass and chat
 * views are read straight from their labels.
 */
namespace Brisketvale.Tests;

public class RewardShowTests
{
    /// <summary>
    /// Looked up at each use, so a test gets the layer of the container that is current at that
    /// moment.
    /// </summary>
    private static Node Layer => OpenPopupContainer.instance!.popupParent;

    [Fact]
    public void A_bubble_shows_what_fits_and_closes_on_a_press_or_by_itself() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var bubble = CommonPanelHandler.instance!.MessageRewardInfoPopup;
                // Five rewards carry three plus signs, not four, so not every gap between
                // neighbours has one. Twenty are cut to 12, and a lone reward has no plus.
                foreach (var (given, shown, plusSigns) in new[] { (5, 5, 3), (20, 12, 9), (1, 1, 0) })
                {
                    // The bubble is reopened without being closed first. The exact counts
                    // therefore also prove that the previous rewards are gone: leftovers would
                    // make the second pass count 17 instead of 12.
                    bubble.OnShowPopUpInformation(Coins(given), Layer, InfoPopUpLayoutType.VERTICAL);
                    game.Wait(0.5);
                    Assert.Equal(
                        (shown, plusSigns),
                        (game.Texts.Count(text => text == "77"), game.Texts.Count(text => text == "+"))
                    );
                }
                game.ClickAt(new(10, 10)).Wait(0.3).DoesNotSee("77");

                // With isAutoTouchClose off, the same press in the corner must not close the
                // bubble. It is still there a second after opening, and its own timer has taken it
                // away by two and a half seconds.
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
                // Asked for while the first list is still out, this one is dropped rather than
                // queued: "45 min" is not shown beside "30 min", and only a new call after the
                // first has left brings it up.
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
                // The formatter is checked by itself first, then the same texts are looked for in
                // the list that is really shown.
                Assert.Equal(shown, rewards.Select(ChefFortuneRewardInfoPop.GetTextFormat));
                RewardPopController.instance!.ViewRewardsInfo(rewards, Layer, CommonRewardPop.SetAnchor.Top);
                game.Wait(0.5);
                Assert.All(shown, text => game.Sees(text));
                // "60 min" is on screen at this point, so this looks for a text that is exactly
                // "60", a time written as a bare count.
                game.DoesNotSee("60");
            }
        );

    // Each view that lists what a purchase or a reward gives, filled with what it may hold: minutes read as a time,
    // and a count as a count ("x" before it on a good's tile of the store).
    [Fact]
    public void Every_view_of_what_a_player_gets_writes_minutes_as_a_time_and_a_count_as_a_count() =>
        InGame(
            Saves.AtLevel(12).OnEmptyScene(),
            game =>
            {
                TeamChatVerbs.SeatTeam();
                var screen = new Node("Screen", new Canvas()).Spawn();
                // The collection line and the chat message are built once and refilled for each
                // reward, so each refill must replace the text of the one before. The purchase
                // panel is opened and cancelled anew each time.
                var line = SeasonPassCollectionCellRewardView.Create(80);
                line.Node.Spawn(screen);
                var gift = MainMessage.Create(1240).Spawn(screen).Require<MainMessage>();
                var giver = AllUsers.Users[TeamChatVerbs.Vip];
                RewardDataType lives = new(RewardType.InfiniteHeartTime, 30),
                    noBurn = new(RewardType.NoBurnInfinite, 15),
                    coins = new(RewardType.Coin, 2000);
                // Each row names a view, the rewards it is given, the text expected for each of
                // them in the same order, and a function that shows one reward and returns what
                // the view wrote.
                var views = new (
                    string view,
                    RewardDataType[] holds,
                    string[] shown,
                    Func<RewardDataType, string> show
                )[]
                {
                    (
                        "purchase confirmation",
                        [lives, noBurn, coins],
                        ["30 min", "15 min", "x2,000"],
                        reward =>
                        {
                            // The amount is the last label below PurchaseAbout. It has to be read
                            // before the purchase is cancelled, and the cancel leaves the screen
                            // free for the next reward.
                            Purchase.Buy("pack", () => { }, Purchase.Describe("Starter Combo", "icons/gift", [reward]));
                            game.UntilSees("No money is taken.");
                            var amount = Scenes.Find("PurchaseAbout")!.AllBelow<Label>().Last().Text;
                            game.CancelPurchase();
                            return amount;
                        }
                    ),
                    (
                        "season pass collection line",
                        [lives, noBurn, coins],
                        ["30 min", "15 min", "2,000"],
                        reward =>
                        {
                            line.SetUI(reward);
                            return line.seasonPassRewardText.Text;
                        }
                    ),
                    (
                        "team chat gift",
                        [lives, coins],
                        ["30 min", "2,000"],
                        reward =>
                        {
                            // The gift travels as text in the form type/amount/, for example
                            // "Coin/2000/", which the message has to parse before it can write
                            // "2,000".
                            gift.SetMessage(
                                giver,
                                MessageType.CookPassType,
                                1,
                                $"{reward.rewardType}/{reward.Amount}/",
                                false
                            );
                            return gift.cookPassTypeBlock.RewardAmountText.Text;
                        }
                    ),
                };
                // Mismatches are gathered rather than asserted one by one, so a single run reports
                // every view that writes an amount wrongly.
                List<string> wrong = [];
                foreach (var (view, holds, shown, show) in views)
                foreach (var (reward, expected) in holds.Zip(shown))
                    if (show(reward) is var text && text != expected)
                        wrong.Add(
                            $"{view} writes {reward.Amount} of {reward.rewardType} as \"{text}\", not \"{expected}\""
                        );
                Assert.True(wrong.Count == 0, string.Join("\n", wrong));
            }
        );

    [Fact]
    public void The_cart_ends_and_releases_the_queue_with_no_goods_or_too_many() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // With scaled time stopped, the carts must run to their end on a clock that
                // ignores the scale.
                Time.Scale = 0;
                var (stock, finished) = (MyDB.GetRewardData(RewardType.NoBurn), 0);
                // Both openers are handed over before either cart has finished. If the empty cart
                // did not release the queue, the second would not run and finished would stay at
                // 1. Each lambda captures its own goods, since a foreach variable is new in each
                // pass.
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
                // Goods put on the cart are only for show: SetNoBurn leaves the stored amount as
                // it was.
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
                // Destroy is given 0.6 seconds before the text must be gone, so the effect may
                // take a moment to leave.
                game.Run(effect.Activate).Wait(0.5).Sees("77").Run(effect.Destroy).Wait(0.6).DoesNotSee("77");

                var cards = new Node(
                    "Cards",
                    new BoosterCollectController(Layer),
                    Ui.Icon("icons/coin", 90),
                    Ui.Icon("icons/key", 90)
                ).Spawn(Layer);
                var landed = 0;
                // The images are copied into a new collection for the flight. The callback runs
                // once per card, hence the two landings expected below, and the later search finds
                // only what is still in the tree.
                BoosterCollectController.instance!.PlayClaimAnimation([.. cards.AllBelow<Image>()], () => landed++);
                game.Wait(1.5);
                Assert.Equal(2, landed);
                Assert.Empty(cards.AllBelow<Image>());
            }
        );

    /// <summary>
    /// 77 is the mark the tests count on screen, so it should differ from other numbers in view
    /// there.
    /// </summary>
    private static IEnumerable<RewardDataType> Coins(int count) =>
        Enumerable.Repeat(new RewardDataType(RewardType.Coin, 77), count);
}
