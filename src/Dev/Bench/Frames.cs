using SkiaSharp;

namespace Brisketvale.Dev;

/// <summary>What each of many frames cost, for its worst and its average.</summary>
internal sealed class Frames
{
    private const double NinetyNinth = 0.99;
    private static readonly int Standing = BenchCommand.Scaled(3000, 60);

    private readonly List<Cost> costs = [];

    public int Count => costs.Count;
    public double MeanBytes => costs.Average(cost => cost.Bytes);
    public double Worst => costs.Max(cost => cost.Milliseconds);

    public void Add(Cost cost) => costs.Add(cost);

    /// <summary>The time that this share of the frames stays within.</summary>
    public double Percentile(double share)
    {
        var times = costs.Select(cost => cost.Milliseconds).Order().ToArray();
        return times[Math.Clamp((int)Math.Ceiling(share * times.Length) - 1, 0, times.Length - 1)];
    }

    public int Over(double milliseconds) => costs.Count(cost => cost.Milliseconds > milliseconds);

    /// <summary>The frames after the first few, such as those that warmed the drawing up.</summary>
    public Frames After(int count)
    {
        var later = new Frames();
        later.costs.AddRange(costs.Skip(count));
        return later;
    }

    public int ThatAllocated => costs.Count(cost => cost.Bytes > 0);

    /// <summary>The current scene left alone: its size, then two stretches of frames, for their time and garbage.</summary>
    public static IEnumerable<(string, string)> Idle(string scene)
    {
        yield return ($"{scene} things drawn", $"{Stage.Current.Visible().Length}");
        var frame = StepAndSubmit(Phone.Step);
        Cost.WarmUp(frame);
        var idle = Of(frame, Standing);
        yield return (
            $"idle {scene} frame, 99th percentile",
            $"{idle.Percentile(NinetyNinth):F3} ms (logic and drawing)"
        );
        yield return ($"idle {scene} allocation", Garbage(idle));
        yield return ($"idle {scene} allocation, the next {Standing} frames", Garbage(Of(frame, Standing)));
    }

    /// <summary>The game's own frames while it is played, without the time of whatever plays it.</summary>
    public static Frames WhilePlaying(Action play)
    {
        var frames = new Frames();
        var submit = StepAndSubmit(() => { });
        Phone.AroundStep = step => frames.Add(Cost.Of(() => Both(step, submit), times: 1));
        try
        {
            play();
        }
        finally
        {
            Phone.AroundStep = null;
        }
        return frames;
    }

    /// <summary>The time and garbage of the played frames.</summary>
    public IEnumerable<(string, string)> Played(string what)
    {
        yield return ($"{what} frame, 99th percentile", $"{Percentile(NinetyNinth):F3} ms (logic and drawing)");
        yield return ($"{what} allocation", $"{MeanBytes:0} bytes a frame");
    }

    /// <summary>The stage's step and its drawing onto a canvas that keeps nothing: what the game asks of the CPU.</summary>
    public static Action StepAndSubmit(Action step)
    {
        var painter = new Painter();
        var canvas = new SKNoDrawCanvas((int)Screen.Size.X, (int)Screen.Size.Y);
        var viewport = new SKRect(0, 0, Screen.Size.X, Screen.Size.Y);
        Action<Painter> draw = Stage.Current.Draw;
        return () =>
        {
            step();
            painter.Begin(canvas, Screen.Size, viewport);
            draw(painter);
            painter.End();
        };
    }

    /// <summary>Runs a frame many times and keeps the cost of each.</summary>
    public static Frames Of(Action frame, int times)
    {
        var frames = new Frames();
        frames.costs.Capacity = times;
        for (var i = 0; i < times; i++)
            frames.Add(Cost.Of(frame, times: 1));
        return frames;
    }

    private static string Garbage(Frames frames) =>
        $"{frames.MeanBytes:0.##} bytes a frame; {frames.ThatAllocated} of {frames.Count} frames allocated";

    private static void Both(Action step, Action submit)
    {
        step();
        submit();
    }
}
