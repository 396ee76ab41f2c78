using System.Diagnostics;
using System.Runtime;

namespace Brisketvale.Dev;

/// <summary>What it costs to start a headless game on the map. Tests pay less: their build compiles faster.</summary>
public sealed class LaunchBench : IBench
{
    public IEnumerable<(string Name, string Value)> Figures()
    {
        const int Launches = LibraryContext.GamesPerBatch;
        Launch();
        var (memory, compiling, watch) = (HeldMemory(), JitInfo.GetCompilationTime(), Stopwatch.StartNew());
        for (var i = 0; i < Launches; i++)
            Launch();
        compiling = JitInfo.GetCompilationTime() - compiling;
        yield return ("headless launch", $"{watch.ElapsedMilliseconds / Launches} ms");
        yield return ("headless compiling", $"{compiling.TotalMilliseconds / Launches:F0} ms a launch");
        yield return ("headless memory kept", $"{Math.Max(0, HeldMemory() - memory) / Launches / 1024} kB a launch");
    }

    private static void Launch() => HeadlessGame.Play(Saves.OnMap(1), game => game.Wait(1));

    private static long HeldMemory()
    {
        // Unloading takes several collections.
        for (var i = 0; i < 10; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
