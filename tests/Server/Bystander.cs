using System.Diagnostics;
using Xunit.Abstractions;

namespace Brisketvale.Tests;

/// <summary>Another client of the server, which reads while a stranger attacks it.</summary>
public static class Bystander
{
    /// <summary>Runs the attack while another client reads, and checks that its answers kept coming quickly.</summary>
    public static async Task AnswersMeanwhileAsync(Uri server, ITestOutputHelper output, Func<Task> attack)
    {
        await using var other = await Stranger.GuestAsync(server);
        var times = new List<double>();
        var attacking = Task.Run(attack);
        while (!attacking.IsCompleted)
        {
            var clock = Stopwatch.StartNew();
            Assert.Null((await other.AskAsync(new() { ["op"] = "get", ["path"] = "Scratch/other" }))["error"]);
            times.Add(clock.Elapsed.TotalMilliseconds);
            await Task.WhenAny(attacking, Task.Delay(20));
        }
        await attacking;
        times.Sort();
        var median = times[times.Count / 2];
        output.WriteLine($"another client's {times.Count} gets: median {median:0.0} ms, slowest {times[^1]:0.0} ms");
        Assert.True(median < 50, $"another client's median answer took {median:0.0} ms");
    }
}
