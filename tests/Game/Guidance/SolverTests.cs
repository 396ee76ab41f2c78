/*
 * Checks the player that the game can run by itself: that it wins what can be won, reports what
 * cannot, follows lessons, and can keep a person's pace. Some tests go through Solve or the solve
 * command, others set IsAutoPlayRunning and start AutoPlayLevel by hand inside a running level.
 * The pace and ranking rules are also tested alone on hand-made hints, with no game running.
 */
namespace Brisketvale.Tests;

public class SolverTests
{
    [Fact]
    public void The_solver_wins_an_easy_level_and_loses_an_impossible_one() =>
        InGame(
            LevelVerbs.Before(2),
            game =>
            {
                Assert.StartsWith("won", game.Solve(2, 1).Report);
                // Twelve dishes with a constraint of 10 cannot be done, and the report must give
                // time as the reason.
                var (isWon, report) = game.Solve(
                    2,
                    2,
                    level => EndingVerbs.TwelveDishes(level) with { constraintValue = 10 }
                );
                Assert.False(isWon);
                Assert.StartsWith("LOST on time", report);
            }
        );

    [Fact]
    public void The_solve_command_fails_on_a_level_that_cannot_be_won()
    {
        var file = LevelTable.FileOf(1);
        var rows = File.ReadAllLines(Path.Join(Project.Content, file));
        // Level 2-2 asks for more than its customers could ever pay.
        var impossible = rows.Select(row =>
            row.Split(',') is ["2", "2", .. var rest] ? $"2,2,{Unreachable(rest)}" : row
        );
        // The unchanged table must give exit code 0 first, so that the 1 below can only come from
        // the altered row.
        Assert.Equal(0, SolveCommand.Solve([2], LevelVerbs.Before));
        Assert.Equal(
            1,
            SolveCommand.Solve([2], level => LevelVerbs.Before(level).WithContent(file, string.Join('\n', impossible)))
        );

        // The cells come without the leading 2,2, so index 3 is the sixth cell of the row:
        // 2,2,a,b,c,d,e becomes 2,2,a,b,c,99999,e.
        static string Unreachable(string[] cells) =>
            string.Join(',', cells.Select((cell, i) => i == 3 ? "99999" : cell));
    }

    [Fact]
    public void A_second_start_replaces_the_first() =>
        InGame(
            KitchenVerbs.OwnerOf(2),
            game =>
            {
                game.OpenShift(2, isUpgraded: true, ["1", "1", "1"]).UntilCustomers(1).Wait(1);
                AutoPlayModule.IsAutoPlayRunning = true;
                // Two starts and one stop. Had the first run survived the second start, it would
                // go on after the stop and serve some of the three orders within the 30 seconds.
                AutoPlayLevel.instance!.StartAutoPlay();
                AutoPlayLevel.instance.StartAutoPlay();
                AutoPlayLevel.instance.StopAutoPlay();
                game.Wait(30);
                Assert.Equal(0, LevelVerbs.Level.totalDishServed);
            }
        );

    [Fact]
    public void The_solver_walks_through_the_first_tutorial() =>
        InGame(
            LevelVerbs.Before(1).WithUnseen(TutorialKeys.FirstLevel),
            game =>
            {
                // The solver is started only once the lesson runs, so it has to cope with the
                // overlay from its first move.
                game.LoadLevel(1).Until(() => TutorialManager.instance!.tutorialRunning);
                AutoPlayModule.IsAutoPlayRunning = true;
                AutoPlayLevel.instance!.StartAutoPlay();
                game.Until(() => GameCompleteManager.instance!.IsGameCompleted, seconds: 180);
            }
        );

