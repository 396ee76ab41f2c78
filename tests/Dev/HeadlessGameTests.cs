/*
 * Plays short scripts on a headless game and checks what such runs promise, from little compiling
 * at launch to clear failures. Scripts given to Play reach the game's state through game.Run and
 * game.Get, while those under InGame use SPrefs, Clock and Log directly. A failing script surfaces
 * as a PlayException, whose message the tests read. Games run side by side in one process, so
 * state that leaks from one to another shows up as a wrong value here.
 */
using System.Runtime;

namespace Brisketvale.Tests;

public class HeadlessGameTests
{
    private const string Key = "Marker";

    [Fact]
    public void A_launch_compiles_almost_nothing_as_the_build_compiled_the_framework_code_over_our_types_ahead()
    {
        // The first launch is a warm-up: it compiles whatever a launch compiles once, so the
        // difference taken below belongs to the second alone.
        Launch();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Launch();
        // Async methods' boxes, comparers of our enums and lists of our structs would be some 250. The hot code that
        // the runtime compiles again, optimised, is compiled on a thread of its own.
        Assert.InRange(JitInfo.GetCompiledMethodCount(currentThread: true) - compiled, 0, 20);

        static void Launch() => Play(Saves.OnMap(1), game => game.Wait(1));
    }

    [Fact]
    public void A_process_of_games_that_stay_plays_no_game_that_is_unloaded()
    {
        // A game that stays has to have run first, as the tests' order is not fixed and the
        // refusal depends on it.
        InGame(Saves.Bare, _ => { });
        var refusal = Assert.Throws<InvalidOperationException>(() =>
            InGame(Saves.Bare with { IsUnloadedOnClose = true }, _ => { })
        );
        Assert.Contains("process of its own", refusal.Message);
    }

    [Fact]
    public async Task Two_games_run_at_once_and_share_nothing()
    {
        // Both games meet twice, once when both are up and once when both have written. Without
        // the first meeting one could end before the other began, and the test would prove
        // nothing.
        using var bothThere = new Barrier(2);
        await Task.WhenAll(Start(1), Start(2));

        Task Start(int own) => Task.Factory.StartNew(() => Run(own), TaskCreationOptions.LongRunning);

        void Run(int own) =>
            InGame(
                Saves.Bare,
                game =>
                {
                    Meet();
                    SPrefs.SetInt(Key, own);
                    GameTimeRecord.LastSessionTime = own;
                    new Node(Key, new Node($"{own}")).Spawn();
                    game.Wait(own);
                    Meet();
                    Assert.Equal((own, own), (SPrefs.GetInt(Key), GameTimeRecord.LastSessionTime));
                    // The other game's number is 3 - own: 2 for game 1, and 1 for game 2.
                    Assert.Null(Scenes.Find($"{3 - own}"));
                    // The games wait 1 and 2 seconds, so a clock that both moved would miss by far
                    // more than the tolerance.
                    Assert.Equal(Saves.Launch.AddSeconds(own), Clock.UtcNow, TimeSpan.FromSeconds(0.1));
                }
            );

        // The wait returns false after its timeout, so a game that died early fails the other
        // instead of hanging it.
        void Meet() => Assert.True(bothThere.SignalAndWait(TimeSpan.FromMinutes(2)));
    }

    [Fact]
    public void One_seed_gives_the_same_frames_twice_and_another_does_not()
    {
        var (first, again, other) = (Frames(seed: 7), Frames(seed: 7), Frames(seed: 8));
        Assert.Equal(first, again);
        // Shows that the scene moves; two still pictures would be equal whatever the seed.
        Assert.NotEqual(first[0], first[1]);
        Assert.NotEqual(first[0], other[0]);

        static byte[][] Frames(int seed)
        {
            byte[][] frames = [];
            Play(
                Saves.Fresh.OnScene(Confetti) with
                {
                    Seed = seed,
                },
                game => frames = [game.Wait(0.5).Screenshot(), game.Wait(0.5).Screenshot()]
            );
            return frames;
        }

        static Node Confetti()
        {
            var coin = new Image(Art.Get("icons/coin")).Sized(100).Node;
            coin.MoveLocalYTo(Dice.Range(100f, 400f), 2);
            return OnCanvas(coin, new Particles { Rate = 60, Life = (1, 2) }.Sized(800));
        }
    }

    [Fact]
    public void A_restart_keeps_the_save_and_the_date_and_nothing_else() =>
        Play(
            Saves.Bare,
            game =>
            {
                // The assignment yields 5, so the save and the static field get the same value;
                // after the restart just the save still has it.
                game.Run(() => SPrefs.SetInt(Key, GameTimeRecord.LastSessionTime = 5));
                game.Restart(after: TimeSpan.FromDays(2));
                Assert.Equal((5, 0), game.Get(() => (SPrefs.GetInt(Key), GameTimeRecord.LastSessionTime)));
                Assert.Equal(Saves.Launch.AddDays(2), game.Get(() => Clock.UtcNow), TimeSpan.FromSeconds(1));
            }
        );

    [Theory]
    [InlineData("Covered", "is covered by")]
    [InlineData("Outside", "is not on the screen")]
    [InlineData("Absent", "is not on the screen")]
    public void A_control_out_of_reach_fails_the_click_and_says_what_is_there(string target, string obstacle) =>
        Play(
            Saves.Fresh.OnScene(() =>
                OnCanvas(
                    Ui.GreenButton("Play", () => SPrefs.SetInt(Key, 1)).Named("Free").At(0, 300),
                    Ui.GreenButton("Play", () => { }).Named("Covered"),
                    Ui.GreenButton("Play", () => { }).Named("Outside").At(3000, 0),
                    Image.Box(Color.White).Sized(900, 300).Named("Lid").Set(lid => lid.CatchesPresses = true)
                )
            ),
            game =>
            {
                var failure = Assert.Throws<PlayException>(() => game.Click(target)).Message;
                Assert.Contains($"\"{target}\" {obstacle}", failure);
                Assert.Contains("Play", failure);
                Assert.Equal(1, game.Click("Free").Wait(1).Get(() => SPrefs.GetInt(Key)));
            }
        );

    [Fact]
    public void A_logged_error_fails_the_script_unless_it_is_expected()
    {
        var failure = Assert.Throws<PlayException>(() => InGame(Saves.Bare, _ => Log.Error("burnt")));
        Assert.Contains("burnt", failure.Message);
        InGame(
            Saves.Bare,
            game =>
            {
                // ExpectError looks back at errors already logged, so it throws when called before
                // one.
                Assert.Throws<PlayException>(() => game.ExpectError("burnt"));
                Log.Error("burnt");
                game.ExpectError("burnt");
            }
        );
    }

    private static Node OnCanvas(params SceneObject[] pieces) =>
        new("Scene", new Node("Canvas", new Canvas()).With(pieces));
}
