/*
 * Steps one BusyScene undrawn, first to warm it up, then to time it.
 */
namespace Brisketvale.Dev;

/// <summary>How fast the busy scene steps when nothing is drawn.</summary>
public sealed class LogicBench : IBench
{
    public IEnumerable<(string Name, string Value)> Figures()
    {
        var scene = new BusyScene();
        Cost.WarmUp(scene.Step);
        var step = Cost.Of(scene.Step, times: BenchCommand.Scaled(6000, 100));
        yield return ("logic step", $"{step.Milliseconds:F3} ms");
        // At 50 steps a second, say, a step plays 20 ms, so one costing 0.5 ms gives 40.
        yield return ("logic speed", $"{1000.0 / Time.StepsPerSecond / step.Milliseconds:F0} times real time");
        yield return ("logic allocation", $"{step.Bytes:0.##} bytes a step");
    }
}
