using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Brisketvale.Server;

/// <summary>
/// A PostgreSQL cluster of its own in a folder, on the loopback, for a server on one machine and for tests. It keeps
/// running when this process ends, and is found again in the same folder. PostgreSQL refuses to run as root, so as
/// root its programs run as the postgres user that Debian's package makes.
/// </summary>
public sealed class LocalPostgres
{
    private const string ServiceUser = "postgres";
    private readonly string folder;

    private LocalPostgres(string folder, int port, string password) =>
        (this.folder, Port, ConnectionString) = (
            folder,
            port,
            $"Host=127.0.0.1;Port={port};Database=postgres;Username=postgres;Password={password}"
        );

    public int Port { get; }

    public string ConnectionString { get; }

    private string Cluster => Path.Combine(folder, "cluster");

    /// <summary>Starts the folder's cluster, making it first when the folder has none; finds it when it runs.</summary>
    /// <param name="tell">Hears what takes a while, before it starts.</param>
    /// <exception cref="StartupException">PostgreSQL is missing, or would not start.</exception>
    public static LocalPostgres Start(string folder, Action<string>? tell = null)
    {
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        // The postgres user passes through it to its cluster.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(
                folder,
                File.GetUnixFileMode(folder) | UnixFileMode.OtherExecute | UnixFileMode.GroupExecute
            );
        var passwordFile = Path.Combine(folder, "password");
        var cluster = Path.Combine(folder, "cluster");
        if (!File.Exists(Path.Combine(cluster, "PG_VERSION")))
        {
            Directory.CreateDirectory(cluster);
            File.WriteAllText(passwordFile, Convert.ToHexString(RandomNumberGenerator.GetBytes(24)));
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(passwordFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            GiveToServiceUser(cluster);
            var offered = Path.Combine(cluster, "..", "password.offered");
            File.Copy(passwordFile, offered, overwrite: true);
            GiveToServiceUser(offered);
            tell?.Invoke($"Making a PostgreSQL cluster in {cluster}, which is done once...");
            try
            {
                Run(
                    "initdb",
                    "-D",
                    cluster,
                    "-U",
                    ServiceUser,
                    "-E",
                    "UTF8",
                    "--locale=C",
                    "--auth=scram-sha-256",
                    $"--pwfile={offered}"
                );
            }
            finally
            {
                File.Delete(offered);
            }
        }
        var password = File.ReadAllText(passwordFile).Trim();
        if (RunningPort(cluster) is { } running)
            return new(folder, running, password);
        var port = FreePort();
        tell?.Invoke($"Starting PostgreSQL on port {port}...");
        Serve(cluster, port);
        return new(folder, port, password);
    }

    /// <summary>Stops the cluster, which keeps its documents in its folder.</summary>
    public void Stop() => Run("pg_ctl", "-D", Cluster, "-m", "fast", "-w", "stop");

    /// <summary>Kills the cluster's processes at once, as a crash would, with no time to finish what they do.</summary>
    public void Kill() => Run("pg_ctl", "-D", Cluster, "-m", "immediate", "-w", "stop");

    /// <summary>Starts the stopped cluster again on its port, where its servers look for it.</summary>
    public void StartAgain() => Serve(Cluster, Port);

    private static void Serve(string cluster, int port) =>
        Run(
            "pg_ctl",
            "-D",
            cluster,
            "-l",
            Path.Combine(cluster, "log.txt"),
            "-w",
            "-t",
            "60",
            // pg_ctl hands these to a shell. A refused statement is logged by its error alone: a stranger's may be
            // hundreds of kilobytes long.
            "-o",
            $"-p {port} -k '{cluster}' -c listen_addresses=127.0.0.1 -c max_connections=400 "
                + "-c log_min_error_statement=panic",
            "start"
        );

    private static int? RunningPort(string cluster)
    {
        var pidFile = Path.Combine(cluster, "postmaster.pid");
        if (!File.Exists(pidFile))
            return null;
        var lines = File.ReadAllLines(pidFile);
        return
            lines.Length > 3
            && int.TryParse(lines[0], out var pid)
            && IsRunning(pid)
            && int.TryParse(lines[3], out var port)
            ? port
            : null;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            return !Process.GetProcessById(pid).HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static bool IsRoot => Environment.UserName == "root";

    private static void GiveToServiceUser(string path)
    {
        if (IsRoot)
            Start("chown", ["-R", $"{ServiceUser}:", path]);
    }

    private static void Run(string program, params string[] arguments) =>
        Start(
            IsRoot ? "runuser" : Tool(program),
            IsRoot ? ["-u", ServiceUser, "--", Tool(program), .. arguments] : arguments
        );

    private static void Start(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        using var process = Process.Start(start) ?? throw new StartupException($"Could not run {program}.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new StartupException($"{string.Join(' ', start.ArgumentList)} failed: {errors}{output.Result}");
    }

    /// <summary>Where one of PostgreSQL's programs is: Debian keeps them under their version; the newest is taken.</summary>
    public static string Tool(string name) =>
        (
            Directory.Exists(DebianPrograms)
                ? Directory
                    .GetDirectories(DebianPrograms)
                    .OrderByDescending(version => int.TryParse(Path.GetFileName(version), out var major) ? major : 0)
                    .Select(version => Path.Combine(version, "bin", name))
                    .FirstOrDefault(File.Exists)
                : null
        ) ?? name;

    private const string DebianPrograms = "/usr/lib/postgresql";
}
