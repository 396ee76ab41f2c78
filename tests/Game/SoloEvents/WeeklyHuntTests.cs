/*
 * Exercises the daily hunts: how play adds progress, how reward boxes pay, how hints open and
 * close, and which hunt data the parser refuses. Most tests put the game on a chosen day, call
 * SetUpHunt to start that day's hunt, optionally with progress, and then compare the screen with
 * stored values. The active hunt's index and its progress live in SPrefs, while paid coins are
 * read from MyDB. Where a test has two steps, the second builds on what the first one left saved.
 */
namespace Brisketvale.Tests;

public class WeeklyHuntTests
{
    private static readonly DateTime Monday = new(2027, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// On this day the index is 1, the Dish Hunt; Monday has 0 and Wednesday 2.
    /// </summary>
    private static Save OnTuesday => Saves.OnMap(24).OnDeviceTime() with { Launch = HuntVerbs.Tuesday };

    /// <summary>
    /// Read from the stored preferences on each use, so a check sees what the game wrote and not a
    /// value kept in the controller.
    /// </summary>
    private static int Progress => SPrefs.GetInt(WeaklyChallengesController.ProgressKey);

    private static WeaklyChallengesController Hunt => WeaklyChallengesController.Instance!;

    private static bool MapDot => WeeklyEventStartCheck.Instance!.MyUIButton!.NotificationObject!.Active;

    [Fact]
    public void Level_play_counts_for_today_s_hunt_only() =>
        InGame(
            LevelVerbs.Before(24).OnDeviceTime() with
            {
                Launch = Monday,
            },
            game =>
            {
                game.SetUpHunt();
                Assert.Equal(0, SPrefs.GetInt(WeaklyChallengesController.ActiveHuntKey));
                // The booster goes on before the first customer is served, so that the dish earns
                // the extra coins measured below.
                game.OpenLevel(24).Run(() => LevelVerbs.Level.TwoXBooster = true).UntilCustomers(1);
                game.CookAndServe(LevelVerbs.Customers[0].WaitingSlots.First().Node.Tag!);
                var doubled = LevelVerbs.Level.extraCoinEarnedByTwoXBooster;
                Assert.True(doubled > 0);
                // The booster's extra equals the plain earning, and both count: a dish worth 10
                // gives 10 extra and 20 progress.
                Assert.Equal(2 * doubled, Progress);

                // The next day begins afresh with its own hunt, and coins no longer count.
                Phone.Clock.Utc = Monday.AddDays(1);
                // The clock is moved first and the panel spawned after it, so the panel starts on
                // Tuesday; two frames let it switch to index 1 and reset progress.
                PackageResources.Spawn(WeaklyChallengesController.PanelPath);
                game.Frames(2);
                Assert.Equal((1, 0), (SPrefs.GetInt(WeaklyChallengesController.ActiveHuntKey), Progress));
                // The level is still the one begun on Monday and its dish total includes Monday's
                // dish, so the difference is compared with progress.
                var servedBefore = LevelVerbs.Level.GetDishServerd();
                game.UntilCustomers(1).CookAndServe(LevelVerbs.Customers[0].WaitingSlots.First().Node.Tag!);
                Assert.Equal(LevelVerbs.Level.GetDishServerd() - servedBefore, Progress);
                Assert.True(Progress > 0);
            }
        );

    [Fact]
    public void The_bar_the_boxes_and_the_buttons_follow_the_targets() =>
        InGame(
            OnTuesday.With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.SettleOnMap().SetUpHunt(progress: 30).OpenHunt();
                Assert.Equal([20, 50, 100], Hunt.CurrentHunt!._TargetValue);
                // The bar is not a plain share of the last target, which would be 30 / 100 = 0.30.
                // The final 3 is the number of decimals compared.
                Assert.Equal(0.35f, Hunt.GetProgress(), 3);
                // The map's button and the news feed both tell of the reached box.
                Assert.Equal((true, true), (MapDot, Hunt.Reward_Box_Controller.NewsFeedClaim()));
                game.Sees("Dish Hunt").Sees("Continue").DoesNotSee("Collect");

                // Box1 needs 50 and progress is 30, so a tap shows its 150 coins without paying
                // them.
                game.Tap("Box1").Wait(0.5).Sees("150");
                Assert.Equal(0, MyDB.GetRewardData(RewardType.Coin));

                // Box0 needs 20, so it opens. It is marked collected and the dot goes out at once,
                // but the coins are still unpaid while its window is open, and the step ends in
                // that state.
                game.Tap("Box0").Wait(1.5);
                Assert.True(WeaklyChallengesController.IsGiftCollected(0));
                Assert.Equal((false, false), (MapDot, Hunt.Reward_Box_Controller.NewsFeedClaim()));
                Assert.Equal(0, MyDB.GetRewardData(RewardType.Coin));
            },
            game =>
            {
                // The window closed on the open box: it was paid then, once.
                Assert.Equal(100, MyDB.GetRewardData(RewardType.Coin));
                // Progress 100 reaches all three targets, but Box0 stays collected from the first
                // step, so two boxes are left to pay.
                game.SettleOnMap().SetUpHunt(progress: 100).OpenHunt();
                game.Tap("Box0").Wait(1);
                // No reward window may exist after tapping a collected box; one here would mean a
                // second payment.
                Assert.Null(RewardSpriteController.instance!.eventRewardBoxManagerClone);
                game.Sees("Collect").Tap("Collect").Wait(1.5).Tap("Claim").Wait(2);
                game.Tap("Collect").Wait(1.5).Tap("Claim").Wait(2);
                game.Sees("Great!").DoesNotSee("Collect");
                Assert.Equal(100 + 150 + 300, MyDB.GetRewardData(RewardType.Coin));
                Assert.Equal(
                    Enumerable.Repeat(true, 3),
                    Enumerable.Range(0, 3).Select(WeaklyChallengesController.IsGiftCollected)
                );
            }
        );

