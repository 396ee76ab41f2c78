using System.Globalization;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Brisketvale.Tests;

/// <summary>
/// Another client of the server, which reads while a stranger attacks it, from a process of its own: the attack's
/// own client work, in the test's process, delays none of its answers.
/// </summary>
public static class Bystander
{
    /// <summary>
    /// How much slower than without the attack another client's slowest answer may be during it. A busy machine's
    /// own delays come and go in both; a server that the attack holds up answers many times slower.
    /// </summary>
    private const double MostSlower = 5;

    /// <summary>
    /// The slowest that an answer may always take: on a quiet machine the slowest answers during any attack stay well
    /// under it, while a stranger's flood of sign-ins that took the server's threads held them up by 50 to 90 ms.
    /// </summary>
    private const double Floor = 50;

    /// <summary>
    /// The slowest that another player's get may always take while strangers fill the server: what the game waits
    /// for without a second thought.
    /// </summary>
    private const double GetFloor = 250;

    /// <summary>What the other client asks, again and again.</summary>
    public enum Asks
    {
        Pings,

        /// <summary>Gets of a document, which wait for the database and for their turn beside the strangers.</summary>
        Gets,

        /// <summary>Gets and, by turns, the teams' board, a query that reads beside the strangers' queries.</summary>
        Queries,
    }

    /// <summary>How long the other client pings before the attack, for the figure it is judged against.</summary>
    private static readonly TimeSpan quiet = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Runs the attack while another client pings the server, and checks that none of its answers came much slower
    /// than without the attack, on the same machine just before.
    /// </summary>
    /// <param name="asks">
    /// What the other client asks: anything but pings waits for the database, and is judged against
    /// <see cref="GetFloor"/> at least.
    /// </param>
    public static async Task AnswersMeanwhileAsync(
        Uri server,
        ITestOutputHelper output,
        Func<Task> attack,
        Asks asks = Asks.Pings
    )
    {
        using var other = ChildProcess.Start($"{nameof(Bystander)}{asks}", server.ToString());
        Assert.Equal("pinging", await other.StandardOutput.ReadLineAsync());
        await Task.Delay(quiet);
        var load = MachineLoad.Now;
        await other.StandardInput.WriteLineAsync("attacked");
        await other.StandardInput.FlushAsync();
        // However quick the attack, its span holds enough answers to judge.
        await Task.WhenAll(Task.Run(attack), Task.Delay(TimeSpan.FromSeconds(0.5)));
        other.StandardInput.Close();
        var first = await other.StandardOutput.ReadLineAsync() ?? "";
        Assert.False(first.StartsWith(Failed, StringComparison.Ordinal), $"another client's {first}");
        var (before, during) = (Times(first), Times(await other.StandardOutput.ReadLineAsync()));
        await other.WaitForExitAsync();
        Assert.True(
            before.Count > 10 && during.Count > 10,
            $"another client pinged {before.Count} and {during.Count} times"
        );
        // A machine loaded past its cores by others makes every thread wait as many times longer for one.
        var floor = (asks == Asks.Pings ? Floor : GetFloor) * MachineLoad.Over(load);
        var longest = Math.Max(floor, MostSlower * before[^1]);
        var said =
            $"of another client's {before.Count} {asks.ToString().ToLowerInvariant()} before the attack, the median took "
            + $"{before[before.Count / 2]:0.0} ms, the slowest {before[^1]:0.0} ms; of its {during.Count} during it, "
            + $"the median took {during[during.Count / 2]:0.0} ms, the slowest {during[^1]:0.0} ms, "
            + $"against {longest:0.0} ms, at a load of {load:0.0} before and {MachineLoad.Now:0.0} after on "
            + $"{Environment.ProcessorCount} cores";
        output.WriteLine(said);
        Assert.True(during[^1] < longest, said);
    }

    /// <summary>What the other client says in place of its times when a request of its own failed.</summary>
    private const string Failed = "request failed: ";

    /// <summary>One line of the other client's times, in order.</summary>
    private static List<double> Times(string? line) =>
        [
            .. (line ?? "")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(time => double.Parse(time, CultureInfo.InvariantCulture))
                .Order(),
        ];

    /// <summary>
    /// The other client, as a program: it says "pinging", then pings the server again and again, until a line comes
    /// in and again until its input closes, and then says how long each ping took, in milliseconds, a line for each
    /// of the two spans.
    /// </summary>
    internal static void Run(string server, Asks asks) =>
        Task.Run(async () =>
            {
                await using var other = await Stranger.GuestAsync(new Uri(server));
                var asked = 0;
                JObject Asked() =>
                    (asks, asked++ % 2) switch
                    {
                        (Asks.Pings, _) => new() { ["op"] = "ping" },
                        (Asks.Queries, 1) => new()
                        {
                            ["op"] = "query",
                            ["query"] = DatabaseWire.FromQuery(
                                new CollectionReference($"{AccessRules.SocialRoot}/{AccessRules.Teams}")
                                    .OrderByDescending("TeamScore")
                                    .LimitTo(100)
                            ),
                        },
                        _ => new() { ["op"] = "get", ["path"] = "Scratch/bystander" },
                    };
                // The first answers, which the code's first run slows, count in neither span.
                for (var warming = 0; warming < 20; warming++)
                    await other.AskAsync(Asked());
                Console.WriteLine("pinging");
                // The console's own asynchronous read blocks until the line comes.
                var line = Task.Run(Console.ReadLine);
                var spans = new List<List<double>> { new() };
                while (true)
                {
                    if (line.IsCompleted)
                    {
                        if (line.Result is null)
                            break;
                        line = Task.Run(Console.ReadLine);
                        spans.Add([]);
                    }
                    var clock = System.Diagnostics.Stopwatch.StartNew();
                    JObject answer;
                    try
                    {
                        answer = await other.AskAsync(Asked());
                    }
                    catch (Exception late) when (late is TimeoutException or OperationCanceledException)
                    {
                        answer = new() { ["error"] = $"no answer within {clock.Elapsed.TotalSeconds:F1} s" };
                    }
                    if (answer["error"] is { } error)
                    {
                        Console.WriteLine($"{Failed}{error}");
                        return;
                    }
                    spans[^1].Add(clock.Elapsed.TotalMilliseconds);
                    await Task.WhenAny(line, Task.Delay(5));
                }
                foreach (var times in spans)
                    Console.WriteLine(
                        string.Join(' ', times.Select(time => time.ToString("0.0", CultureInfo.InvariantCulture)))
                    );
            })
            .GetAwaiter()
            .GetResult();
}
