/*
 * Checks that the analytics and log files stay bounded and readable, and that a disk refusing
 * writes harms neither the game nor its preferences. The tests open the platform's services on a
 * scratch folder, send events and then parse the lines as JSON, which proves them whole. For the
 * disk that fills up, Run is the work of a child process, since a file size limit holds for a
 * whole process; the test then writes once more to the same folder without the limit.
 */
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public class AnalyticsFileTests
{
    [Fact]
    public void Old_lines_make_way_for_new_ones()
    {
        const int Events = 5000;
        using var folder = new ScratchDataFolder();
        // The line break and the quote must be escaped in the file, or the last line read below
        // would not parse.
        var entries = new Dictionary<string, string> { ["Text"] = "{a}\n\"" + new string('x', 1000) };
        folder.Run(platform =>
        {
            platform.Analytics.Initialize();
            for (var i = 1; i <= Events; i++)
                platform.Analytics.SendEvent($"{i}", entries);
        });

        var files = Directory.GetFiles(folder.Root, "analytics*").Order().ToList();
        Assert.Equal(2, files.Count);
        // The spare 2000 bytes leave room for the line that crosses the limit, a little over 1000
        // characters here.
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, JsonLinesFile.MaxFileBytes + 2000));
        var last = JObject.Parse(File.ReadLines(files[^1]).Last());
        Assert.Equal(($"{Events}", entries["Text"]), ((string?)last["name"], (string?)last["entries"]!["Text"]));
    }

    [Fact]
    public void An_event_makes_little_garbage_beside_its_line_and_every_line_stands_alone()
    {
        const int Events = 100;
        using var folder = new ScratchDataFolder();
        var entries = new Dictionary<string, string> { ["AdType"] = "Interstitial", ["AdResult"] = "AdRequest" };
        folder.Run(platform =>
        {
            // Room for the 500 lines of warming up and the 100 measured, so the list doesn't grow,
            // and allocate, during the count.
            var (analytics, lines) = (platform.Analytics, new List<string>(6 * Events));
            analytics.Initialize();
            analytics.File.Appended += lines.Add;
            for (var i = 0; i < 5 * Events; i++)
                analytics.SendEvent("WatchAds", entries);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Events; i++)
                analytics.SendEvent("WatchAds", entries);
            // The counter covers this thread alone. With a line of 200 characters, an event may
            // take 2 * 200 + 500 = 900 bytes.
            var perEvent = (GC.GetAllocatedBytesForCurrentThread() - before) / Events;
            // Beside the line, the file's logger takes it to its own thread in some 400 bytes.
            Assert.InRange(perEvent, 0, sizeof(char) * lines[^1].Length + 500);
            Assert.All(
                lines,
                line => Assert.Equal(entries["AdResult"], (string?)JObject.Parse(line)["entries"]!["AdResult"])
            );
        });
    }

    private const int FullDiskEvents = 300;

    private static readonly string FullDiskText = new('x', 1000);

    /// <summary>The game on a disk that fills up: it sends events and logs lines of some kilobyte each until it ends.</summary>
    internal static void Run(string folder)
    {
        using var platform = PlatformServices.Open(new(folder, TimeProvider.System));
        platform.Analytics.Initialize();
        var entries = new Dictionary<string, string> { ["Text"] = FullDiskText };
        // 300 events of over 1000 bytes come to some 300 kB in each file, well past the 128 kB
        // that the test allows, so writes fail long before the loop ends.
        for (var i = 0; i < FullDiskEvents; i++)
        {
            platform.Analytics.SendEvent($"{i}", entries);
            platform.Log.Info(FullDiskText);
        }
    }

    [Fact]
    public async Task A_line_the_full_disk_cut_off_is_not_joined_by_the_next_in_the_analytics_or_the_log()
    {
        // Linux cuts a write off where it would pass a process's file size limit, and refuses the next one.
        if (!OperatingSystem.IsLinux())
            return;
        const int LimitKilobytes = 128;
        using var folder = new ScratchDataFolder();
        // XFSZ is the signal for passing the file size limit, and by default it ends the process.
        // Ignoring it turns it into a failed write, which the game must survive to exit with 0.
        using var game = ChildProcess.Start(
            nameof(AnalyticsFileTests),
            folder.Root,
            // The runtime would keep its code in a file of its own, which the limit refuses.
            new Dictionary<string, string> { ["DOTNET_EnableWriteXorExecute"] = "0" },
            limits: $"trap '' XFSZ; ulimit -f {LimitKilobytes}"
        );
        await game.WaitForExitAsync();
        var file = folder["analytics.jsonl"];
        Assert.InRange(new FileInfo(file).Length, 1, LimitKilobytes * 1024);
        Assert.InRange(new FileInfo(folder["log.txt"]).Length, 1, LimitKilobytes * 1024);
        folder.Run(platform =>
        {
            platform.Analytics.Initialize();
            platform.Analytics.SendEvent("after", new Dictionary<string, string>());
            platform.Log.Info("after");
        });

        var lines = File.ReadAllLines(file);
        // The 300 events and the one after them would make 301 lines if nothing were lost, so 300
        // at most proves that the limit was felt.
        Assert.InRange(lines.Length, 2, FullDiskEvents);
        // Parsing refuses a cut-off line, and one that holds a second event after the first.
        Assert.Equal("after", lines.Select(line => (string?)JObject.Parse(line)["name"]).Last());
        var logged = File.ReadAllLines(folder["log.txt"]);
        Assert.InRange(logged.Length, 2, FullDiskEvents);
        // A line that holds a second record after the first, cut off, has two times.
        Assert.All(logged, line => Assert.Matches($@"^\S+ \S+ \S+ \[INF\] ({FullDiskText}|after)$", line));
        Assert.EndsWith("] after", logged[^1]);
        Assert.Equal(0, game.ExitCode);
    }

    [Fact]
    public void A_full_disk_costs_only_the_reports()
    {
        using var folder = new ScratchDataFolder();
        // On Linux a write to /dev/full fails for want of space; elsewhere a directory in the
        // file's place keeps it from being opened. This has to be set up before the platform
        // starts.
        foreach (var name in new[] { "analytics.jsonl", "crashes.jsonl", "log.txt" })
            if (OperatingSystem.IsLinux())
                File.CreateSymbolicLink(folder[name], "/dev/full");
            else
                Directory.CreateDirectory(folder[name]);

        folder.Run(platform =>
        {
            platform.Analytics.IsCollectionEnabled = platform.CrashReporter.IsCollectionEnabled = true;
            platform.Analytics.LogEvent("lost");
            platform.CrashReporter.LogException(new InvalidOperationException());
            platform.Log.Info("lost");
            platform.Preferences.SetInt("kept", 1);
            platform.EndFrame();
        });
        // A second run reads the value from the disk, not from the memory of the first.
        folder.Run(platform => Assert.Equal(1, platform.Preferences.GetInt("kept")));
    }
}
