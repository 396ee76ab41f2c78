/*
 * Exercises the side panel that flying rewards land on: the coin and diamond counters, the booster
 * strip and the lives tab. A flight usually opens its part of the panel, updates the number and
 * calls back, and the part folds away later; all of them share one canvas, which must stay on
 * while any is in use. Saving a reward and showing its flight are separate steps, so a test saves
 * first when the counter should reflect the new amount. Timing is driven by waits and frames of
 * the headless game.
 */
using static Brisketvale.Game.Rewards.CoinDiamondMoveEnum;

namespace Brisketvale.Tests;

public class SideCounterTests
{
    private static SideDiamondCoinPanel Side => SideDiamondCoinPanel.instance!;

    /// <summary>
    /// Single throws unless exactly one slot has the type, so a missing or doubled slot fails the
    /// test as well.
    /// </summary>
    private static string SlotText(RewardType type) =>
        Side.boostersAr.Single(slot => slot.rewardType == type).AmountText.Text;

    /// <summary>
    /// CoinDiamondMove is not told the amount, so the money is stored first and the counter takes
    /// its new total from there.
    /// </summary>
    private static void PayCoins(int amount, Action? done = null)
    {
        MyDB.SaveRewardData(RewardType.Coin, amount);
        Side.CoinDiamondMove(Vector2.Zero, Side.CoinsAddPos.Position, CoinMoveEffect, done);
    }

    [Fact]
    public void Two_coin_flights_slide_the_panel_in_once_and_out_after_the_last_landing_even_while_paused() =>
        InGame(
            Saves.OnMap(4).With(DBKeys.GameTotalCoins, 120),
            game =>
            {
                game.SettleOnMap().Sees("120");
                // Stops scaled time, so that the flights and the panel have to move on unscaled
                // time.
                Time.Scale = 0;
                var done = 0;
                PayCoins(10, () => done++);
                game.Wait(0.1);
                // Thrown 0.1 seconds after the first, so that both flights are under way together
                // and have to share one opening of the panel.
                PayCoins(20, () => done++);

                List<bool> states = [Side.IsSidePanelOpen];
                // Only changes of state are recorded. At each change the count of moving coins and
                // diamonds must agree: above zero when the panel opens, zero when it closes. Had
                // the panel closed between the landings, the list would hold more than three
                // states.
                for (var frame = 0; frame < 180; frame++, game.Frames(1))
                    if (Side.IsSidePanelOpen != states[^1])
                    {
                        states.Add(Side.IsSidePanelOpen);
                        Assert.Equal(Side.IsSidePanelOpen, Side.CoinAndDiamondMovectr > 0);
                    }

                Assert.Equal([false, true, false], states);
                // 120 saved coins plus 10 and 20 make 150, on the side counter and on the top bar
                // alike.
                Assert.Equal((2, "150", "150"), (done, Side.CoinsText.Text, TopPanelObjects.instance!.CoinText.Text));
                Assert.False(Side.IsCanvasOn);
                Assert.Empty(Scenes.All<FlyingReward>());
                game.Heard(AudioClipType.COIN_ADD_SPARKLE).Heard(AudioClipType.DOUBLE_COIN_ADD_SINGLE);
            }
        );

    [Fact]
    public void After_a_new_language_a_coin_flight_counts_on_from_the_counters_in_that_languages_form() =>
        InGame(
            Saves.OnMap(12).With(DBKeys.GameTotalCoins, 1234717).With(DBKeys.GameTotalDiamonds, 12345),
            game =>
            {
                game.SettleOnMap();
                Assert.Equal(("1,234,717", "12,345"), (Side.CoinsText.Text, Side.DiamondsText.Text));
                game.Tap("SettingsButton").Tap("Language").Tap("Deutsch").Tap("OK").UntilSees("Spielen");
                // The map is loaded again after the change of language, and the counters must then
                // use points instead of commas.
                game.ToMap().SettleOnMap();
                Assert.Equal(("1.234.717", "12.345"), (Side.CoinsText.Text, Side.DiamondsText.Text));
                var landed = false;
                // The callback comes at the landing; the extra second lets both counters finish
                // counting from 1.234.717 to 1.235.717.
                game.Run(() => PayCoins(1000, () => landed = true)).Until(() => landed).Wait(1);
                Assert.Equal(
                    ("1.235.717", "1.235.717"),
                    (Side.CoinsText.Text, TopPanelObjects.instance!.CoinText.Text)
                );
            }
        );

