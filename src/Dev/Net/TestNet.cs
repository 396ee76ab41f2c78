using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Brisketvale.Dev;

/// <summary>
/// Hosts on one bridge, each a network namespace of its own, as machines on a network. Each host's link goes through a
/// wire that delays what crosses it both ways (a switch and a filter in user space, as a kernel may lack its own delay
/// queue), and a host can be cut off the bridge and joined again. The bridge and the wires live in a namespace of
/// their own too, so the machine's own network is never touched. Every name holds this process's id, so one net at a
/// time runs in a process, and the leftovers of a run that was killed are cleared by the next.
/// </summary>
public sealed partial class TestNet : IDisposable
{
    /// <summary>The programs that it runs, and the Debian packages that hold them.</summary>
    private static readonly (string Program, string Package)[] Tools =
    [
        ("ip", "iproute2"),
        ("nft", "nftables"),
        ("vde_switch", "vde-switch"),
        ("wirefilter", "vde-wirefilter"),
    ];

    private readonly string run = $"bv{Environment.ProcessId}";
    private readonly List<string> hosts = [];
    private readonly List<Process> wires = [];

    private TestNet(string folder) => Folder = folder;

    /// <summary>The run's own folder, for whatever its hosts keep.</summary>
    public string Folder { get; }

    private string Hub => $"{run}-hub";

