using System.Diagnostics;
using Brisketvale.Server;

namespace Brisketvale.Dev;

/// <summary>Games pointed at a document server, each on a data folder of its own, and the server as a process.</summary>
public static class ServerGames
{
    /// <summary>A game on a new data folder under the root, whose settings name the server.</summary>
    public static PlatformServices Open(string root, string name, Uri address)
    {
        var folder = Path.Join(root, name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(
            Path.Join(folder, SettingsFile.Name),
            $$"""{ "database": { "serverAddress": "{{address}}" } }"""
        );
        return PlatformServices.Open(new(folder, TimeProvider.System));
    }

    public const string TesterEmail = "tools@example.org";
    public const string TesterPassword = "the tools' own";

    /// <summary>
    /// Makes the tester's account on the database, as its operator does, and gives the server's setting that names it:
    /// the tools' games write collections of their own, which no rule names and testers alone may write.
    /// </summary>
    public static string AddTester(string postgres) =>
        "--Server:Testers:0="
        + ServerHost
            .AddAccountAsync([$"--Server:Postgres={postgres}"], TesterEmail, TesterPassword, "tester")
            .GetAwaiter()
            .GetResult();

    /// <summary>
    /// Makes the tester's account in an embedded store, through a copy of the game on it, and gives its subject id, for
    /// the settings of the copies that write as the tester to name.
    /// </summary>
    public static string AddTester(PlatformServices game)
    {
        var made = game.SignIn.CreateAccountAsync(TesterEmail, TesterPassword, "tester");
        Until(made, game);
        var verified = game.LocalSignIn!.VerifyAsync(made.Result.Token);
        Until(verified, game);
        return verified.Result.Subject;
    }

    /// <summary>Signs the game in to the account that <see cref="AddTester(string)"/> made.</summary>
    public static async Task SignInAsTesterAsync(PlatformServices game) =>
        await game.Documents.AuthenticateAsync((await game.SignIn.SignInAsync(TesterEmail, TesterPassword)).Token);

    /// <summary>Signs the games in to the tester's account, once for all, running their frames until they are.</summary>
    public static void SignInAsTester(params PlatformServices[] games)
    {
        var signedIn = games[0].SignIn.SignInAsync(TesterEmail, TesterPassword);
        Until(signedIn, games[0]);
        foreach (var game in games)
            Until(game.Documents.AuthenticateAsync(signedIn.Result.Token), game);
    }

    /// <summary>Runs frames of the games until the request is answered.</summary>
    public static void Until(Task request, params PlatformServices[] games)
    {
        while (!request.IsCompleted)
        {
            foreach (var game in games)
                game.BeginFrame();
            Thread.Yield();
        }
        request.GetAwaiter().GetResult();
    }

    /// <summary>Starts <c>./dev server</c> on the database at the address, and waits until it serves.</summary>
    /// <param name="settings">More of the server's settings, as "--Name=value" arguments.</param>
    /// <exception cref="StartupException">It stopped before it served.</exception>
    public static Process StartServer(string postgres, Uri address, params string[] settings) =>
        Serve(
            new(
                Environment.ProcessPath!,
                [
                    typeof(ServerGames).Assembly.Location,
                    "server",
                    "--postgres",
                    postgres,
                    "--address",
                    address.ToString().TrimEnd('/'),
                    .. settings,
                ]
            )
        );

    /// <summary>Starts a server, as the start names it, and waits until it serves.</summary>
    /// <exception cref="StartupException">It stopped before it served.</exception>
    public static Process Serve(ProcessStartInfo start)
    {
        // The runtime settings of the operator's server, which ./dev names for every server that its tools start, and
        // never the collector's that the process starting it runs with, as the tests' games do without its sweeps
        // beside the work.
        foreach (
            var inherited in start
                .Environment.Keys.Where(name => name.StartsWith("DOTNET_gc", StringComparison.Ordinal))
                .ToList()
        )
            start.Environment.Remove(inherited);
        foreach (var setting in (Environment.GetEnvironmentVariable(RuntimeVariable) ?? "").Split(' ', Split))
            start.Environment[setting.Split('=')[0]] = setting.Split('=')[1];
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        var server = Process.Start(start)!;
        var errors = server.StandardError.ReadToEndAsync();
        while (server.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("Serving games at", StringComparison.Ordinal))
            {
                // What it says later is not read, and must not fill its pipe.
                _ = server.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
                return server;
            }
        server.WaitForExit();
        throw new StartupException($"The server stopped before it served: {errors.Result}");
    }

    private const string RuntimeVariable = "BRISKETVALE_SERVER_RUNTIME";
    private const StringSplitOptions Split = StringSplitOptions.RemoveEmptyEntries;

    /// <summary>A free port of the loopback, for a server that restarts on the same address.</summary>
    public static Uri FreeAddress() => new($"http://127.0.0.1:{LocalPostgres.FreePort()}");
}
