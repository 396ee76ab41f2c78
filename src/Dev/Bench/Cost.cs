using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>What one run of something costs on average.</summary>
internal readonly record struct Cost(double Milliseconds, double Bytes)
{
    public static Cost Of(Action run, int times)
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < times; i++)
            run();
        return new(
            Stopwatch.GetElapsedTime(start).TotalMilliseconds / times,
            (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / times
        );
    }

    /// <summary>Runs it until its code is optimised and its caches are full.</summary>
    public static void WarmUp(Action run)
    {
        var length = BenchCommand.Scaled(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(0.1));
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < length; )
            run();
    }
}
