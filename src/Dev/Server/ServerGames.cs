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

    /// <summary>A free port of the loopback, for a server that restarts on the same address.</summary>
    public static Uri FreeAddress() => new($"http://127.0.0.1:{LocalPostgres.FreePort()}");
}