    /// <summary>Why no test net can be made here, or null.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux())
            return "A test net is made of Linux network namespaces.";
        if (!Environment.IsPrivilegedProcess)
            return "A test net needs root, to make network namespaces.";
        var missing = Tools.Where(tool => Find(tool.Program) is null).Select(tool => tool.Package).ToList();
        return missing.Count == 0
            ? null
            : $"A test net needs the programs of {string.Join(", ", missing)} (on Debian: apt-get install {string.Join(" ", missing)}).";
    }

    /// <summary>Makes the hosts, each with its link delayed by the wire's delay, e.g. "100+30U" for 70 to 130 ms.</summary>
    public static TestNet Start(IReadOnlyList<string> names, string delay)
    {
        ClearLeftovers();
        var net = new TestNet(Directory.CreateDirectory(FolderOf(Environment.ProcessId)).FullName);
        try
        {
            net.Make(names, delay);
            return net;
        }
        catch
        {
            net.Dispose();
            throw;
        }
    }

    /// <summary>The host's address on the bridge.</summary>
    public IPAddress AddressOf(string host) => IPAddress.Parse($"10.77.0.{IndexOf(host) + 1}");

    /// <summary>How to start the program on the host, in its namespace.</summary>
    public ProcessStartInfo On(string host, string program, IEnumerable<string> arguments) =>
        new(Find("ip")!, ["netns", "exec", Namespace(host), program, .. arguments]);

    /// <summary>Drops everything that the host sends or is sent, on the bridge, as a cut cable would.</summary>
    public void Cut(string host) =>
        Run(
            ["netns", "exec", Hub, Find("nft")!, "-f", "-"],
            $$"""
            table bridge cut{{IndexOf(host)}} {
                chain forward {
                    type filter hook forward priority 0; policy accept;
                    iifname "l{{IndexOf(host)}}" drop
                    oifname "l{{IndexOf(host)}}" drop
                }
            }
            """
        );

    /// <summary>Joins the host to the bridge again.</summary>
    public void Heal(string host) =>
        Run(["netns", "exec", Hub, Find("nft")!, "delete", "table", "bridge", $"cut{IndexOf(host)}"]);

    /// <summary>Whether the run's folder is kept, to be looked into, until the next run; else it goes with the net.</summary>
    public bool KeepsFolder { get; set; } = true;

    /// <summary>Ends every process on the net and removes its namespaces, and its folder unless it is kept.</summary>
    public void Dispose()
    {
        // A wire ends when its input closes.
        foreach (var wire in wires)
        {
            wire.StandardInput.Close();
            if (!wire.WaitForExit(1000))
                wire.Kill();
            wire.Dispose();
        }
        var made = Namespaces();
        foreach (var name in hosts.Select(Namespace).Append(Hub).Where(made.Contains))
            Remove(name);
        if (!KeepsFolder)
            Directory.Delete(Folder, recursive: true);
    }

    private void Make(IReadOnlyList<string> names, string delay)
    {
        Run(["netns", "add", Hub]);
        Run(["-n", Hub, "link", "add", "net", "type", "bridge"]);
        Run(["-n", Hub, "link", "set", "net", "up"]);
        foreach (var name in names)
        {
            hosts.Add(name);
            var (host, index) = (Namespace(name), IndexOf(name));
            Run(["netns", "add", host]);
            Run(["-n", Hub, "link", "add", $"l{index}", "type", "veth", "peer", "name", "eth0", "netns", host]);
            Run(["-n", host, "link", "set", "eth0", "address", MacOf(index)]);
            Run(["-n", host, "addr", "add", $"{AddressOf(name)}/24", "dev", "eth0"]);
            Run(["-n", host, "link", "set", "eth0", "up"]);
            Run(["-n", host, "link", "set", "lo", "up"]);
            // The host's link, on a bridge of its own with the switch's tap; the wire joins the switch to the net.
            Run(["-n", Hub, "link", "add", $"b{index}", "type", "bridge"]);
            Run(["-n", Hub, "link", "set", $"b{index}", "up"]);
            Run(["-n", Hub, "link", "set", $"l{index}", "master", $"b{index}", "up"]);
            foreach (var (tap, bridge) in new[] { ($"a{index}", $"b{index}"), ($"z{index}", "net") })
            {
                Run(["-n", Hub, "tuntap", "add", tap, "mode", "tap"]);
                Run(["-n", Hub, "link", "set", tap, "master", bridge, "up"]);
            }
            var socket = Path.Join(Folder, $"switch{index}");
            wires.Add(StartWire(Find("vde_switch")!, "--hub", "--tap", $"a{index}", "--sock", socket));
            var waited = Stopwatch.StartNew();
            while (!File.Exists(Path.Join(socket, "ctl")))
            {
                if (waited.Elapsed > TimeSpan.FromSeconds(10))
                    throw new InvalidOperationException($"The switch of {name}'s link did not start.");
                Thread.Sleep(10);
            }
            wires.Add(StartWire(Find("wirefilter")!, "-v", $"{socket}:tap://z{index}", "-d", delay));
        }
        // Known neighbours: no question of who has an address goes through the slow wires.
        foreach (var name in names)
        foreach (var other in names.Where(other => other != name))
            Run([
                "-n",
                Namespace(name),
                "neigh",
                "replace",
                AddressOf(other).ToString(),
                "lladdr",
                MacOf(IndexOf(other)),
                "dev",
                "eth0",
                "nud",
                "permanent",
            ]);
    }

    private Process StartWire(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(Find("ip")!, ["netns", "exec", Hub, program, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var wire = Process.Start(start)!;
        // What it says is not read, and must not fill its pipes.
        _ = wire.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        _ = wire.StandardError.BaseStream.CopyToAsync(Stream.Null);
        return wire;
    }

    private int IndexOf(string host) =>
        hosts.IndexOf(host) is >= 0 and var index
            ? index
            : throw new ArgumentException($"No host of the test net is called {host}.");

    private string Namespace(string host) => $"{run}-{host}";

    private static string MacOf(int index) => $"02:b7:00:00:00:{index + 1:x2}";

    private static string FolderOf(int process) => Path.Join(Path.GetTempPath(), $"brisketvale-testnet-{process}");

    /// <summary>The namespaces, processes and folders of runs whose process is gone.</summary>
    private static void ClearLeftovers()
    {
        foreach (var name in Namespaces())
            if (RunName().Match(name) is { Success: true } match && !IsRunning(int.Parse(match.Groups[1].Value)))
                Remove(name);
        foreach (var folder in Directory.GetDirectories(Path.GetTempPath(), "brisketvale-testnet-*"))
            if (int.TryParse(Path.GetFileName(folder)["brisketvale-testnet-".Length..], out var process))
                if (!IsRunning(process))
                    Directory.Delete(folder, recursive: true);
    }

    /// <summary>The names of the machine's network namespaces.</summary>
    private static List<string> Namespaces() =>
        [
            .. Run(["netns", "list"])
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split(' ')[0]),
        ];

    /// <summary>
    /// Ends what still runs in the namespace (a server, its PostgreSQL), asked to stop first, and removes it.
    /// </summary>
    private static void Remove(string name)
    {
        var pids = Run(["netns", "pids", name])
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(int.Parse)
            .ToList();
        foreach (var pid in pids)
            _ = Signal(pid, Terminate);
        var waited = Stopwatch.StartNew();
        while (pids.Any(IsRunning) && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(20);
        foreach (var pid in pids.Where(IsRunning))
            _ = Signal(pid, Kill);
        Run(["netns", "delete", name]);
    }

    private const int Terminate = 15;
    private const int Kill = 9;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int pid, int signal);

    private static bool IsRunning(int process)
    {
        try
        {
            using var found = Process.GetProcessById(process);
            return !found.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Runs ip with the arguments, and gives what it printed.</summary>
    /// <exception cref="InvalidOperationException">It failed.</exception>
    private static string Run(string[] arguments, string? input = null)
    {
        var start = new ProcessStartInfo(Find("ip")!, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input ?? "");
        process.StandardInput.Close();
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"ip {string.Join(' ', arguments)} failed: {errors.Result.Trim()}");
    }

    /// <summary>The program's path, on the path or where Debian puts root's programs.</summary>
    private static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Concat(["/usr/sbin", "/sbin"])
            .Select(folder => Path.Join(folder, program))
            .FirstOrDefault(File.Exists);

    [GeneratedRegex(@"^bv(\d+)-")]
    private static partial Regex RunName();
}
