using SkiaSharp;

namespace Brisketvale.Dev;

/// <summary>What each of many frames cost, for its worst and its average.</summary>
internal sealed class Frames
{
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

    public int ThatAllocated => costs.Count(cost => cost.Bytes > 0);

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
}
