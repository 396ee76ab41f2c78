/*
 * Plays one game on the map and measures it in turn: standing still, dragged, with text typed into
 * the chat over it, against a bare window, and on a trip into a level and back. The measurements
 * share that game, so each leaves the map ready for the next. The trip draws into a real window: a
 * hook around each step times the whole frame, and SlowFrame splits that time into parts for the
 * frames that took too long.
 */
using System.Diagnostics;
using Brisketvale.Desktop;

namespace Brisketvale.Dev;

/// <summary>The map of a player who has reached the busiest level: standing, and dragged from page to page.</summary>
public sealed class MapBench : IBench
{
    private static readonly int Drags = BenchCommand.Scaled(12, 2);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        (string, string)[] figures = [];
        var busiest = LevelBench.Busiest;
        // Measure is lazy, so ToArray runs it while the game still plays; without it, the steps
        // would run only when the figures were read.
        HeadlessGame.Play(Saves.OnMap(busiest), game => figures = game.Get(() => Measure(game, busiest).ToArray()));
        return figures;
    }

    private static IEnumerable<(string, string)> Measure(HeadlessGame game, int busiest)
    {
        game.SettleOnMap().Wait(3);
        foreach (var figure in Frames.Idle("map"))
            yield return figure;

        var dragged = Frames.WhilePlaying(() =>
        {
            for (var i = 0; i < Drags; i++)
            {
                // Even drags go 1100 to the left and odd ones as far back, so the map swings to
                // and fro instead of running on to one end.
                var (from, to) = i % 2 == 0 ? (1500, 400) : (400, 1500);
                game.Drag(new(from, 540), new(to, 540)).Wait(1);
            }
        });
        foreach (var figure in dragged.Played("dragged map"))
            yield return figure;
        yield return (
            "longest frame while 500 characters are typed into the friend chat",
            $"{TypedIntoChat(game).Worst:F2} ms (logic and drawing)"
        );

        game.Wait(3);
        foreach (var figure in WindowBench.AgainstBare("map", Phone.Step))
            yield return figure;
        foreach (var figure in Hitches(game, busiest))
            yield return figure;
    }

    /// <summary>The friend chat's field, open over the map, as a player types its 500 characters, one a frame.</summary>
    private static Frames TypedIntoChat(HeadlessGame game)
    {
        var chat = GameFriendChatPopUpController.Instance!;
        chat.OpenPanel();
        chat.ResetView();
        chat.bottombar1.Hide();
        chat.bottombar2.Show();
        chat.inputField.Focus();
        var typed = Frames.WhilePlaying(() =>
        {
            // Five letters and then a space, as in "aaaaa aaaaa ", so the text has word breaks.
            for (var i = 0; i < chat.inputField.CharacterLimit; i++)
                game.Type(i % 6 == 5 ? " " : "a");
        });
        // Closed only after the frames are taken, so closing is not in the figure and the map is
        // clear for what follows.
        chat.OnClosePopUp();
        game.Wait(1);
        return typed;
    }

    /// <summary>
    /// From the map into the busiest level and back, in the window, counting slow frames. Each slow frame is told in
    /// its parts, so that the game's own work can be told apart from a machine that others load.
    /// </summary>
    private static IEnumerable<(string, string)> Hitches(HeadlessGame game, int busiest)
    {
        const double Hitch = 50;
        Window window;
        try
        {
            window = new Window(waitsForMonitor: false);
        }
        catch (StartupException)
        {
            // Without a display this gives one figure saying so, and the other map figures still
            // stand.
            return [("hitches", "not measured, as there is no display")];
        }
        using (window)
        {
            // As the game does behind its first loading screen.
            window.WarmUp(Screen.Size, GameApp.WarmUp);
            var shown = new Frames();
            List<string> slow = [];
            // Collections of higher generations raise this count too, so the difference taken
            // below covers them all.
            var collections = GC.CollectionCount(0);
            using var frame = new SlowFrame(window);
            Phone.AroundStep = step =>
            {
                var cost = Cost.Of(() => frame.Show(step), times: 1);
                // Frames under the loading screen are still drawn, but neither counted nor listed,
                // so the frame numbers below skip them.
                if (Sceneloader.instance.LoadingCanvas.Active)
                    return;
                shown.Add(cost);
                if (cost.Milliseconds > Hitch)
                    slow.Add($"frame {shown.Count}, {frame.Told(cost.Milliseconds)}");
            };
            game.ToLevel(busiest).UntilPlaying();
            LevelBench.ServeFor(game, seconds: BenchCommand.Scaled(20, 2));
            game.ToMap().Wait(3);
            // Unhooked before the window and the frame's cache are disposed, as the hook draws
            // with both.
            Phone.AroundStep = null;
            collections = GC.CollectionCount(0) - collections;
            return
            [
                (
                    "hitches above 50 ms",
                    $"{shown.Over(Hitch)} of {shown.Count} frames (map, into the level, 20 s of play, back)"
                ),
                ("slowest frame without a loading screen", $"{shown.Worst:F1} ms"),
                ("collections during that", $"{collections}"),
                .. slow.Select(told => ("slow frame", told)),
            ];
        }
    }

    /// <summary>A frame in the window, as the window shows it, timed in its parts.</summary>
    private sealed class SlowFrame(Window window) : IDisposable
    {
        private readonly Painter painter = new();
        private readonly FrameCache cache = new();
        /// <summary>
        /// Bound once, to the stage that is current when the SlowFrame is made.
        /// </summary>
        private readonly Action<Painter> draw = Stage.Current.Draw;
        /// <summary>
        /// Milliseconds of the step, the drawing, the painter's end and the window's end, in that
        /// order; each frame overwrites the last.
        /// </summary>
        private readonly double[] parts = new double[4];
        private int collections;
        private int bakes;
        private TimeSpan cpu;

        public void Show(Action step)
        {
            (collections, bakes, cpu) = (GC.CollectionCount(0), Art.BakedCount, Environment.CpuUsage.TotalTime);
            var start = Stopwatch.GetTimestamp();
            step();
            Lap(0, ref start);
            var canvas = window.BeginFrame();
            painter.Begin(canvas, Screen.Size, new Letterbox(window.Pixels, Screen.Size).Viewport, cache);
            draw(painter);
            Lap(1, ref start);
            painter.End();
            Lap(2, ref start);
            window.EndFrame();
            Lap(3, ref start);
        }

        /// <summary>
        /// Call it right after Show and before the next one: the counts and CPU time are
        /// differences from that frame's start up to now. CPU time sums all threads, so it can
        /// exceed the frame's own time.
        /// </summary>
        public string Told(double milliseconds) =>
            $"{milliseconds:F0} ms in {Scenes.ActiveName}: step {parts[0]:F1}, drawing {parts[1]:F1}, "
            + $"painting and parsing ahead {parts[2]:F1}, showing {parts[3]:F1}; {GC.CollectionCount(0) - collections} collections, "
            + $"{Art.BakedCount - bakes} more bakes; {(Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds:F0} ms "
            + $"of CPU in all threads; load average {LoadAverage()}";

        public void Dispose() => cache.Dispose();

        /// <summary>
        /// Moves start on to now, so the parts follow one another: laps ending at 5 and 12 ms give
        /// 5 and 7.
        /// </summary>
        private void Lap(int part, ref long start)
        {
            parts[part] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
        }

        /// <summary>
        /// The first field is the average over the last minute; systems without that file give
        /// "unknown".
        /// </summary>
        private static string LoadAverage() =>
            File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
    }
}
