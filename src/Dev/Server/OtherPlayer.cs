using System.Diagnostics;
using System.Globalization;
using System.Net;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Dev;

/// <summary>
/// Another player, who gets a document and queries the teams every 100 ms, by turns, from a process of its own: what
/// the strangers' own client work costs delays none of its answers. It says each answer's time as it comes.
/// </summary>
public sealed class OtherPlayer : IDisposable
{
    public const string Verb = "strangers-player";

    /// <summary>What the player says of an answer that carried no refusal.</summary>
    public const string Answered = "answered";

    /// <summary>How the player's word of a request that failed begins.</summary>
    public const string Failed = "failed:";

    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(100);

    /// <summary>How long the player waits for an answer before it takes the server for lost.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly List<(double Time, string Said)> answers = [];
    private readonly Task reading;

    private OtherPlayer(Process process)
    {
        this.process = process;
        reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                var (time, said) = (line.Split(' ', 2)[0], line.Split(' ', 2)[1]);
                lock (answers)
                    answers.Add((double.Parse(time, CultureInfo.InvariantCulture), said));
            }
        });
    }

    /// <summary>Starts the player, and waits until it has asked its first questions.</summary>
    public static OtherPlayer Start(Uri server)
    {
        var process = Process.Start(
            new ProcessStartInfo(
                Environment.ProcessPath!,
                [typeof(OtherPlayer).Assembly.Location, Verb, server.ToString()]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )!;
        if (process.StandardOutput.ReadLine() != "ready")
            throw new InvalidOperationException("Another player could not begin to play.");
        return new(process);
    }

    /// <summary>
    /// Lets the player finish what it asked, and gives its answers since the last call: each its time in
    /// milliseconds and what the player said of it.
    /// </summary>
    public List<(double Time, string Said)> Stop()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(2 * Patience))
            process.Kill();
        reading.Wait();
        return Answers();
    }

    /// <summary>The answers since the last call, each its time in milliseconds and what the player said of it.</summary>
    public List<(double Time, string Said)> Answers()
    {
        lock (answers)
        {
            var since = answers.ToList();
            answers.Clear();
            return since;
        }
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
    }

    /// <summary>The player, as a program: it plays until its input closes.</summary>
    internal static int Play(Uri server) =>
        Task.Run(async () =>
            {
                using var client = await WireClient.GuestAsync(
                    server,
                    IPAddress.Loopback,
                    WireClient.NewDevice(),
                    null,
                    CancellationToken.None
                );
                JObject[] asked =
                [
                    new() { ["op"] = "get", ["path"] = $"{StoreSeeds.CounterCollection}/{StoreSeeds.CounterDocument}" },
                    new()
                    {
                        ["op"] = "query",
                        ["query"] = DatabaseWire.FromQuery(
                            new CollectionReference($"{AccessRules.SocialRoot}/{AccessRules.Teams}")
                                .OrderByDescending("TeamScore")
                                .LimitTo(100)
                        ),
                    },
                ];
                // The first answers, which the code's first run slows, are not said.
                for (var warming = 0; warming < 20; warming++)
                    await client.AskAsync(asked[warming % 2], CancellationToken.None);
                Console.WriteLine("ready");
                var input = Task.Run(Console.ReadLine);
                for (var turn = 0; !input.IsCompleted; turn++)
                {
                    var clock = Stopwatch.StartNew();
                    using var patience = new CancellationTokenSource(Patience);
                    string said;
                    try
                    {
                        said = (await client.AskAsync(asked[turn % 2], patience.Token)).Error ?? Answered;
                    }
                    catch (OperationCanceledException)
                    {
                        Say(clock, $"{Failed} no answer within {Patience.TotalSeconds:0} s");
                        return 1;
                    }
                    catch (Exception failure)
                    {
                        Say(clock, $"{Failed} {failure.Message}");
                        return 1;
                    }
                    Say(clock, said);
                    await Task.WhenAny(input, Task.Delay(Pace));
                }
                return 0;
            })
            .GetAwaiter()
            .GetResult();

    private static void Say(Stopwatch clock, string said) =>
        Console.WriteLine(
            $"{clock.Elapsed.TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture)} {said.ReplaceLineEndings(" ")}"
        );
}