    [Fact]
    public void A_coin_thrown_while_the_panel_is_leaving_brings_it_back_and_lands_on_the_counter() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Side.ForcedOpenSidePanel();
                // Three frames after the close begins the panel is on its way out, which is the
                // moment the coin must be able to turn around.
                game.Wait(0.3).Run(Side.CloseSideStorage).Frames(3);
                PayCoins(5);
                // The reference is kept because the coin's last position is read after it has left
                // the scene.
                var coin = Scenes.Find<FlyingReward>()!;
                game.Until(() => !coin.Exists());
                Assert.True(Side.IsSidePanelOpen && Side.IsCanvasOn);
                Assert.True(Screen.View.Contains(coin.Node.Position));
                Assert.Equal(0, Vector2.Distance(coin.Node.Position, Side.CoinsAddPos.Position), 2);
            }
        );

    [Fact]
    public void A_spend_can_fly_without_the_panel_which_only_opens_for_a_flight() =>
        InGame(
            Saves.Bare.With(DBKeys.GameTotalDiamonds, 9),
            game =>
            {
                // Without a flight this call must leave the panel closed, which the last assertion
                // checks together with the flight that declines it.
                Side.OpenSideStorage();
                MyDB.SaveRewardData(RewardType.Diamond, -4);
                Side.CoinDiamondMove(Vector2.One, Vector2.Zero, DiamondMoveEffect, wantToOpenSidePanel: false);
                game.Wait(0.8);
                // 9 diamonds less 4 leave 5: the counter is updated even though the panel stays
                // shut.
                Assert.Equal((false, "5"), (Side.IsSidePanelOpen, Side.DiamondsText.Text));
            }
        );

    /// <summary>
    /// The store holds 5 and the test does not change it. Flagged as not saved, the 3 in flight are
    /// added on top to show 8; otherwise the slot shows the stored 5.
    /// </summary>
    [Theory]
    [InlineData(true, "8")]
    [InlineData(false, "5")]
    public void A_booster_counts_its_slot_up_and_the_strip_folds_away(bool notSaved, string shown) =>
        InGame(
            Saves.Bare.With(DBKeys.NoBurnBoosterStorage, 5),
            game =>
            {
                Side.BoosterMove(RewardType.NoBurn, 3, Vector2.Zero, notSaved);
                game.Wait(0.4).Sees("3").Run(Side.CloseSideBoosterStoragePanel);
                // The strip stays open for a while after its movement ends, so the slot can be
                // read before it folds away.
                game.Until(() => !Side.isMoving).Wait(0.15);
                Assert.Equal((true, shown), (Side.IsSideBoosterPanelOpen, SlotText(RewardType.NoBurn)));
                game.Wait(0.5);
                Assert.Equal((false, false), (Side.IsSideBoosterPanelOpen, Side.IsCanvasOn));
            }
        );

    [Fact]
    public void The_strip_leaving_first_does_not_hide_the_coins() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Side.BoosterMove(RewardType.NoBurn, 1, Vector2.Zero);
                // The coins start while the strip is still out, so the strip leaves while they
                // need the canvas and must not switch it off.
                game.Wait(0.6).Run(() => PayCoins(5)).Until(() => !Side.IsSideBoosterPanelOpen);
                Assert.True(Side.IsCanvasOn);
            }
        );

    [Fact]
    public void Flights_that_are_skipped_or_cut_short_still_call_back() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var done = 0;
                Side.BoosterMove(RewardType.Key, 1, Vector2.Zero, () => done++);
                Side.BoosterMove(RewardType.NoBurnInfinite, 30, Vector2.Zero, () => done++);
                // No frame has run yet, so both calls must have called back at once, without a
                // flight.
                Assert.Equal(2, done);

                // Cuts the flights off at the start, just after it and midway by loading another
                // scene. Each of the three callbacks must come exactly once: a lost one leaves
                // fewer than 3, a repeated one more.
                foreach (var cutAfter in (double[])[0, 0.1, 0.5])
                {
                    done = 0;
                    PayCoins(1, () => done++);
                    Side.BoosterMove(RewardType.NoBurn, 1, Vector2.Zero, () => done++);
                    Side.BoosterMove(RewardType.NormalHeart, 1, Vector2.Zero, () => done++);
                    game.Wait(cutAfter);
                    Scenes.Load(() => new Node("Next"));
                    game.Wait(3);
                    Assert.Equal(3, done);
                    Assert.False(Side.IsSidePanelOpen || Side.IsSideBoosterPanelOpen || Side.IsHeartTabOpen);
                }
            }
        );

    [Fact]
    public void Unlimited_boosters_count_minutes_on_the_map() =>
        InGame(
            Saves.OnMap(4),
            game =>
            {
                game.SettleOnMap();
                // The second pass must read "30 min", not "45 min": the slot shows the minutes of
                // the latest flight and does not add them up.
                foreach (var minutes in (int[])[15, 30])
                {
                    Side.BoosterMove(RewardType.NoBurnInfinite, minutes, Vector2.Zero);
                    game.Sees($"{minutes} min").Wait(2);
                    Assert.Equal($"{minutes} min", SlotText(RewardType.NoBurnInfinite));
                }
            }
        );

    [Fact]
    public void The_lives_tab_reads_against_the_players_own_capacity() =>
        InGame(
            Saves.Bare,
            game =>
            {
                (int, bool, string)[] cases =
                [
                    (4, false, "4 / 5"),
                    (5, false, "Full"),
                    (6, false, "6 / 5"),
                    (5, true, "5 / 8"),
                    (8, true, "Full"),
                ];
                // The capacity is 5 without the pass and 8 with it. Exactly at capacity the tab
                // says "Full", while 6 lives of 5 are still written as numbers.
                foreach (var (lives, hasPass, shown) in cases)
                {
                    GameUtilities.IsSeasonPassPurchased = hasPass;
                    MyDB.SETDATA(DBKeys.LifeStorage, lives);
                    // The flight only brings the tab up; the life it carries is not stored, so 4
                    // saved lives read "4 / 5".
                    Side.BoosterMove(RewardType.NormalHeart, 1, Vector2.Zero);
                    // Waits until the tab has gone, so the next case cannot be met by the text of
                    // this one.
                    game.Wait(0.5).Sees(shown).Wait(1.2).DoesNotSee(shown);
                }
            }
        );

    [Fact]
    public void The_top_bar_makes_way_for_the_key_hint_and_returns() =>
        InGame(
            Saves.OnMap(4).With(DBKeys.GameTotalCoins, 777),
            game =>
            {
                game.SettleOnMap().Run(TopPanelObjects.instance!.LoadKeyHint_i_ButtonPress);
                game.Wait(1).Sees("Unlock the next truck!").DoesNotSee("777");
                // A press away from the hint closes it and brings the coin counter back.
                game.ClickAt(new(100, 100)).Wait(1).Sees("777").DoesNotSee("Unlock the next truck!");
                Assert.Equal(1, OpenPopupContainer.instance!.PopTargetCanvas.MatchHeight);
            }
        );

    [Fact]
    public void The_start_panel_keeps_the_coins_in_view_until_it_closes() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                // AwaitMap leaves the start panel open, unlike SettleOnMap in the other map tests.
                // While it is up the coin panel stays out well after the landing, and it leaves
                // only once the start panel is closed.
                game.AwaitMap().Run(() => PayCoins(5)).Wait(3);
                Assert.True(Side.IsSidePanelOpen);
                game.Tap("Close").Wait(1);
                Assert.False(Side.IsSidePanelOpen);
            }
        );

    [Fact]
    public void The_lives_tab_follows_the_timer_of_unlimited_lives() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                game.SettleOnMap();
                // The time is stored before the flight because the tab goes on to show the running
                // timer.
                MyDB.SaveRewardData(RewardType.InfiniteHeartTime, 30);
                Side.BoosterMove(RewardType.InfiniteHeartTime, 30, Vector2.Zero);
                game.Sees("30 min").Wait(1.1);
                // A second into half an hour the timer may stand just on either side of the full
                // 30 minutes, so both beginnings are accepted.
                Assert.Matches("^(29|30)", Side.TimnerText.Text);
                Assert.False(Side.TimnerText.Overflows);
                game.Wait(1);
                Assert.False(Side.IsHeartTabOpen || Side.IsCanvasOn);
            }
        );

    [Fact]
    public void The_counters_stay_clear_of_a_notch() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Stage.Current.SafeArea = new Rect(new(96, 0), new(1728, 1080));
                // Run after the safe area changes, so that the positions are worked out from the
                // new left edge at 96 before the panels open.
                StaticMethods.CalculateScreenPositionForNotch();
                Side.ForcedOpenSidePanel();
                Side.OpenSideBoosterStoragePanel();
                game.Wait(0.3);
                Assert.All(
                    [Side.LeftStorageParent, Side.BoosterStorage],
                    piece => Assert.Equal(96, Screen.FromWorld(piece.Position).X, 1)
                );
            }
        );
}