    [Fact]
    public void A_hint_opens_before_it_can_close_and_then_closes_on_the_back_key() =>
        InGame(
            OnTuesday,
            game =>
            {
                game.SettleOnMap().SetUpHunt(progress: 30).OpenHunt();
                // The back key comes two frames after the tap, while the hint is still opening,
                // and must be ignored.
                game.Tap("Info").Frames(2).Escape().Frames(3).Sees("Reach a target to open its box");
                // The calendar beside the hint stands above its dimmer, and its tabs answer.
                game.Wait(1.5).Click("Monthly").Frames(2).Sees("Reach a target to open its box");
                Assert.True(EventCalenderPopupController.instnace!.Blocks[1].Active);
                game.Escape().Wait(0.5).DoesNotSee("Reach a target to open its box").Sees("Continue");

                var closed = 0;
                var hint = EventsHintScript.Create(
                    Ui.Text(Style.Count, "Tap to continue", 800).Node,
                    topLeft: Ui.Icon("icons/star", 100).At(-600, 300).Node
                );
                hint.Spawn();
                var script = hint.Require<EventsHintScript>();
                script.ClosePanelEvents.Add(() => closed++);
                // Both ways of closing go through the same sequence: a close during opening does
                // nothing, a later one works. That makes two close events in total, not four.
                foreach (var close in new Action[] { () => game.Escape(), () => game.Click("CloseHint") })
                {
                    script.ShowHint();
                    game.Frames(2);
                    close();
                    game.Frames(3);
                    Assert.True(script.hintParent.Active, "closed while it opened");
                    // By now the hint has finished opening. The tab click must reach the calendar,
                    // so the block is checked before the hint is closed.
                    game.Wait(1.6).Click("Levels").Frames(1);
                    Assert.True(EventCalenderPopupController.instnace!.Blocks[2].Active);
                    close();
                    game.Frames(3);
                    Assert.False(script.hintParent.Active);
                }
                Assert.Equal(2, closed);
                // The hunt panel underneath must survive, since the back key was meant for the
                // hint alone.
                game.Sees("Continue");
            }
        );

    [Fact]
    public void A_locked_hunt_shown_by_the_queue_lets_the_queue_go_on() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                // Level 7 is below the hunt's unlock level, so setting up stores the Locked marker
                // in place of a day's index.
                game.SettleOnMap().SetUpHunt();
                Assert.Equal(
                    WeaklyChallengesController.Locked,
                    SPrefs.GetInt(WeaklyChallengesController.ActiveHuntKey)
                );
                var calls = 0;
                ((IBasePanelOpenConditionInterface)Hunt).InitialPanelOpenCall(() => calls++);
                game.Wait(1).DoesNotSee("Dish Hunt");
                // The popup never appeared, yet closing must still run the callback exactly once,
                // or the map's queue would wait forever.
                Hunt.CloseWeeklyHuntPanel();
                Assert.Equal(1, calls);
            }
        );

    [Fact]
    public void An_open_panel_starts_the_next_day_s_hunt_at_midnight() =>
        InGame(
            OnTuesday with
            {
                Launch = HuntVerbs.Tuesday.Date.AddDays(1).AddSeconds(-30),
            },
            game =>
            {
                // The launch is at Tuesday 23:59:30, so the 35 seconds waited next cross midnight
                // with the panel open. The 30 progress set here must not carry over to the new
                // hunt.
                game.SettleOnMap().SetUpHunt(progress: 30).OpenHunt().Sees("Dish Hunt");
                game.Wait(35).Sees("Like Hunt");
                Assert.Equal((2, 0), (SPrefs.GetInt(WeaklyChallengesController.ActiveHuntKey), Progress));
            }
        );

    [Fact]
    public void Broken_hunt_data_is_refused_with_its_fault() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var good = Assets.ReadText(MyHuntDatas.File)!;
                (string From, string To, string Fault)[] cases =
                [
                    ("[300, 800, 1600]", "[300, 200, 1600]", "rising targets"),
                    ("\"CoinHunt\"", "\"DishHunt\"", "stands where CoinHunt belongs"),
                    ("\"Coin 100\"", "\"Coin -5\"", "is not a reward"),
                    ("\"icons/coin-pile\"", "\"icons/no-such\"", "no picture"),
                    ("\"UnlockAt\": 12", "\"UnlockAt\": 0", "UnlockAt"),
                    ("[\"Coin 100\"], ", "", "boxes with a reward each"),
                ];
                // Each case breaks one rule in otherwise good text, such as a second target of 200
                // after a first of 300, and the error must name that rule.
                foreach (var (from, to, fault) in cases)
                {
                    // Replace returns the text unchanged when nothing matches, so this stops a
                    // case from quietly testing good data after the file is edited.
                    Assert.Contains(from, good);
                    var broken = good.Replace(from, to);
                    var failure = Assert.Throws<ContentException>(() => MyHuntDatas.Parse(MyHuntDatas.File, broken));
                    Assert.Contains(fault, failure.Message);
                }
                // The untouched text still parses, which ties the failures above to the edits.
                Assert.Equal(7, MyHuntDatas.Parse(MyHuntDatas.File, good).MyHuntData.Count);
            }
        );
}
