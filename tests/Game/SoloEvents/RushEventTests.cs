/*
 * Plays three map events from saved state to payout: the booster rush, the food rush and the
 * endless treasure chain. Tests prepare a save, settle on the map, then win or lose levels or tap
 * panels, and compare stored counters, stocks and sent reports with what the screen shows. Where a
 * test passes two bodies to InGame, the second is a later session on the same save, so it checks
 * what was persisted. Static members hold the stored progress, while the controllers' instance
 * fields exist only once the map has built them.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brisketvale.Tests;

public class RushEventTests
{
    /// <summary>
    /// Looks for the header anywhere in a report of the "Events" kind, so it proves that a payment
    /// was reported but not its amount or how often. Amounts are checked separately against the
    /// stocks.
    /// </summary>
    private static bool IsPaid(HeadlessGame game, string header) =>
        game.Reported("Events").Any(report => report.Contains(header));

    private static int Wins => BoosterRushEventStaticData.CurrentCounter;

    [Fact]
    public void Rush_wins_make_boosters_free_and_a_lost_level_costs_the_count() =>
        InGame(
            LevelEventVerbs.OnMap.With(BoosterRushEventStaticData.KeyBoosterRushCurrentCounter, 9),
            game =>
            {
                // The save holds 9 rush wins, one short of the first milestone, so nothing is free
                // yet and a single win is enough to cross it.
                game.SettleOnMap();
                Assert.False(BoosterRushEventStaticData.CanApplyBooster(SelectBoosterKey.NoBurnBoosterStorage));
                game.OpenLevel(20).Win().Wait(2).ToMap().SettleOnMap();
                Assert.Equal(10, Wins);
                Assert.True(BoosterRushEventStaticData.CanApplyBooster(SelectBoosterKey.NoBurnBoosterStorage));
                // Ten wins free the no-burn booster only; the next booster waits for a later
                // target, which guards against freeing them all at once.
                Assert.False(BoosterRushEventStaticData.CanApplyBooster(SelectBoosterKey.InstaCookBoosterStorage));
                game.OpenStartPanel(20).Sees("Booster Rush: your free boosters are on!").Tap("Close").Wait(1);
                Assert.False(BoosterRushEventLevelPanelNotifier.instance!.isPanelOpen);

                // Writing 29 skips nineteen wins, but the last one is still played, so the count
                // of 30 comes from the real win path. The panel then shows it against the last
                // target, 45, with the second booster free and the third still locked.
                MyDB.SETDATA(BoosterRushEventStaticData.KeyBoosterRushCurrentCounter, 29);
                game.OpenLevel(20).Win().Wait(2).ToMap().SettleOnMap();
                game.OpenEvent(BoosterRushEventStartCheck.Key).Wait(1.2).Sees("30/45").Sees("30s");
                Assert.True(BoosterRushEventStaticData.CanApplyBooster(SelectBoosterKey.InstaCookBoosterStorage));
                Assert.False(BoosterRushEventStaticData.CanApplyBooster(SelectBoosterKey.AutoServeBoosterStorage));
                Assert.Equal(3, BoosterRushEventController.instance!.currentIndex);
                game.Tap("Close").Wait(1);

                // One lost level takes the count from 30 straight to 0, not back to the previous
                // milestone, and the rush no longer counts as running.
                game.OpenLevel(20).Lose().ToMap().SettleOnMap();
                Assert.Equal(0, Wins);
                Assert.False(BoosterRushEventStaticData.IsGamplayRunning());
            }
        );

    [Fact]
    public void The_free_boosters_run_time_reads_as_the_player_s_language_writes_seconds() =>
        InGame(
            LevelEventVerbs.OnMap.With(BoosterRushEventStaticData.KeyBoosterRushCurrentCounter, 30).InLanguage("gr"),
            game =>
            {
                game.SettleOnMap().OpenEvent(BoosterRushEventStartCheck.Key).Wait(1.2);
                // The language puts a non-breaking space between number and unit. The second check
                // fails if the panel falls back to the compact form seen in the other test.
                game.Sees("30\u00a0s").DoesNotSee("30s");
            }
        );

    [Fact]
    public void The_milestone_bar_and_pointer_follow_the_targets()
    {
        // Each target owns a third of the bar, and the fill is linear between neighbours. At 11
        // wins it is 0.333 plus 1/15 of a third, about 0.355; at 35 it is 0.666 plus half a third,
        // 0.833. The milestone is the first target not yet exceeded, so 10 still gives index 0 and
        // 11 gives 1. Past the last target both values stay capped, as 60 shows.
        int[] targets = [10, 25, 45];
        (int Counter, float Fill, int Milestone)[] cases =
        [
            (0, 0, 0),
            (5, 0.1665f, 0),
            (10, 0.333f, 0),
            (11, 0.3552f, 1),
            (25, 0.666f, 1),
            (35, 0.833f, 2),
            (45, 1, 2),
            (60, 1, 2),
        ];
        foreach (var (counter, fill, milestone) in cases)
        {
            Assert.Equal(fill, BoosterRushEventController.MilestoneFill(counter, targets), 0.001f);
            Assert.Equal(milestone, BoosterRushEventController.MilestoneFor(counter, targets));
        }
    }

    /// <summary>
    /// Builds a save whose food rush began hoursAgo before the game's present. The start is stored
    /// as invariant text, so the reading does not hang on the machine's culture. Anything above
    /// three hours gives an event that is already over.
    /// </summary>
    private static Save ZuviZuda(int served, bool[] claimed, double hoursAgo) =>
        LevelEventVerbs.OnMap.With(() =>
            FoodRushEventStaticData.Save(
                new FoodRushDatas
                {
                    StartTime = GameUtilities.Now.AddHours(-hoursAgo).ToString(CultureInfo.InvariantCulture),
                    TotalCustomerServed = served,
                    ChestCollected = claimed,
                }
            )
        );

    [Fact]
    public void Zuvi_zuda_counts_won_levels_customers_and_two_reached_chests_pay_one_by_one() =>
        InGame(
            // A player who has never read the record: the map starts the three hours.
            LevelEventVerbs.OnMap.With(() => SPrefs.DeleteKey(DBKeys.FoodRushData)),
            game =>
            {
                game.SettleOnMap();
                // The record was deleted in the save, so a start close to the present proves that
                // reaching the map created it.
                var start = FoodRushEventStaticData.GetFoodRushDatas().Start;
                Assert.Equal(GameUtilities.Now, start, TimeSpan.FromMinutes(1));

                // The spawner's tally is set by hand in place of serving customers; winning the
                // level is what adds it to the stored total.
                game.OpenLevel(20).Run(() => CharacterSpawner.instance!.TotaleCustomerServedInGame = 12);
                game.Win().Wait(2).ToMap().SettleOnMap();
                Assert.Equal(12, FoodRushEventStaticData.GetFoodRushDatas().TotalCustomerServed);
                // The larger tally of 40 would show up at once if a lost level counted, yet the
                // total stays at 12.
                game.OpenLevel(20).Run(() => CharacterSpawner.instance!.TotaleCustomerServedInGame = 40);
                game.Lose().ToMap().SettleOnMap();
                Assert.Equal(12, FoodRushEventStaticData.GetFoodRushDatas().TotalCustomerServed);

                // A total of 300 reaches the first two chests and leaves the third out of reach,
                // without playing the levels needed for it.
                var record = FoodRushEventStaticData.GetFoodRushDatas();
                record.TotalCustomerServed = 300;
                FoodRushEventStaticData.Save(record);
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.ToMap().SettleOnMap().OpenEvent(FoodRushEventStartCheck.Key).Wait(1.2).Sees("300");
                // The map opened the panel by itself once, as a chest had become claimable.
                Assert.Equal(1, SPrefs.GetInt(FoodRushEventController.COLLECT_REWARD_OPEN_ONCE));
                game.Click("Chest0").Wait(0.5).Tap("Tap to open").Tap("Claim").Wait(4);
                Assert.True(IsPaid(game, FoodRushEventController.RewardHeader));
                // The notification must outlive the first claim because the second chest is still
                // waiting. It goes off after the second, although the third chest remains
                // unclaimed, as that one is not reached.
                Assert.True(FoodRushEventStartCheck.instance!.Notification!.Active);
                game.Click("Chest1").Wait(0.5).Tap("Tap to open").Tap("Claim").Wait(4);
                var chests = FoodRushEventStaticData.GetFoodRushDatas().ChestCollected;
                Assert.Equal([true, true, false], chests);
                // Both chests together pay 400 coins. The second pays 300 on its own in the
                // hand-out test, which leaves 100 for the first.
                Assert.Equal(coins + 400, MyDB.GetRewardData(RewardType.Coin));
                Assert.False(FoodRushEventStartCheck.instance!.Notification!.Active);
            }
        );

    [Fact]
    public void After_the_three_hours_a_reached_chest_is_handed_out_once_and_the_event_goes() =>
        InGame(
            ZuviZuda(320, [true, false, false], hoursAgo: 3.1),
            game =>
            {
                var coins = MyDB.GetRewardData(RewardType.Coin);
                // The panel opens by itself here, so the test waits for the map and then for the
                // panel. The controller may not exist yet, and comparing with true makes a null
                // instance count as not open.
                game.AwaitMap().Until(() => FoodRushEventController.instance?.IsPanelOpen == true).Wait(1);
                // Only the countdown says "Finished": the panel offers the hand-out alone.
                game.Sees("Collect").DoesNotSee("Play");
                Assert.Single(game.Texts, text => text == "Finished");
                // Closing the panel is what brings up the box. Only the second chest is owed: the
                // first was already claimed in the save, and 320 customers do not reach the third.
                game.Tap("Close").Wait(0.5).Tap("Tap to open").Tap("Claim").Wait(4);
                Assert.Equal([true, true, false], FoodRushEventStaticData.GetFoodRushDatas().ChestCollected);
                Assert.Equal(coins + 300, MyDB.GetRewardData(RewardType.Coin));
                // The key that limits the panel to opening by itself once is removed with the
                // event, so it cannot hold back a later run.
                Assert.False(SPrefs.HasKey(FoodRushEventController.COLLECT_REWARD_OPEN_ONCE));
            },
            game =>
            {
                game.SettleOnMap();
                // This holds both when the controller is absent and when its panel is closed;
                // either way nothing opened by itself in the second session.
                Assert.False(FoodRushEventController.instance?.IsPanelOpen == true);
                Assert.False(FoodRushEventStartCheck.instance!.eventTimer!.Node.IsShown);
            }
        );

    [Fact]
    public void At_its_level_the_hand_shows_zuvi_zuda_s_button_once_and_its_press_opens_the_panel() =>
        InGame(
            Saves.OnMap(5).WithUnseen(TutorialKeys.ZuviZuda).With(() => SPrefs.DeleteKey(DBKeys.FoodRushData)),
            game =>
            {
                // AwaitMap is used where other tests settle, since the hand is teaching at this
                // point and its one step has to be followed. The deleted record lets the map start
                // the event afresh.
                game.AwaitMap().FollowHand(1).Wait(1);
                Assert.True(FoodRushEventController.instance!.IsPanelOpen);
                // The fallback is StillToPlay, so a key that was never written fails the check
                // instead of passing as played.
                Assert.Equal(Tutorial.Played, SPrefs.GetInt(TutorialKeys.ZuviZuda, Tutorial.StillToPlay));
            },
            game =>
            {
                // The second session starts from the save in which the tutorial is marked as
                // played, so no hand may appear.
                game.SettleOnMap();
                Assert.False(TutorialVerbs.IsTeaching);
            }
        );

    [Fact]
    public void An_unreadable_rush_start_counts_as_over_with_nothing_to_claim() =>
        InGame(
            LevelEventVerbs.OnMap.With(() =>
                SPrefs.SetString(DBKeys.FoodRushData, """{"StartTime":"soon","TotalCustomerServed":800}""")
            ),
            game =>
            {
                // The start text cannot be read as a date, while 800 customers is far above the
                // 300 that reach two chests. Only the unreadable start can therefore be what keeps
                // the chests from being claimable, and no controller is made for the event.
                game.SettleOnMap();
                var record = FoodRushEventStaticData.GetFoodRushDatas();
                Assert.False(FoodRushEventStaticData.IsEventIsRunning(record.StartTime));
                Assert.False(FoodRushEventStaticData.IsRewradAvailableToCollect(record));
                Assert.Null(FoodRushEventController.instance);
            }
        );

    /// <summary>
    /// Looked up afresh on each use, so after a tab is tapped it yields that tab's chain and not
    /// the one shown before.
    /// </summary>
    private static TreasurePanelController Chain =>
        EndlessTreasureController.instance!.GetCurrentPanelData()!.controller;

    /// <summary>
    /// The stored place in the main chain, which rises by one for each card taken: 0 at the start,
    /// 3 after the free, ad and bought cards.
    /// </summary>
    private static int MainPosition => MyDB.GetIntData(TreasurePanelController.PositionKeys[SidePanels.MainPanel]);

    /// <summary>
    /// The index counts from the front of what is shown, not from the start of the chain. After a
    /// claim the next card moves up, so index 0 is again the one that can be taken.
    /// </summary>
    private static void TapCard(HeadlessGame game, int card) =>
        game.Click(() => Chain.treasureOfferCardHandlers[card].myOfferBtn.myBtn.Node);

    [Fact]
    public void A_treasure_card_doubled_by_an_ad_reports_what_it_paid() =>
        InGame(
            LevelEventVerbs.OnMap.WithNewTreasureRun(),
            game =>
            {
                game.SettleOnMap();
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.OpenEvent(EndlessTreasureEventStartCheck.Key).Wait(1.2);
                TapCard(game, 0);
                game.Wait(0.5).WatchAd("Claim x2").Wait(4);
                Assert.Equal(coins + 100, MyDB.GetRewardData(RewardType.Coin));
                // The same card pays 50 when claimed plainly, so the report has to carry the
                // doubled 100. Comparing the whole list also proves that exactly one target report
                // was sent.
                Assert.Equal(
                    [" Coin=100"],
                    game.Reported(ByteBrewEventsHeader.EndlessTreasure)
                        .Where(report => report.Contains("_Target_"))
                        .Select(report => Regex.Match(report, @" Coin=\d+").Value)
                );
            }
        );

    [Fact]
    public void Treasure_cards_behind_the_first_look_locked_until_they_open_and_the_tabs_stand_beside_rows() =>
        InGame(
            LevelEventVerbs.OnMap.WithNewTreasureRun(),
            game =>
            {
                // A function and not a stored array, because the pictures must be read again after
                // the claim.
                string[] Faces() =>
                    [
                        .. Chain.treasureOfferCardHandlers.Select(card =>
                            card.myOfferBtn.myBtn.Node.Get<Image>()!.Picture!.Name
                        ),
                    ];
                game.SettleOnMap().OpenEvent(EndlessTreasureEventStartCheck.Key).Wait(1.2);
                Assert.Equal(["ui/button-green", .. Enumerable.Repeat("ui/button-grey", 5)], Faces());
                // Cards stand two to a row, so tab 0 is level with card 0, tab 1 with card 2 and
                // tab 2 with card 4, within half a unit.
                Assert.All(
                    EndlessTreasureController.instance!.AllDatas.Index(),
                    tab =>
                        Assert.Equal(
                            Chain.treasureOfferCardHandlers[2 * tab.Index].Node.WorldRect.Centre.Y,
                            EndlessTreasureController
                                .instance.Node.Subtree()
                                .First(node => node.Name == $"{tab.Item.panel.ToString()}Tab")
                                .WorldRect.Centre.Y,
                            0.5f
                        )
                );
                TapCard(game, 0);
                game.Wait(0.5).Tap("Claim").Wait(4);
                // The claimed card leaves and the next takes the front, so the colours read as
                // before although the chain has moved on.
                Assert.Equal(["ui/button-green", .. Enumerable.Repeat("ui/button-grey", 5)], Faces());
            }
        );

    [Fact]
    public void Treasure_cards_are_taken_in_turn_and_the_chain_keeps_its_place() =>
        InGame(
            LevelEventVerbs.OnMap.WithNewTreasureRun(),
            game =>
            {
                game.SettleOnMap();
                var check = EndlessTreasureEventStartCheck.instance!;
                Assert.Equal(4320, check.eventTimeInMinutes);
                var key = StaticEndlessTreasureEventTimer.ChefEndlessTreasureEventTimerKey;
                // Both ends of the run are kept as ticks, the end as text. Their difference is a
                // TimeSpan of 4320 minutes, three days.
                var run = new TimeSpan(long.Parse(MyDB.GetStringData(key)) - GlobalTimerScript.GetStartDateTime(key));
                Assert.Equal(4320, run.TotalMinutes);

                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.OpenEvent(EndlessTreasureEventStartCheck.Key).Wait(1.2);
                // Tapping the second card first must only bring up the message; the stored
                // position stays at 0.
                TapCard(game, 1);
                game.Wait(0.3).Sees("Claim Previous Offers First!!");
                Assert.Equal(0, MainPosition);
                TapCard(game, 0);
                game.Wait(0.5).Tap("Claim").Wait(4);
                Assert.Single(game.Reported("Events"), report => report.Contains("Endless Treasure Rewards!"));
                Assert.Equal(coins + 50, MyDB.GetRewardData(RewardType.Coin));
                Assert.Equal(1, MainPosition);
                // With the free card gone, the card now at the front is one that asks for an ad.
                Assert.Equal(SaleOfferCardType.watchAd, Chain.treasureOfferCardHandlers[0].myCardType);

                // An ad closed before its end pays nothing.
                game.UntilAdIsReady();
                TapCard(game, 0);
                game.Wait(1).Click("CloseAd").UntilAdIsGone().Wait(1);
                Assert.Equal(1, MainPosition);
                TapCard(game, 0);
                game.SitThroughAd().Wait(1).Tap("Claim").Wait(4);
                Assert.Equal(2, MainPosition);

                var diamonds = MyDB.GetRewardData(RewardType.Diamond);
                // The third card is a purchase. Comparing position and diamonds as one pair shows
                // that cancelling moved neither.
                TapCard(game, 0);
                game.CancelPurchase().Wait(1);
                Assert.Equal((2, diamonds), (MainPosition, MyDB.GetRewardData(RewardType.Diamond)));

                game.Tap("BoosterTab").Wait(1.5).Sees("A chain of boosters, one card at a time!");
                Assert.Equal(SidePanels.Booster, EndlessTreasureController.instance!.CurrentPanel);
                Assert.Equal(RewardType.NoBurn, Chain.treasureOfferCardHandlers[0].cardReward[0].rewardType);
                game.Tap("SpoonTab").Wait(1.5);
                Assert.Equal(RewardType.Spoon, Chain.treasureOfferCardHandlers[0].cardReward[0].rewardType);
            },
            game =>
            {
                game.SettleOnMap();
                // Position 2 was reached in the session before, so this reads it from the save,
                // and the front card must again be the unbought purchase.
                Assert.Equal(2, MainPosition);
                game.OpenEvent(EndlessTreasureEventStartCheck.Key).Wait(1.2);
                Assert.Equal(SaleOfferCardType.InAppPurchase, Chain.treasureOfferCardHandlers[0].myCardType);

                // Bought, the card holds the chain until its box is collected.
                var diamonds = MyDB.GetRewardData(RewardType.Diamond);
                TapCard(game, 0);
                game.ConfirmPurchase().Wait(1);
                Assert.True(EndlessTreasureController.instance!.isRewardCollecting);
                game.Tap("Tap to open").Tap("Claim").Wait(4);
                Assert.Equal((3, diamonds + 5), (MainPosition, MyDB.GetRewardData(RewardType.Diamond)));
                Assert.False(EndlessTreasureController.instance!.IsAnimationPlaying());
            }
        );

    [Fact]
    public void A_run_s_last_day_starts_the_next_run_with_the_chains_at_their_start() =>
        Play(
            LevelEventVerbs
                .OnMap.WithNewTreasureRun()
                .With(() =>
                {
                    foreach (var key in TreasurePanelController.PositionKeys.Values)
                        MyDB.SETDATA(key, 3);
                }),
            game =>
            {
                // The first visit to the map settles the run before the positions are written
                // again, so the chains enter the restarts at 3 whatever that visit did to them.
                game.Run(() => game.SettleOnMap());
                game.Run(() =>
                {
                    foreach (var key in TreasurePanelController.PositionKeys.Values)
                        MyDB.SETDATA(key, 3);
                });
                // A run lasts three days. Two days on, the position is still 3; the third day ends
                // the run, and settling on the map sets all three chains back to 0.
                game.Restart(after: TimeSpan.FromDays(2));
                Assert.Equal(3, game.Get(() => MainPosition));
                game.Restart(after: TimeSpan.FromDays(1));
                game.Run(() => game.SettleOnMap());
                Assert.Equal(
                    [0, 0, 0],
                    game.Get(() => TreasurePanelController.PositionKeys.Values.Select(MyDB.GetIntData).ToArray())
                );
            }
        );
}
