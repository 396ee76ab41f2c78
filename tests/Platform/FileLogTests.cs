/*
 * Floods one platform's log from several threads, closes the platform, then reads back the files
 * it left and checks their names, sizes, line shape and last line.
 */
namespace Brisketvale.Tests;

public class FileLogTests
{
    [Fact]
    public void Lines_logged_from_many_threads_stay_whole_in_two_files_of_capped_size()
    {
        const int Threads = 4;
        const int LinesEach = 1000;
        using var folder = new ScratchDataFolder();
        folder.Run(platform =>
        {
            Parallel.For(
                0,
                Threads,
                thread =>
                {
                    for (var line = 0; line < LinesEach; line++)
                        platform.Log.Info($"{thread}:{line}:{new string((char)('a' + thread), 1000)}");
                }
            );
            platform.Log.Info("last");
        });

        var files = Directory.GetFiles(folder.Root, "log*.txt").Order().ToList();
        Assert.Equal([folder["log-old.txt"], folder["log.txt"]], files);
        var lines = files.SelectMany(File.ReadLines).ToList();
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, (1 << 20) + 1100));
        // The back-reference wants one letter 1,000 times over, so a line with another thread's
        // text mixed in fails the match.
        Assert.All(lines[..^1], line => Assert.Matches(@"^\S+ \S+ \S+ \[INF\] \d:\d+:([a-d])\1{999}$", line));
        // The newest lines are kept.
        Assert.EndsWith("] last", lines[^1]);
        // 4,000 lines and "last" make 4,001, so the upper bound demands that at least one older
        // line was dropped.
        Assert.InRange(lines.Count, 1000, Threads * LinesEach);
    }
}
