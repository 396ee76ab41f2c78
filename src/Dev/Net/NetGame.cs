using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>
/// A game without a window on a host of the test net: the game's own platform and its client of the document server,
/// driven by lines on its input, and telling on its output what it was answered and heard, each at the machine's
/// clock in milliseconds, which all hosts share. Its input closed, it ends.
/// <list type="bullet">
/// <item><c>listen COLLECTION</c>: "listening" when first heard, then "heard ID TIME" for each document that comes or
/// changes, and "lost MESSAGE" if the listener fails;</item>
/// <item><c>write COLLECTION ID</c>: "acked ID SENT TIME", or "failed ID SENT TIME MESSAGE";</item>
/// <item><c>read COLLECTION</c>: "have ID,ID,...", or "unread MESSAGE".</item>
/// </list>
/// </summary>
public sealed class NetGame : IDisposable
{
    public const string Verb = "testnet-game";

    private readonly Process process;
    private readonly TaskCompletionSource<List<string>> read = new();
    private readonly TaskCompletionSource listening = new();

    private NetGame(string name, Process process) => (Name, this.process) = (name, process);

    public string Name { get; }

    /// <summary>When the game first heard each document.</summary>
    public ConcurrentDictionary<string, long> Heard { get; } = new();

    public ConcurrentDictionary<string, (long Sent, long Answered)> Acked { get; } = new();

    public ConcurrentDictionary<string, (long Sent, long Answered, string Message)> Failed { get; } = new();

    /// <summary>Whatever the game said that it should not have: a listener lost, or a line not understood.</summary>
    public ConcurrentQueue<string> Faults { get; } = new();

    public static long Now => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Starts the game on its host, in a data folder whose settings name the server.</summary>
    public static NetGame Start(TestNet net, string host, Uri server, string certificate)
    {
        var folder = Path.Join(net.Folder, host);
        Directory.CreateDirectory(folder);
        File.WriteAllText(
            Path.Join(folder, SettingsFile.Name),
            $$"""{ "database": { "serverAddress": "{{server}}" } }"""
        );
        var start = net.On(host, DotnetHost, [typeof(NetGame).Assembly.Location, Verb, folder]);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        // The certificates that a process trusts are read when it starts.
        start.Environment["SSL_CERT_FILE"] = certificate;
        var game = new NetGame(host, Process.Start(start)!);
        game.process.OutputDataReceived += (_, line) => game.Take(line.Data);
        game.process.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrWhiteSpace(line.Data))
                game.Faults.Enqueue($"{host} said: {line.Data}");
        };
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    /// <summary>The dotnet program that runs this one.</summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>Listens to the collection, and waits until the listener is first heard.</summary>
    public bool Listen(string collection, TimeSpan longest)
    {
        Send($"listen {collection}");
        return listening.Task.Wait(longest);
    }

    public void Write(string collection, string id) => Send($"write {collection} {id}");

    /// <summary>The ids of the collection's documents, or null when the game was not answered in time.</summary>
    public List<string>? Read(string collection, TimeSpan longest)
    {
        Send($"read {collection}");
        return read.Task.Wait(longest) ? read.Task.Result : null;
    }

    public void Dispose()
    {
        try
        {
            process.StandardInput.Close();
        }
        catch (IOException) { }
        if (!process.WaitForExit(5000))
            process.Kill();
        process.Dispose();
    }

    private void Send(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    private void Take(string? line)
    {
        switch (line?.Split(' ', 5))
        {
            case null or [""]:
                break;
            case ["listening"]:
                listening.TrySetResult();
                break;
            case ["heard", var id, var time]:
                Heard.TryAdd(id, long.Parse(time, CultureInfo.InvariantCulture));
                break;
            case ["acked", var id, var sent, var answered]:
                Acked[id] = (
                    long.Parse(sent, CultureInfo.InvariantCulture),
                    long.Parse(answered, CultureInfo.InvariantCulture)
                );
                break;
            case ["failed", var id, var sent, var answered, var message]:
                Failed[id] = (
                    long.Parse(sent, CultureInfo.InvariantCulture),
                    long.Parse(answered, CultureInfo.InvariantCulture),
                    message
                );
                break;
            case ["have", ..]:
                read.TrySetResult([.. line[5..].Split(',', StringSplitOptions.RemoveEmptyEntries)]);
                break;
            default:
                Faults.Enqueue($"{Name} said: {line}");
                break;
        }
    }

    /// <summary>The game itself, in the process that the test net started on its host.</summary>
    public static int Play(string folder)
    {
        using var platform = PlatformServices.Open(new(folder, TimeProvider.System));
        // The test net's collection is its own, which testers alone write.
        ServerGames.SignInAsTester(platform);
        var store = platform.Documents;
        var commands = new ConcurrentQueue<string?>();
        new Thread(() =>
        {
            while (Console.ReadLine() is { } line)
                commands.Enqueue(line);
            commands.Enqueue(null);
        })
        {
            IsBackground = true,
        }.Start();
        while (true)
        {
            while (commands.TryDequeue(out var command))
                switch (command?.Split(' '))
                {
                    case null:
                        return 0;
                    case ["listen", var collection]:
                        var first = true;
                        store
                            .Collection(collection)
                            .Listen(
                                snapshot =>
                                {
                                    if (first)
                                        Say("listening");
                                    first = false;
                                    foreach (var change in snapshot.Changes)
                                        if (change.Type != DocumentChangeType.Removed)
                                            Say($"heard {change.Document.Id} {Now}");
                                },
                                failure => Say($"lost {failure.Message}")
                            );
                        break;
                    case ["write", var collection, var id]:
                        var sent = Now;
                        store
                            .Collection(collection)
                            .Document(id)
                            .SetAsync(
                                new Dictionary<string, object?>
                                {
                                    ["Writer"] = Path.GetFileName(folder),
                                    ["Sent"] = sent,
                                }
                            )
                            .ContinueWith(
                                done =>
                                    Say(
                                        done.IsCompletedSuccessfully
                                            ? $"acked {id} {sent} {Now}"
                                            : $"failed {id} {sent} {Now} {done.Exception?.InnerException?.Message}"
                                    ),
                                TaskContinuationOptions.ExecuteSynchronously
                            );
                        break;
                    case ["read", var collection]:
                        store
                            .Collection(collection)
                            .GetAsync()
                            .ContinueWith(
                                done =>
                                    Say(
                                        done.IsCompletedSuccessfully
                                            ? $"have {string.Join(',', done.Result.Documents.Select(document => document.Id))}"
                                            : $"unread {done.Exception?.InnerException?.Message}"
                                    ),
                                TaskContinuationOptions.ExecuteSynchronously
                            );
                        break;
                    default:
                        Say($"unknown {command}");
                        break;
                }
            platform.BeginFrame();
            Thread.Sleep(2);
        }
    }

    private static void Say(string line)
    {
        lock (Console.Out)
            Console.Out.WriteLine(line);
    }
}
