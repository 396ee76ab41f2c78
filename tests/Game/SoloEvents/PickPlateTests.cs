/*
 * Plays the plate-picking game through its screens and checks its levels, prices, payouts and
 * countdown. A game is opened from the map, started free or for diamonds, and moved on by picking
 * good or bad plates, while the picks gather in a reward list that is paid when the player claims
 * it. Most checks follow one pattern: copy the box and the player's holdings before the claim,
 * then expect the holdings to have grown by exactly the box. The controllers are read through
 * their static instances, so the panel and the collected list are shared state that changes with
 * each tap.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brisketvale.Tests;

public class PickPlateTests
{
    /// <summary>
    /// Looks the controller up on each use, so a test does not hold on to one from before a restart
    /// or a new map.
    /// </summary>
    private static PickPlateEvent_PlayAreaController Game => PickPlateEvent_PlayAreaController.instance!;

    private static int Diamonds => MyDB.GetRewardData(RewardType.Diamond);

    private static Save WithDiamonds(int diamonds) =>
        PickPlateVerbs.OnMap.With(() => MyDB.SETDATA("GameTotalDiamonds", diamonds));

    /// <summary>
    /// This is the live list, which a claim or giving up may change. Use Box for a copy to compare
    /// with later.
    /// </summary>
    private static List<RewardDataType> Collected => RewardSpriteController.instance!.CollectedRewardsList;

    /// <summary>The kinds that a plate can give.</summary>
    private static readonly RewardType[] Kinds =
    [
        RewardType.Coin,
        RewardType.Diamond,
        RewardType.MagicBooster,
        RewardType.InstaServe,
        RewardType.NoBurn,
        RewardType.InstaCook,
        RewardType.AutoServeBooster,
    ];

    /// <summary>What the player holds of each kind.</summary>
    private static int[] Holdings() => [.. Kinds.Select(MyDB.GetRewardData)];

    /// <summary>
    /// Adds to each count the rewards of the kind at the same index, so held must be in the order
    /// of Kinds. Held counts of 100 coins and 25 diamonds, with two coin rewards of 10 and 5, give
    /// 115 and 25. A reward of a kind outside Kinds is passed over.
    /// </summary>
    private static int[] Plus(int[] held, List<RewardDataType> rewards) =>
        [
            .. held.Select(
                (count, i) =>
                    count + rewards.Where(reward => reward.rewardType == Kinds[i]).Sum(reward => reward.Amount)
            ),
        ];

    /// <summary>
    /// Copies each reward into a new object, so the amounts stay as they were when the claim
    /// empties or alters the live list.
    /// </summary>
    private static List<RewardDataType> Box(HeadlessGame game) =>
        [.. game.Get(() => Collected.Select(reward => new RewardDataType(reward.rewardType, reward.Amount)))];

    // The amounts a report pays: its fields after where the player stands, but for the levels played and the tester mark.
    private static int Paid(string report) =>
        Regex
            .Matches(report.Split("ReachSubLevel=")[1], @" (?!Playedlevel|ISTester)\w+=(\d+)")
            .Sum(paid => int.Parse(paid.Groups[1].Value, CultureInfo.InvariantCulture));

    // The strip follows the level being played: its counter shows whole, from the first level to the last, and the
    // strip at rest shows whole counters to its very ends, not circles cut by its frame.
    [Fact]
    public void The_strip_keeps_the_current_level_in_sight_and_cuts_no_counter_at_its_ends() =>
        InGame(
            PickPlateVerbs.OnMap,
            game =>
            {
                // Compares left and right edges only, since the strip runs sideways, and allows
                // 0.01 for rounding.
                static bool Whole(Rect item, Rect view) =>
                    item.Min.X >= view.Min.X - 0.01f && item.Max.X <= view.Max.X + 0.01f;
                // Gives the current level, whether its counter is wholly in view, and the numbers
                // of the counters that the frame cuts. A counter is cut when it overlaps the view
                // without fitting in it; those fully outside do not count.
                static (int, bool, string) Seen()
                {
                    var view = Game.VerticalScrollbar.Node.WorldRect;
                    var cut = Game
                        .LevelCounterAr.Select(counter => counter.Node.WorldRect)
                        .Index()
                        .Where(counter => counter.Item.Overlaps(view) && !Whole(counter.Item, view))
                        .Select(counter => $"{counter.Index + 1}");
                    // Levels count from 1 and the array from 0.
                    var current = Game.LevelCounterAr[Game.LevelIncCounter - 1].Node.WorldRect;
                    return (Game.LevelIncCounter, Whole(current, view), string.Join(' ', cut));
                }
                game.OpenPickPlate().Tap("Play for free").Wait(1.5);
                List<(int, bool, string)> seen = [Seen()];
                foreach (var level in new[] { 2, 3, 12 })
                {
                    // The second's wait lets the strip come to rest, as counters may be cut while
                    // it is moving.
                    game.PlayToLevel(level).Wait(1);
                    seen.Add(Seen());
                }
                Assert.Equal([(1, true, ""), (2, true, ""), (3, true, ""), (12, true, "")], seen);
            }
        );

    [Fact]
    public void The_free_game_pays_what_the_box_holds_at_exit_and_claim_and_the_next_game_costs_twenty_diamonds() =>
        InGame(
            WithDiamonds(25),
            game =>
            {
                // Reaching level 4 takes three good picks, hence the three entries checked below.
                game.OpenPickPlate().Tap("Play for free").Wait(1.5).PlayToLevel(4);
                var (box, held) = (Box(game), Holdings());
                Assert.Equal(3, game.Get(() => Game.Entries.Count));
                // There are two claims on the way out: one in the question about leaving, the
                // other in the box that pays.
                game.Tap("Exit").Wait(1).Sees("Leave?").Tap("Claim").Wait(1).Sees("Your Rewards").Tap("Claim").Wait(2);
                Assert.Equal(Plus(held, box), Holdings());
                Assert.False(Game.IsPanelOpen);

                game.OpenPickPlate().DoesNotSee("Play for free").Tap("PlayForDiamonds").Wait(1.5);
                // 25 less 20. This also relies on the first three plates having given no diamonds,
                // as the box has been paid by now.
                Assert.Equal(5, Diamonds);
                Assert.True(Game.IsPickPlateRunning);
                // The claim reports each level's plate with what it paid; the paid game, as the day's first restart.
                var reports = game.Reported(ByteBrewEventsHeader.PickPlate)[1..];
                Assert.Equal(
                    ["Target_1", "Target_2", "Target_3", "Target_RS_1"],
                    reports.Select(report => Regex.Match(report, "Target=(\\S+)").Groups[1].Value)
                );
                // Paid reads what follows ReachSubLevel=, so every report here must contain it.
                // From "ReachSubLevel=3 Coin=20 Playedlevel=8" it takes 20. The restart's report
                // is in the sum too, and must add nothing.
                Assert.Equal(box.Sum(reward => reward.Amount), reports.Sum(Paid));
            }
        );

    /// <summary>
    /// The launch is a minute before the first time checked. From 10:30 to midnight is 13 hours 30
    /// minutes; from 23:15:20 it is 44 minutes 40 seconds.
    /// </summary>
    [Fact]
    public void The_countdown_to_the_next_free_game_tells_the_time_left_to_midnight() =>
        Play(
            PickPlateVerbs.OnMap.With(PickPlateEventFreePlayController.MarkFreeGameUsed) with
            {
                Launch = LevelEventVerbs.Friday.Date + new TimeSpan(10, 29, 0),
            },
            game =>
            {
                (TimeSpan At, string Left)[] times = [(new(10, 30, 0), "13h 30min"), (new(23, 15, 20), "44min 40s")];
                foreach (var (at, left) in times)
                {
                    // Waits on the game's own clock, because settling on the map takes an amount
                    // of time that the test does not fix.
                    game.SettleOnMap().Until(() => GameUtilities.Now.TimeOfDay >= at, seconds: 120);
                    // Three frames are enough to draw the popup and short enough that the seconds
                    // shown do not move on.
                    game.Run(() => PickPlateEventFreePlayController.instance!.OpenFreePlayPopup()).Frames(3).Sees(left);
                    // Lands shortly after 23:14, so that the second time comes within the 120
                    // seconds allowed above.
                    game.Restart(after: new TimeSpan(12, 44, 0));
                }
            }
        );

    /// <summary>
    /// The 105 diamonds are the sum of the three prices, so the purse is empty just when the fourth
    /// continue is asked for.
    /// </summary>
    [Fact]
    public void Continues_cost_twenty_then_thirty_five_then_fifty_and_giving_up_pays_nothing() =>
        InGame(
            WithDiamonds(105),
            game =>
            {
                var held = Holdings();
                // Level 1 has no bad food, so the first bad pick can be made at level 2.
                game.OpenPickPlate().Tap("Play for free").Wait(1.5).PlayToLevel(2);
                foreach (var (price, left) in new[] { (20, 85), (35, 50), (50, 0) })
                {
                    var level = game.Get(() => Game.LevelIncCounter);
                    game.PickPlate(isGood: false)
                        .Wait(0.5)
                        .Sees("Oh no!")
                        .Sees($"{price}")
                        .Tap("ContinueForDiamonds")
                        .Wait(1.5);
                    Assert.Equal(left, Diamonds);
                    // The same level again, with no bad food under any plate.
                    Assert.Equal(level, Game.LevelIncCounter);
                    Assert.DoesNotContain(
                        Game.PlateRewardItemImages,
                        item => item.collectedReward.rewardType == RewardType.BadFood
                    );
                    // Moves on to a level that has a bad plate again. Levels divisible by 5 have
                    // none and need one more pick: the bad picks fall on levels 2, 3 and 4, then 5
                    // is passed and the last one is on 6.
                    game.PickPlate();
                    if (Game.LevelIncCounter % 5 == 0)
                        game.PickPlate();
                }
                // The price has risen to 65 and nothing is left, so the tap brings a message and
                // the question stays open.
                game.PickPlate(isGood: false)
                    .Wait(0.5)
                    .Sees("65")
                    .Tap("ContinueForDiamonds")
                    .Wait(0.3)
                    .Sees("Don't have Enough Diamonds");
                Assert.Equal(0, Diamonds);
                game.Wait(2).Tap("Give up").Wait(1.5);
                Assert.False(Game.IsPanelOpen);
                Assert.Empty(Collected);
                // The holdings were taken before the game, so the diamonds spent on continues are
                // taken off; the other kinds must be unchanged.
                held[Array.IndexOf(Kinds, RewardType.Diamond)] = 0;
                Assert.Equal(held, Holdings());
            }
        );

    [Fact]
    public void Safe_levels_hold_no_bad_food_and_the_fortieth_pick_ends_in_a_big_win() =>
        InGame(
            PickPlateVerbs.OnMap,
            game =>
            {
                var held = Holdings();
                game.OpenPickPlate().Tap("Play for free").Wait(1.5);
                for (var level = 1; level < PickPlateEvent_PlayAreaController.Levels; level++)
                {
                    var bad = game.Get(() =>
                        Game.PlateRewardItemImages.Count(item => item.collectedReward.rewardType == RewardType.BadFood)
                    );
                    // Level 1 and the levels divisible by 5 hold no bad food; the others hold
                    // exactly one.
                    Assert.Equal(level == 1 || level % 5 == 0 ? 0 : 1, bad);
                    game.PickPlate();
                }
                // The loop stops before the last level, so this is the fortieth pick. It ends the
                // game, and the counter stays at 40.
                game.PickPlate().Wait(0.5).Sees("Big Win!");
                Assert.Equal(40, Game.LevelIncCounter);
                var box = Box(game);
                game.Tap("Claim").Wait(2);
                Assert.Equal(Plus(held, box), Holdings());
            }
        );

    [Fact]
    public void A_game_that_outlives_its_event_ends_at_the_next_good_pick_with_what_it_collected() =>
        InGame(
            PickPlateVerbs.OnMap,
            game =>
            {
                var held = Holdings();
                game.OpenPickPlate().Tap("Play for free").Wait(1.5).PlayToLevel(3);
                // Ends the event under an open game, which goes on until the next pick.
                game.Run(() => PickPlateEventStartCheck.instance!.timeScript!.DeActivateEvent());
                game.PickPlate().Wait(0.5).Sees("Your Rewards");
                // The third pick is collected, so there are three entries, but no fourth level
                // starts.
                Assert.Equal(3, Game.LevelIncCounter);
                var box = Box(game);
                Assert.Equal(3, Game.Entries.Count);
                game.Tap("Claim").Wait(2);
                Assert.False(Game.IsPanelOpen);
                Assert.Equal(Plus(held, box), Holdings());
            }
        );
}
