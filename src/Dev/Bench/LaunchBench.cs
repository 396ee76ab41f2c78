using System.Diagnostics;
using System.Runtime;

namespace Brisketvale.Dev;

/// <summary>What it costs to start a headless game on the map, and what of its code it still compiles.</summary>
public sealed class LaunchBench : IBench
{
    public IEnumerable<(string Name, string Value)> Figures()
    {
        const int Launches = 8;
        Launch();
        var (memory, compiling, methods) = (
            Environment.WorkingSet,
            JitInfo.GetCompilationTime(),
            JitInfo.GetCompiledMethodCount()
        );
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Launches; i++)
            Launch();
        compiling = JitInfo.GetCompilationTime() - compiling;
        methods = JitInfo.GetCompiledMethodCount() - methods;
        yield return ("headless launch", $"{watch.ElapsedMilliseconds / Launches} ms");
        yield return (
            "headless compiling",
            $"{compiling.TotalMilliseconds / Launches:F0} ms and {methods / Launches} methods a launch"
        );
        yield return (
            "headless memory kept",
            $"{(Environment.WorkingSet - memory) / Launches / 1_000_000} MB a launch"
        );
    }

    private static void Launch() => HeadlessGame.Play(Saves.OnMap(1), game => game.Wait(1));
}
