/*
 * Times a whole window frame against a bare Skia loop that draws the same pictures, and reports
 * both times and their ratio. Figures hands a scene's step to AgainstBare, which opens the window
 * and passes it to Measure. Measure takes Stage.Current once, so the stage to be timed must be
 * current before AgainstBare is called. BareLoop then prepares its sprites from that stage, and
 * both loops draw to the one window in turns.
 */
using Brisketvale.Desktop;
using SkiaSharp;

namespace Brisketvale.Dev;

/// <summary>A whole frame in a window, against a bare Skia loop that draws the same pictures in the same run.</summary>
public sealed class WindowBench : IBench
{
    private static readonly int Rounds = BenchCommand.Scaled(9, 1);
    private static readonly int FramesPerRound = BenchCommand.Scaled(30, 3);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var scene = new BusyScene();
        return AgainstBare("busy scene", scene.Step);
    }

    /// <summary>Steps and shows the current stage, in turns with the bare loop.</summary>
    public static (string, string)[] AgainstBare(string what, Action step)
    {
        try
        {
            using var window = new Window(waitsForMonitor: false);
            return Measure(window, what, step);
        }
        catch (StartupException)
        {
            return [($"{what} in the window", "not measured, as there is no display; try xvfb-run ./dev bench")];
        }
    }

    private static (string, string)[] Measure(Window window, string what, Action step)
    {
        var stage = Stage.Current;
        // Kept in one delegate, since naming the method at each Show would allocate a new delegate
        // per frame and add to the allocation figure.
        Action<Painter> draw = stage.Draw;
        var bareFrame = BareLoop(window, stage);
        Cost.WarmUp(bareFrame);
        Cost.WarmUp(Frame);

        // Read after the warm-up, so that the difference taken below leaves the warm-up's frames
        // out.
        var before = window.Redrawn;
        // Taking turns spreads whatever else the machine is doing over both.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Ours: Cost.Of(Frame, FramesPerRound), Bare: Cost.Of(bareFrame, FramesPerRound)))
            .OrderBy(round => round.Ours.Milliseconds / round.Bare.Milliseconds)
            .ToList();
        // The median round by ratio: index 4 of 9, or 0 of 1. Both times come from that same
        // round, so the printed ratio agrees with them, while the allocation is averaged over all
        // rounds.
        var (ours, bare) = rounds[Rounds / 2];
        var inPart = window.Redrawn.InPart - before.InPart;
        return
        [
            ("window", $"{window.Pixels.X}x{window.Pixels.Y}, {window.Renderer}"),
            ($"{what} window frame", $"{ours.Milliseconds:F2} ms"),
            ($"{what} bare Skia frame", $"{bare.Milliseconds:F2} ms"),
            ($"{what} window frame to bare", $"{ours.Milliseconds / bare.Milliseconds:F2}"),
            ($"{what} window allocation", $"{rounds.Average(round => round.Ours.Bytes):0.##} bytes a frame"),
            ($"{what} window frames redrawn only where they changed", $"{inPart} of {Rounds * FramesPerRound}"),
        ];

        void Frame()
        {
            // The step is timed too, so our figure holds the stage's own work, which the bare loop
            // does not do.
            step();
            window.Show(stage.ScreenSize, draw);
        }
    }

    /// <summary>Draws the stage's pictures, standing still and untinted, from images made beforehand. It has no text.</summary>
    private static Action BareLoop(Window window, Stage stage)
    {
        var viewport = new Letterbox(window.Pixels, stage.ScreenSize).Viewport;
        var scale = viewport.Height / stage.ScreenSize.Y;
        // Flips y, as the stage counts up and the window down. At a scale of 0.5, the stage's
        // (100, 200) lands at (Left + 50, Bottom - 100).
        var toWindow = new Matrix3x2(scale, 0, 0, -scale, viewport.Left, viewport.Bottom);
        Dictionary<Picture, SKImage> images = [];
        List<(SKImage Image, Vector2 At)> sprites = [];
        foreach (var item in stage.Visible())
        {
            if (item.Graphic is not PictureGraphic { Picture: { } picture })
                continue;
            var area = item.Bounds.Transformed(toWindow);
            // A side under one pixel could round to 0 and leave no image to make.
            if (area.Size.X < 1 || area.Size.Y < 1)
                continue;
            if (!images.ContainsKey(picture))
                images[picture] = Snapshot.Of(picture, Vector2.Round(area.Size));
            sprites.Add((images[picture], Vector2.Round(area.Min)));
        }
        return () =>
        {
            var canvas = window.BeginFrame();
            foreach (var (image, at) in sprites)
                canvas.DrawImage(image, at.X, at.Y, new SKSamplingOptions(SKFilterMode.Linear));
            window.EndFrame();
        };
    }
}