    // Each booster's lesson opens its level: the reader taps the booster where the hand points, and the level begins.
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(15)]
    public void At_a_persons_pace_the_solver_follows_a_booster_lesson_and_wins(int level) =>
        InGame(
            SolverVerbs.BeforeAsPerson(level),
            game => Assert.StartsWith("won", game.Solve(level, 1, isHuman: true).Report)
        );

    [Fact]
    public void At_a_persons_pace_the_first_dish_comes_a_reaction_later_at_least()
    {
        // Both runs play the same orders, so the difference between them is the pace.
        Assert.True(FirstServe(isHuman: true) >= FirstServe(isHuman: false) + BotPace.ReactSeconds);

        static float FirstServe(bool isHuman)
        {
            // Declared outside the game so that the script can hand its measurement back.
            var seconds = 0f;
            HeadlessGame.Play(
                KitchenVerbs.OwnerOf(2),
                game =>
                {
                    seconds = game.Get(() =>
                    {
                        game.OpenShift(2, isUpgraded: true, ["1"], ["1"], ["1"]).UntilCustomers(1);
                        // The clock starts when the first customer is there, so the time of
                        // arrival does not count.
                        var start = Time.Scaled;
                        AutoPlayModule.IsAutoPlayRunning = true;
                        // No pace means acting at once, and a new BotPace brings in the delays of
                        // a person.
                        AutoPlayLevel.instance!.pace = isHuman ? new() : null;
                        AutoPlayLevel.instance.StartAutoPlay();
                        game.Until(() => LevelVerbs.Level.totalDishServed > 0);
                        return Time.Scaled - start;
                    });
                }
            );
            return seconds;
        }
    }

    [Fact]
    public void At_a_persons_pace_the_first_level_is_won_through_its_lesson() =>
        InGame(
            SolverVerbs.BeforeAsPerson(1),
            game =>
            {
                var (isWon, report) = game.Solve(1, 1, isHuman: true);
                // Passing the report as the message makes a lost game explain itself.
                Assert.True(isWon, report);
                // The fallback is StillToPlay, so a key that was never written fails the test.
                Assert.Equal(Tutorial.Played, SPrefs.GetInt(TutorialKeys.FirstLevel, Tutorial.StillToPlay));
            }
        );

    [Fact]
    public void A_person_notices_a_tap_half_a_second_after_it_came_in_sight()
    {
        var (grill, plate) = (new Node("grill"), new Node("plate"));
        // The pace remembers when each target came in sight. The grill, seen at 0, is due at 0.5,
        // and the plate, seen at 0.4, is due at 0.9. Of the targets that are due, the first in the
        // list wins, so at 0.9 the plate goes before the grill.
        var pace = new BotPace();
        Assert.Null(pace.Noticed([Tap(grill)], 0));
        Assert.Null(pace.Noticed([Tap(plate), Tap(grill)], 0.4f));
        // The more urgent plate came later, so the grill is noticed first.
        Assert.Same(grill, pace.Noticed([Tap(plate), Tap(grill)], 0.5f)?.hintTransform);
        Assert.Same(plate, pace.Noticed([Tap(plate), Tap(grill)], 0.9f)?.hintTransform);
        // Once out of sight, it is seen anew.
        Assert.Null(pace.Noticed([], 1));
        // Seen again at 1.2 after being gone at 1, the grill is due at 1.2 + 0.5 = 1.7.
        Assert.Null(pace.Noticed([Tap(grill)], 1.2f));
        Assert.Same(grill, pace.Noticed([Tap(grill)], 1.7f)?.hintTransform);

        // Each call builds a new hint, so a sighting can carry over between calls only through
        // what the hints hold, here the same node.
        static CustomerServableHintInfo Tap(Node target) =>
            new()
            {
                customerOrderProgressData = null!,
                targetRecepie = new(),
                hintTransform = target,
            };
    }

    [Fact]
    public void Equally_urgent_taps_rank_by_step_then_by_steps_left_then_by_code()
    {
        // A negative result puts the first hint ahead. Within one recipe the earlier step leads, 0
        // before 2. Between recipes the one with fewer steps left leads, so 3 at its last step
        // goes before 12 at its first. On a tie the codes decide, and 12 comes before 3, as in
        // text order.
        var (three, twelve) = (Recipe("3"), Recipe("12"));
        Assert.True(AutoPlayLevel.HintCompareFunction(Tap(three, 0), Tap(three, 2)) < 0);
        Assert.True(AutoPlayLevel.HintCompareFunction(Tap(three, 2), Tap(twelve, 0)) < 0);
        Assert.True(AutoPlayLevel.HintCompareFunction(Tap(twelve, 1), Tap(three, 1)) < 0);
        // The idle hint only counts the steps that are left.
        Assert.True(GameplayHintIndicator.HintCompareFunction(Tap(three, 2), Tap(three, 0)) < 0);

        static FoodRecepiesInfo Recipe(string code) =>
            new() { receipeID = code, foodRecepieSteps = [new(), new(), new()] };
        static CustomerServableHintInfo Tap(FoodRecepiesInfo recipe, int step) =>
            new()
            {
                customerOrderProgressData = null!,
                targetRecepie = recipe,
                stepIndex = step,
            };
    }

    [Fact]
    public void Members_are_reached_by_name_and_missing_ones_are_ignored()
    {
        var safe = new Safe();
        // The field is private and readonly and starts at 1, so a count of 5 proves that the write
        // went through.
        ReflectionHelper.SetField(safe, "coins", 5);
        ReflectionHelper.SetField(safe, "gems", 9);
        Assert.Equal(5, ReflectionHelper.CallMethod(safe, nameof(Safe.Count)));
        Assert.Null(ReflectionHelper.GetField(safe, "gems"));
        // The field exists but belongs to an instance, so a static lookup must find nothing.
        Assert.Null(ReflectionHelper.GetStaticField(typeof(Safe), "coins"));
    }

    private sealed class Safe
    {
        private readonly int coins = 1;

        public int Count() => coins;
    }
}
