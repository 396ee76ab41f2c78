using System.Diagnostics;
using System.Runtime;

namespace Brisketvale.Dev;

/// <summary>
/// What it costs to start a headless game on the map, and what of its code it still compiles, which fails the bench
/// beyond a few methods: the profiles in src/Dev/Ahead no longer fit the code, and <c>./dev profile</c> writes them anew.
/// </summary>
public sealed class LaunchBench : IBench
{
    /// <summary>A launch still compiles a few methods of the framework's that it first reaches.</summary>
    private const int MostCompiled = 20;

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var launches = BenchCommand.Scaled(8, 1);
        Launch();
        var (memory, compiling, methods, onItsThread) = (
            Environment.WorkingSet,
            JitInfo.GetCompilationTime(),
            JitInfo.GetCompiledMethodCount(),
            JitInfo.GetCompiledMethodCount(currentThread: true)
        );
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < launches; i++)
            Launch();
        compiling = JitInfo.GetCompilationTime() - compiling;
        methods = JitInfo.GetCompiledMethodCount() - methods;
        // What the game runs and finds not compiled ahead, without the hot code that the runtime compiles again,
        // optimised, on a thread of its own, as much the more as the machine is loaded.
        onItsThread = JitInfo.GetCompiledMethodCount(currentThread: true) - onItsThread;
        yield return ("headless launch", $"{watch.ElapsedMilliseconds / launches} ms");
        yield return (
            "headless compiling",
            $"{compiling.TotalMilliseconds / launches:F0} ms and {methods / launches} methods a launch, "
                + $"{onItsThread / launches} of them on the game's thread"
        );
        yield return (
            "headless memory kept",
            $"{(Environment.WorkingSet - memory) / launches / 1_000_000} MB a launch"
        );
        if (onItsThread / launches > MostCompiled)
            throw new BenchFault(
                $"A headless launch compiled {onItsThread / launches} methods, more than {MostCompiled}: the profiles in "
                    + "src/Dev/Ahead no longer fit the code. ./dev profile writes them anew."
            );
    }

    private static void Launch() => HeadlessGame.Play(Saves.OnMap(1), game => game.Wait(1));
}
