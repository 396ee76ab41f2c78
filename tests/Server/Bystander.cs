using System.Globalization;
using Xunit.Abstractions;

namespace Brisketvale.Tests;

/// <summary>
/// Another client of the server, which reads while a stranger attacks it, from a process of its own: the attack's
/// own client work, in the test's process, delays none of its answers.
/// </summary>
public static class Bystander
{
    /// <summary>The longest that any one of its answers may take.</summary>
    private const double Longest = 50;

    /// <summary>Runs the attack while another client pings the server, and checks that every one of its answers came quickly.</summary>
    public static async Task AnswersMeanwhileAsync(Uri server, ITestOutputHelper output, Func<Task> attack)
    {
        using var other = ChildProcess.Start(nameof(Bystander), server.ToString());
        Assert.Equal("pinging", await other.StandardOutput.ReadLineAsync());
        await Task.Run(attack);
        other.StandardInput.Close();
        List<double> times =
        [
            .. ((await other.StandardOutput.ReadLineAsync()) ?? "")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(time => double.Parse(time, CultureInfo.InvariantCulture))
                .Order(),
        ];
        await other.WaitForExitAsync();
        Assert.True(times.Count > 10, $"another client pinged {times.Count} times");
        var said =
            $"of another client's {times.Count} pings, the median took {times[times.Count / 2]:0.0} ms, "
            + $"the slowest {times[^1]:0.0} ms";
        output.WriteLine(said);
        Assert.True(times[^1] < Longest, said);
    }

    /// <summary>
    /// The other client, as a program: it says "pinging", then gets a document again and again until its input
    /// closes, and then says how long each get took, in milliseconds.
    /// </summary>
    internal static void Run(string server) =>
        Task.Run(async () =>
            {
                await using var other = await Stranger.GuestAsync(new Uri(server));
                Console.WriteLine("pinging");
                // The console's own asynchronous read blocks until the line comes.
                var closed = Task.Run(Console.ReadLine);
                var times = new List<double>();
                while (!closed.IsCompleted)
                {
                    var clock = System.Diagnostics.Stopwatch.StartNew();
                    var answer = await other.AskAsync(new() { ["op"] = "ping" });
                    if (answer["error"] is { } error)
                        throw new InvalidOperationException($"Another client's ping was refused: {error}");
                    times.Add(clock.Elapsed.TotalMilliseconds);
                    await Task.WhenAny(closed, Task.Delay(5));
                }
                Console.WriteLine(
                    string.Join(' ', times.Select(time => time.ToString("0.0", CultureInfo.InvariantCulture)))
                );
            })
            .GetAwaiter()
            .GetResult();
}
