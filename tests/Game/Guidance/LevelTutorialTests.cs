/*
 * Plays the lessons given inside a level: the first level's tutorial, the burnt food lesson and
 * the booster lessons. Most tests start from a save with one lesson unseen, load the level, and
 * alternate between waiting for a prompt and following the hand. The layout tests inspect the
 * screen at each prompt before FollowHand(1) moves on, since the next step changes it. Customer
 * patience, read from MyFillAmount, tells whether a lesson holds the customers or has released
 * them. Where InGame gets a second script, that one checks that the lesson stays away.
 */
using static Brisketvale.Dev.LevelVerbs;
using static Brisketvale.Dev.TutorialVerbs;

namespace Brisketvale.Tests;

public class LevelTutorialTests
{
    /// <summary>
    /// Marks the first lesson unseen, so that LoadLevel(1) goes right into it without the Play
    /// button.
    /// </summary>
    private static Save Newcomer => Before(1).WithUnseen(TutorialKeys.FirstLevel);

    [Fact]
    public void A_new_player_wins_the_first_level_by_clicking_only_where_the_hand_points() =>
        InGame(
            Saves.Fresh,
            game =>
            {
                // Apart from Play, the clicks all come from FollowHand, so level 2 can only unlock
                // if the hand alone leads to a win.
                game.PressPlay().FollowHand().Until(() => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) == 2);
                Assert.Equal(4, Level.totalCustomerServed);
            }
        );

    // A tap on a station, the one the step asks for or the next one, reaches the kitchen and never skips the lesson,
    // in the language with the widest Skip.
    [Fact]
    public void Skip_lies_over_no_station_at_any_step_of_the_first_level() =>
        InGame(
            Newcomer.InLanguage("gr"),
            game =>
            {
                static string[] StationsUnderSkip()
                {
                    var drawn = Stage.Current.Visible().ToArray();
                    // Only parts of Skip that catch presses and are in sight count, as no others
                    // could take a tap from a station.
                    var skip = drawn
                        .Where(item => item is { Graphic.CatchesPresses: true, IsInSight: true })
                        .Where(item => item.Surface.Node.Path.Contains("TutorialView/Skip"))
                        .Select(item => item.Bounds)
                        .ToArray();
                    // An overlap counts from one unit in both directions: 30 by 0.5 passes as a
                    // mere touch of edges, 30 by 1 is reported.
                    return
                    [
                        .. drawn
                            .Where(item =>
                                item.Surface is Collider
                                && skip.Any(area => area.Intersect(item.Bounds) is { Width: >= 1, Height: >= 1 })
                            )
                            .Select(item => item.Surface.Node.Name),
                    ];
                }
                game.LoadLevel(1);
                // Gathered over all steps and asserted after the loop, so that one failure names
                // every covered station.
                List<string> covered = [];
                while (IsTeaching)
                {
                    // The layout is read only once the prompt is up, when Skip and the hand are in
                    // place for this step.
                    game.UntilPrompted();
                    covered.AddRange(StationsUnderSkip());
                    game.FollowHand(1);
                }
                Assert.Empty(covered);
            }
        );

    [Fact]
    public void Stray_clicks_and_dawdling_cannot_derail_the_first_level() =>
        InGame(
            Newcomer,
            game =>
            {
                // Two prompts are followed and the third is awaited, so the stray input below
                // falls in the middle of the lesson.
                game.LoadLevel(1).FollowHand(2).UntilPrompted();
                // Neither another ingredient nor the back key may move the lesson on: the same
                // words must still be there.
                game.Use("item-mustard").Escape().Sees("Tap the sausages to put one on the grill.");
                // Three quick taps may put only one sausage on the grill, which Assert.Single
                // checks through the cook timers.
                game.ClickAt(Fingertip, times: 3).Wait(60);
                Assert.True(Assert.Single(Scenes.All<CookTimerScript>()).IsCooked);
                // A fill of exactly 1 after a minute of dawdling means that the customer's
                // patience has not begun to run.
                Assert.Equal(1, Assert.Single(Customers).MyFillAmount);
                game.FollowHand();
                Assert.True(Level.IsTargetReached);
            }
        );

    // The kitchen shifts against Skip in a window of another shape, and Skip's words are widest in French and German.
    [Theory]
    [InlineData("fr", 1728)]
    [InlineData("fr", 1440)]
    [InlineData("gr", 1728)]
    [InlineData("gr", 1440)]
    public void Skip_keeps_clear_of_every_station_at_every_step_in_every_window(string language, float width) =>
        InGame(
            Newcomer.InLanguage(language),
            game =>
            {
                // Set before the level loads, so that the lesson is played in this window from its
                // start. With a height of 1080, 1728 makes 16:10 and 1440 makes 4:3.
                Stage.Current.ScreenSize = new(width, 1080);
                game.LoadLevel(1);
                List<string> faults = [];
                while (IsTeaching)
                {
                    game.UntilPrompted();
                    // Names the step in each fault, and must be read before FollowHand moves the
                    // tutorial on.
                    var step = TutorialManager.instance!.GetCurrentTutorialStep()!.GetCurrentStep()!.stepAnalyticsID;
                    // The check covers the whole screen, so faults that do not mention Skip are
                    // dropped here.
                    faults.AddRange(
                        LayoutCheck.Faults().Where(fault => fault.Contains("Skip")).Select(fault => $"{step}: {fault}")
                    );
                    game.FollowHand(1);
                }
                Assert.Empty(faults);
            }
        );

    [Theory]
    [InlineData(1920)]
    [InlineData(2424)]
    public void The_chef_covers_none_of_the_meters_at_the_top_and_no_order(float width) =>
        InGame(
            Newcomer,
            game =>
            {
                // 1920 by 1080 is 16:9, while 2424 is a much wider window, about 2.24 to 1.
                Stage.Current.ScreenSize = new(width, 1080);
                game.LoadLevel(1);
                // An empty covered list would also result if the chef never appeared. The talking
                // list rules that out: it must contain at least the two steps named at the end.
                var (covered, talking) = (new List<string>(), new List<string>());
                while (IsTeaching)
                {
                    game.UntilPrompted();
                    // The meters are gathered anew at each step, because the customers and their
                    // order bubbles may have changed.
                    var level = GameController.instance!;
                    // A chef over the order bubble hides what the customer wants, just as the step points at it.
                    Node[] meters =
                    [
                        level.TargetCounter.Parent!,
                        level.LimitBox,
                        .. Customers.Select(customer => customer.FoodItemContainer),
                    ];
                    var drawn = Stage.Current.Visible().ToArray();
                    // This query and the next run lazily over the drawn array, a snapshot, so both
                    // describe the same moment however often they are evaluated.
                    var chef = drawn.Where(item =>
                        item.Surface.Node.IsWithin(TutorialView.Common.Node.Child("Message/Mascot")!)
                    );
                    var shown = drawn.Where(item => meters.Any(meter => item.Surface.Node.IsWithin(meter)));
                    var step = TutorialManager.instance!.GetCurrentTutorialStep()!.GetCurrentStep()!.stepAnalyticsID;
                    if (chef.Any(part => shown.Any(meter => meter.Bounds.Overlaps(part.Bounds))))
                        covered.Add(step);
                    if (chef.Any())
                        talking.Add(step);
                    game.FollowHand(1);
                }
                Assert.Empty(covered);
                // He steps aside only where he must: he still welcomes the player and praises the first dish.
                Assert.Subset(talking.ToHashSet(), new HashSet<string> { "Welcome", "EarnCoins" });
            }
        );

    [Fact]
    public void Skip_releases_the_customers_and_the_tutorial_does_not_return() =>
        InGame(
            Newcomer,
            game =>
            {
                // Skips at the third prompt. Three seconds later the patience must have dropped
                // below 1, where it stays as long as the lesson holds the customers.
                game.LoadLevel(1).FollowHand(2).UntilPrompted().Click("Skip").Wait(3).DoesNotSee("Skip");
                Assert.True(Customers[0].MyFillAmount < 1);
                // The 20 seconds after the win give the last customers time to walk off before the
                // list is checked to be empty.
                game.ServeWhile(() => !GameCompleteManager.instance!.IsGameCompleted).Wait(20);
                Assert.Equal(Level.CustomerCount, Level.totalCustomerServed);
                Assert.Empty(Customers);
            },
            game => game.OpenLevel(1).Wait(1).DoesNotSee("Skip")
        );

    [Fact]
    public void Leaving_in_the_middle_takes_the_overlay_away_and_the_tutorial_starts_over() =>
        InGame(
            Newcomer,
            game =>
            {
                // Leaves at the third prompt. The welcome text on return shows that progress
                // within the lesson is not kept.
                game.LoadLevel(1).FollowHand(2).UntilPrompted().ToMap().DoesNotSee("Skip");
                game.ToLevel(1).UntilSees("Welcome to your food truck, chef! Let's cook your first orders together.");
            }
        );

    [Fact]
    public void The_first_burn_freezes_the_customers_until_the_food_is_binned() =>
        InGame(
            Before(2).WithUnseen(TutorialKeys.FoodBurn),
            game =>
            {
                // A wait time of 200 keeps the customers from giving up while the sausage burns
                // and the lesson is read.
                game.OpenLevel(2, change: level => level with { customerWaitTime = 200, constraintValue = 20 })
                    .BurnSausage()
                    .UntilPrompted();
                // Taken once the lesson is up. An equal value ten seconds later proves the freeze,
                // and a lower one after binning proves the release.
                var patience = Customers[0].MyFillAmount;
                // A single tap must not bin the food, so the instruction has to stay.
                game.ClickAt(Fingertip).Wait(10).Sees("It's burnt! Double tap to throw item in dustbin.");
                Assert.Equal(patience, Customers[0].MyFillAmount);

                game.ClickAt(Fingertip, times: 2).Wait(3).DoesNotSee("Skip");
                Assert.True(Customers[0].MyFillAmount < patience);
                // A second burn brings no lesson, as it has been given.
                game.BurnSausage().Wait(1).DoesNotSee("Skip");
            }
        );

    [Fact]
    public void The_burn_lesson_waits_for_the_taps_in_flight_to_land() =>
        InGame(
            Before(2).WithUnseen(TutorialKeys.FoodBurn),
            game =>
            {
                // Stops at cooked, not burned, so that the rushed tapping is already under way
                // when the food burns.
                game.OpenLevel(2, change: level => level with { customerWaitTime = 200, constraintValue = 20 })
                    .Use("item-sausage")
                    .Until(() => Scenes.Find<CookTimerScript>() is { IsCooked: true }, seconds: 30);
                // A player in a rush taps on as the food burns: each of those taps was aimed at the kitchen.
                while (Scenes.Find<CookTimerScript>() is not { IsBurned: true })
                    game.ClickAt(new(960, 200)).Wait(0.3);
                // Taps 0.3 seconds apart must hold the lesson back for 5 × 0.3 = 1.5 seconds after
                // the burn. It then has to show by 0.3 + 0.5 = 0.8 seconds after the last tap.
                for (var tap = 0; tap < 5; tap++)
                    game.ClickAt(new(960, 200)).Wait(0.3).DoesNotSee("Skip");
                // While the lesson holds off, the plates must still take taps, so the kitchen may
                // not be locked early.
                Assert.All(Scenes.All<MoveToDestinationItem>(), plate => Assert.True(plate.isInteractable));
                game.Wait(0.5).Sees("It's burnt! Double tap to throw item in dustbin.");
            }
        );

    /// <summary>
    /// The lesson is unseen and a sausage burns, so only the NO_DUSTBIN rule can keep it away. Its
    /// instruction could not be followed there.
    /// </summary>
    [Fact]
    public void A_level_with_a_special_rule_does_not_teach_binning() =>
        InGame(
            Before(2).WithUnseen(TutorialKeys.FoodBurn),
            game =>
                game.OpenLevel(2, change: level => level with { specialConstraint = SpecialConstraint.NO_DUSTBIN })
                    .BurnSausage()
                    .Wait(1)
                    .DoesNotSee("Skip")
        );

    /// <summary>
    /// The last value is how many of the customers present before the tap have stopped waiting
    /// three seconds after it: none for Candy, one for InstaServe, three for MagicBooster.
    /// </summary>
    [Theory]
    [InlineData(5, TutorialKeys.Candy, "CandyBoosterStorage", 0)]
    [InlineData(10, TutorialKeys.InstaServe, "InstaServeBoosterStorage", 1)]
    [InlineData(15, TutorialKeys.MagicBooster, "MagicBoosterStorage", 3)]
    public void A_player_without_a_new_booster_is_given_one_to_try_once(
        int level,
        string key,
        string stock,
        int leavers
    ) =>
        InGame(
            AboutToLearn(level, key).With(stock, 0),
            game =>
            {
                game.LoadLevel(level).UntilPrompted();
                // Taken before the booster is used, so that those who then leave can still be
                // counted.
                var customers = Customers;
                // The stock starts at 0, so this 1 is the gift. It is back at 0 after the tap,
                // which shows that the gift was the one used.
                Assert.Equal(1, MyDB.GetIntData(stock));
                game.FollowHand().Wait(3);
                Assert.True(Level.isGameStarted);
                Assert.Equal(0, MyDB.GetIntData(stock));
                Assert.Equal(leavers, customers.Count(customer => !customer.IsWaiting));
                Assert.All(Customers, customer => Assert.True(customer.MyFillAmount > 0.5f));
            },
            // The lesson is given once.
            game => game.OpenLevel(level).Wait(3).DoesNotSee("Skip")
        );
}
