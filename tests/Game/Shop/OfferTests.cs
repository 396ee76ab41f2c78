/*
 * Drives the shop's offers in a running headless game: the starter pack and its countdown, the
 * no-ads pack, the tester panel's mega offer, and the summary and cart animations. A test hands
 * InGame a save and a body; the body taps and waits through chained verbs, then compares labels,
 * nodes and the values stored in MyDB and SPrefs. Waiting moves the game's own time, so the order
 * of steps matters: a popup needs its wait before it is read, and a countdown has lost the seconds
 * of the steps before it.
 */
using static Brisketvale.Dev.EndingVerbs;
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class OfferTests
{
    /// <summary>
    /// Searches the scene again at each read, so it gives the text of the moment. A missing node or
    /// label throws instead of giving an empty text.
    /// </summary>
    private static string Countdown => Scenes.Find("StarterPack")!.Below<Label>()!.Text;

    /// <summary>
    /// Tries "Buy" plus each option's enum name and keeps the names found in the scene. Comparing
    /// the whole list with a single name therefore also proves that no other option's button is
    /// there. A pack's button has to follow this naming to be counted.
    /// </summary>
    private static string[] ShownBuyButtons =>
        [.. Enum.GetNames<StarterPackOptions>().Select(id => $"Buy{id}").Where(name => Scenes.Find(name) is not null)];

    /// <summary>
    /// The save starts with no coins and no diamonds, so the 1,500 and 30 read after the purchase
    /// are the pack's own payment.
    /// </summary>
    [Fact]
    public void The_starter_pack_keeps_its_pack_for_fifteen_minutes_then_offers_the_next_and_pays_it() =>
        InGame(
            Saves.OnMap(5).With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                game.SettleOnMap();
                // The window is fifteen minutes, and some seconds of it are gone once the map has
                // settled, hence 14 and a rest.
                Assert.StartsWith("14min", Countdown);
                game.Tap("StarterPack").Wait(1.5).Sees("Starter Combo").Heard(AudioClipType.OFFER_POPUP_SPARKLE);
                game.Click("Close").Wait(1);

                game.Sleep(TimeSpan.FromMinutes(10)).Wait(2);
                Assert.StartsWith("4min", Countdown);
                game.Tap("StarterPack").Wait(1.5).Sees("Starter Combo").Click("Close").Wait(1);

                // Sixteen minutes have now been slept, one more than the window holds. Had the
                // next window begun at the exact end of the first, over a minute of it would be
                // gone and the label would read 13. Reading 14 shows that it begins when the game
                // is back.
                game.Sleep(TimeSpan.FromMinutes(6)).Wait(2);
                Assert.StartsWith("14min", Countdown);
                game.Tap("StarterPack").Wait(1.5).Sees("Starter Pack").DoesNotSee("Starter Combo");
                Assert.Equal(["BuyStarterPack"], ShownBuyButtons);
                game.Tap("BuyStarterPack").ConfirmPurchase().Wait(4);
                Assert.Equal(
                    (1500, 30, "StarterPack"),
                    (
                        MyDB.GetIntData(DBKeys.GameTotalCoins),
                        MyDB.GetIntData(DBKeys.GameTotalDiamonds),
                        MyDB.GetStringData(StarterPackScript.LastBoughtStarterPack)
                    )
                );
                // The pack bought gives way at once to the pattern's next, with a fresh window.
                game.DoesNotSee("Starter Pack").Tap("StarterPack").Wait(1.5).Sees("Premium Combo");
                // The run so far is Starter Combo, Starter Pack, Premium Combo. The first was left
                // by running out and the second by being bought, and each moved the pattern on by
                // one.
                Assert.Equal(["BuyPremium_StarterPack_Combo"], ShownBuyButtons);
                Assert.StartsWith("14min", Countdown);
            }
        );

    [Fact]
    public void A_pack_bought_mid_window_gives_way_at_once_so_that_the_map_and_the_popup_count_to_one_end() =>
        InGame(
            Saves.OnMap(5),
            game =>
            {
                // Fifteen minutes less six, less the seconds already spent, reads 8 and not 9. The
                // purchase below thus falls in the middle of a window.
                game.SettleOnMap().Sleep(TimeSpan.FromMinutes(6)).Wait(2);
                Assert.StartsWith("8min", Countdown);
                game.Tap("StarterPack").Wait(1.5).Tap("BuyStarterPack_Combo").ConfirmPurchase().Wait(4);
                Assert.StartsWith("14min", Countdown);
                // These 60 seconds and the 4 after the purchase take just over a minute off the
                // new window, leaving 13 and a rest.
                game.Wait(60);
                Assert.StartsWith("13min", Countdown);
                // Opening the popup must not start a window of its own, so the map's label has to
                // read the same minute after it as before.
                game.Tap("StarterPack").Wait(1.5).Sees("Starter Pack");
                Assert.StartsWith("13min", Countdown);
            }
        );

    [Fact]
    public void The_starter_combo_s_purchase_names_its_minutes_of_lives_as_the_offer_does() =>
        InGame(
            Saves.OnMap(5),
            game =>
            {
                game.SettleOnMap().Tap("StarterPack").Wait(1.5).Sees("Starter Combo").Sees("30 min");
                game.Tap("BuyStarterPack_Combo").UntilSees("No money is taken.").Wait(0.5);
                // The labels are compared as one ordered list, so an added, missing or moved line
                // fails as well as a wrong amount. The last entry has to be worded like the
                // popup's time and not as a count.
                Assert.Equal(
                    ["Starter Combo", "x2,000", "x40", "x2", "x2", "x2", "30 min"],
                    Scenes.Find("PurchaseAbout")!.AllBelow<Label>().Select(label => label.Text)
                );
            }
        );

    // Its last minute shows as seconds alone, in each language's unit.
    [Theory]
    [InlineData("en", "s")]
    [InlineData("fr", "\u00a0s")]
    public void In_its_last_minute_the_starter_packs_map_button_counts_seconds_alone(string code, string unit) =>
        InGame(
            Saves.OnMap(5).InLanguage(code),
            game =>
            {
                // Sleeps 850 of the window's 900 seconds. At most 50 remain, and the two seconds
                // of waiting bring that below 50, so the first digit is 1 to 4.
                game.SettleOnMap().Sleep(TimeSpan.FromSeconds(14 * 60 + 10)).Wait(2);
                // The braces belong to the interpolated string, not to the pattern: in English it
                // becomes ^[1-4]\ds$. The anchors reject any minutes in front, and the French unit
                // has to bring its no-break space.
                Assert.Matches($@"^[1-4]\d{unit}$", Countdown);
            }
        );

    [Fact]
    public void No_starter_pack_is_offered_below_level_three_or_on_a_trucks_first_or_last_level() =>
        InGame(
            Saves.OnMap(5),
            game =>
            {
                game.AwaitMap();
                // Level 2 is below the minimum, 10 and 30 are the last of a truck, and 11 is the
                // first of one.
                foreach (var level in new[] { 2, 10, 11, 30 })
                {
                    MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, level);
                    Assert.False(StarterPackScript.instance!.CanShowAnyStarterPack(), $"level {level}");
                }
                // An accepted level is needed as a counterpart. Without it, a check that refused
                // for some other reason would pass the loop above.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 3);
                Assert.True(StarterPackScript.instance!.CanShowAnyStarterPack());
            }
        );

    /// <summary>The VIP offers, unlocked at another level, so that a test of what follows them in the queue sees it.</summary>
    internal static string VipOffersFrom(int level) =>
        string.Join(
            '\n',
            [
                "Offer,UnlockAtLevel,Days,Purchase,Daily",
                $"Daily,{level},1,Diamond 60 Coin 1000,Coin 300",
                $"Weekly,{level},7,Diamond 150 Coin 3000,Coin 300",
                $"Monthly,{level},30,Diamond 500 Coin 10000,Coin 500",
            ]
        );

    [Fact]
    public void From_level_twelve_the_map_opens_the_starter_pack_by_itself_then_goes_on_and_waits_ten_minutes_to_offer_again() =>
        InGame(
            // The VIP offers, which come first of the purchases, unlock later in this game.
            Saves.OnMap(12).WithContent(VIPOfferData.File, VipOffersFrom(99)),
            game =>
            {
                // The level panel comes first, the starter pack once it is closed, and the queue goes on after it.
                game.AwaitMap().Tap("Close").UntilSees("Starter Combo").Wait(1).Tap("Close").Wait(1).SettleOnMap();
                Assert.Equal(1, MyDB.GetIntData(AutoOpenOfferController.TotalGameOpenedDayCountKey));

                // This visit comes within ten minutes of the first opening, so the queue has to
                // pass the pack over and its game object stays null.
                game.ToMap().SettleOnMap().Wait(2);
                Assert.Null(StarterPackScript.instance!.PackGameobject);

                // Eleven minutes is past the pause of ten but inside the window of fifteen, so the
                // pack that opens is still the Starter Combo. The reload gives the queue a new
                // visit to run on.
                game.Sleep(TimeSpan.FromMinutes(11)).LoadMap().AwaitMap().UntilSees("Starter Combo");
            }
        );

    /// <summary>
    /// The second body relies on the purchase made in the first and plays the same win. Both wait
    /// 61 seconds beforehand, so a missing ad is owed to the purchase and not to a shorter wait.
    /// </summary>
    [Fact]
    public void After_an_interstitial_the_no_ads_pack_opens_once_and_once_bought_ends_every_ad_but_rewarded_ones() =>
        InGame(
            Before(9).WithEveryAd(),
            game =>
            {
                WinAndLeave(game.Wait(61));
                // With ?. a missing ad compares as null and fails the assertion, where a plain
                // access would throw.
                Assert.Equal(AdFormat.Interstitial, Phone.Platform.Ads.OnScreen?.Format);
                // The queue of the map's next visit opens it.
                game.Tap("CloseAd").AwaitMap().LoadMap().AwaitMap().UntilSees("No Ads").Sees("Offer");

                // The rope offer button picks again every 10 seconds, and hides when nothing is on offer.
                game.Wait(10).Sees("Offer");
                // At level 2 nothing is on offer. The wait below is half a second longer than the
                // button's ten, so a new pick is sure to fall within it.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 2);
                game.Wait(10.5).DoesNotSee("Offer");
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 9);

                game.Tap("BuyNoAds").ConfirmPurchase().Sees("Purchase Successfully Completed!").Wait(1);
                game.DoesNotSee("No Ads");
                Assert.True(GameUtilities.IsPurchasedNoAds());
            },
            game =>
            {
                WinAndLeave(game.Wait(61));
                Assert.Null(Phone.Platform.Ads.OnScreen);
                game.AwaitMap().DoesNotSee("No Ads");
                Assert.True(AdsMaster.IsRewardedVideoAdReady());
            }
        );

    [Fact]
    public void The_mega_offer_of_the_tester_panel_pays_its_goods_and_counts_one_purchase() =>
        InGame(
            Saves.OnMap(7).AsTester(),
            game =>
            {
                game.Wait(2).UnlockTesterPanel().Tap("Offer panel").Wait(1.5).Sees("Mega Offer");
                RewardType[] boosters =
                [
                    RewardType.ExtraChanceCustomer,
                    RewardType.CandyBooster,
                    RewardType.NoBurn,
                    RewardType.ExtraChanceTime,
                    RewardType.MagicBooster,
                    RewardType.TwoXCoin,
                    RewardType.InstaServe,
                    RewardType.ExtraChanceThreeConstraint,
                    RewardType.InstaCook,
                ];
                // Reads diamonds, coins, the purchase counter and then the boosters in the order
                // of the list above. The expected array below follows the same order, so the two
                // have to change together.
                int[] Stocks() =>
                    [
                        MyDB.GetIntData(DBKeys.GameTotalDiamonds),
                        MyDB.GetIntData(DBKeys.GameTotalCoins),
                        MyDB.GetIntData(DBKeys.PurchaseCounter),
                        .. boosters.Select(MyDB.GetRewardData),
                    ];
                // The array is filled at this call and keeps the amounts from before the purchase.
                var before = Stocks();
                game.Tap("BuyMega").ConfirmPurchase().Wait(1.5).Heard(AudioClipType.DIAMOND_ADD_SPARKLE);
                // Zip subtracts the old stock from the new pair by pair, so the result does not
                // depend on what the save holds: 15,000 diamonds, 100,000 coins, one purchase and
                // 20 of each booster.
                Assert.Equal([15000, 100000, 1, .. boosters.Select(_ => 20)], Stocks().Zip(before, (a, b) => a - b));
            }
        );

    [Fact]
    public void The_reward_summary_lets_the_player_go_on_only_once_its_rows_are_in() =>
        InGame(
            Saves.OnMap(7).AsTester(),
            game =>
            {
                // Half a second is short enough to catch the summary with its rows still coming
                // in. The button is already in the scene by then, but must refuse input.
                game.Wait(2).UnlockTesterPanel().Tap("Summary").Wait(0.5);
                Assert.False(Scenes.Find("Tap to continue")!.Require<Button>().Interactable);
                game.Wait(3)
                    .Sees("Mega Offer")
                    .Sees("15,000")
                    .Click("Tap to continue")
                    .Wait(0.5)
                    .DoesNotSee("Mega Offer");
            }
        );

    [Fact]
    public void The_purchase_cart_shows_its_goods_drops_them_in_and_sends_each_to_its_counter_before_it_goes() =>
        InGame(
            Saves.OnMap(7).AsTester(),
            game =>
            {
                // The short wait catches the cart while it rolls in; a longer one could miss the
                // entry state asserted below.
                game.Wait(2).UnlockTesterPanel().Tap("Cart").Wait(0.3);
                var cart = Scenes.Find<CommonPurchaseCartAnimation>()!;
                var rolls = cart.Node.Below<Animator>()!;
                var bar = TopPanelObjects.instance!;
                Assert.True(rolls.IsIn(CommonPurchaseCartAnimation.shopCartInAnimationID));
                game.UntilSees("15,000").UntilSees("100,000");
                // The list stays empty while the goods are in the cart. Its first entry is what
                // the wait further down takes as the sign that they hop.
                Assert.Empty(cart.targetPositions);
                // The cart has rolled in from the left edge to the middle.
                Assert.Equal(0, cart.Node.Subtree().Single(node => node.Name == "Cart").Position.X, 1);
                // The goods hop on once the cart has rolled out: diamonds, coins, and boosters to the menu.
                game.Until(() => cart.targetPositions.Count > 0, seconds: 5);
                Assert.True(rolls.IsIn(CommonPurchaseCartAnimation.shopCartExitAnimationID));
                var menu = MainUIHolder.instance!.LeftBottom.Position;
                // One target for each of the goods, in order: diamonds, coins, then three
                // boosters. The boosters share the menu as their target, so it stands three times.
                Assert.Equal([bar.DiamondTab.Position, bar.CoinsTab.Position, menu, menu, menu], cart.targetPositions);
                game.Until(() => !cart.Node.Exists(), seconds: 4).DoesNotSee("15000");
            }
        );

    [Fact]
    public void The_starter_packs_counters_count_down_from_their_checks_and_a_forgotten_purchase_makes_its_pack_viable_again() =>
        InGame(
            Saves.OnMap(5),
            game =>
            {
                game.AwaitMap();
                // Both counters are reset before they are updated, so the numbers below do not
                // depend on the save.
                StarterPackStaticVariables.ResetCounter();
                StarterPackStaticVariables.UpdateCounter();
                StarterPackStaticVariables.ResetInterstitialCounter();
                StarterPackStaticVariables.UpdateInterstitialCounter();
                StarterPackStaticVariables.UpdateInterstitialCounter();
                Assert.Equal(
                    (StarterPackStaticVariables.TotalLevelPlayCheck - 1, 2),
                    (StarterPackStaticVariables.GetCounter(), StarterPackStaticVariables.GetInterstitialCounter())
                );
                // Both flags have to be false for the || to be false. If either were set already,
                // finding it true further down would prove nothing.
                Assert.False(
                    StarterPackStaticVariables.CanShowInterstitial() || StarterPackStaticVariables.IsPurchased()
                );
                StarterPackStaticVariables.InitializeShowInterstitial();
                StarterPackStaticVariables.PackPurchased();
                // Each flag has a key of its own.
                Assert.Equal(
                    (true, true, false),
                    (
                        StarterPackStaticVariables.CanShowInterstitial(),
                        StarterPackStaticVariables.IsPurchased(),
                        StarterPackStaticVariables.CanShow()
                    )
                );

                // Writes the records of a purchase straight to storage, without buying. The
                // priority is 3 so that its fall to 0 can be seen.
                SPrefs.SetString(StarterPackScript.LastOpenStarterPack, "StarterPack");
                SPrefs.SetString(StarterPackScript.LastBoughtStarterPack, nameof(StarterPackOptions.StarterPack));
                SPrefs.SetInt(StarterPackScript.LastBoughtStarterPackPriority, 3);
                Assert.True(StarterPackScript.IsLastBoughtPack(StarterPackOptions.StarterPack));
                // The two calls are checked as a pair: after both, the pack opened, the pack
                // bought and the priority are cleared.
                StarterPackScript.RemoveLastDate();
                StarterPackScript.RemoveLastBoughtDate();
                Assert.False(StarterPackScript.IsLastBoughtPack(StarterPackOptions.StarterPack));
                Assert.Equal(
                    ("", 0),
                    (
                        SPrefs.GetString(StarterPackScript.LastOpenStarterPack),
                        SPrefs.GetInt(StarterPackScript.LastBoughtStarterPackPriority)
                    )
                );
            }
        );

    [Fact]
    public void The_no_ads_popup_opened_with_a_callback_runs_it_once_it_closes_and_at_once_when_the_pack_is_owned() =>
        InGame(
            Saves.OnMap(9),
            game =>
            {
                game.SettleOnMap();
                var popup = NoAdsPopupController.instance!;
                // The lambdas below capture this variable, so it adds up the calls over three
                // openings.
                var calls = 0;
                popup.OpenPopupWithCallback(() => calls++);
                game.Wait(1);
                Assert.True(popup.isPopupOn);
                // Same compares identity: the popup has to hold the container's first background
                // itself, not one equal to it.
                Assert.Same(OpenPopupContainer.instance!.BlackBgList[0], popup.BlackBGUsed);
                // False puts the panel at X 0 and true at 300, each within 0.2 seconds. Neither
                // call may run the callback, which waits for the close.
                popup.ShowBannerCallBack(false);
                game.Wait(0.2);
                Assert.Equal(0, popup.MyPanel.AnchoredPosition.X);
                popup.ShowBannerCallBack(true);
                game.Wait(0.2);
                Assert.Equal(300, popup.MyPanel.AnchoredPosition.X);
                Assert.Equal(0, calls);
                game.Tap("Close").Wait(1);
                Assert.Equal(1, calls);

                // Owned by a restored save that the popup has not heard of yet, then known to be owned.
                MyDB.SETDATA(DBKeys.NoAds_PurchasedKey, 1);
                popup.OpenPopupWithCallback(() => calls++);
                // Nothing waits between the opening and this check, so the callback has to run
                // inside the call itself.
                Assert.Equal(2, calls);
                game.Wait(0.5).Sees("Already Purchased!");
                NoAdsPopupController.IsNoAdsPurchased = true;
                popup.OpenPopupWithCallback(() => calls++);
                Assert.Equal(3, calls);
                // One second is what the first opening was given to appear, so a popup that opened
                // here would be seen.
                game.Wait(1);
                Assert.False(popup.isPopupOn);
            }
        );

    [Fact]
    public void The_reward_summary_previews_the_daily_rewards_of_the_vip_offer_on_show() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap();
                var summary = CommonSummaryAnimationView
                    .Create()
                    .Spawn(OpenPopupContainer.instance!.popupParent)
                    .Require<CommonSummaryAnimationView>();
                // The offer has to be chosen before the animation starts, because the summary
                // takes its rewards from the manager's current offer.
                VIPOfferManager.Instance!.SetVIPOfferData(VipOfferType.Weekly);
                summary.OnTestAnimation();
                game.Wait(3).Sees("VIP Pass Daily Rewards!");
                var daily = VIPOfferManager.Instance.VipOfferData!._dailyRewards;
                Assert.Equal(daily, summary.showRewards);
                Assert.All(daily, reward => game.Sees(reward.GetAmountString()));
                game.Click("Tap to continue").Wait(0.5).DoesNotSee("VIP Pass Daily Rewards!");
            }
        );

    /// <summary>
    /// Wins level 9 and taps Next, but does not await the map, since an ad may stand in the way.
    /// The first caller looks for that ad right after this returns, and the second checks that
    /// there is none.
    /// </summary>
    private static void WinAndLeave(HeadlessGame game) =>
        game.OpenLevel(9, change: TwelveDishes).Win().Wait(8).Tap("Next").Wait(1.5);
}
