using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>
/// The embedded document store as the game meets it: a write and the read after it, each answered on the next frame,
/// and how long another copy of the game on the same file takes to hear a write.
/// </summary>
public sealed class DatabaseBench : IBench
{
    private const int Rounds = 500;

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var shared = Directory.CreateTempSubdirectory("brisketvale-bench-").FullName;
        try
        {
            using var writer = Open(shared, "writer");
            using var reader = Open(shared, "reader");
            return [RoundTrip(writer), ListenerDelay(writer, reader)];
        }
        finally
        {
            Directory.Delete(shared, recursive: true);
        }
    }

    private static PlatformServices Open(string shared, string name)
    {
        var folder = Path.Join(shared, name);
        Directory.CreateDirectory(folder);
        var path = Newtonsoft.Json.JsonConvert.ToString(Path.Join(shared, "documents.db"));
        File.WriteAllText(Path.Join(folder, SettingsFile.Name), $$"""{ "database": { "path": {{path}} } }""");
        return PlatformServices.Open(new(folder, TimeProvider.System));
    }

    private static (string, string) RoundTrip(PlatformServices platform)
    {
        var document = ((IDocumentDatabase)platform.Database).Collection("Bench").Document("round");
        var times = new double[Rounds];
        for (var round = 0; round < Rounds; round++)
        {
            var stopwatch = Stopwatch.StartNew();
            var write = document.SetAsync(
                new
                {
                    Round = round,
                    Player = "bench",
                    Level = 12,
                }
            );
            Until(write, platform);
            var read = document.GetAsync();
            Until(read, platform);
            times[round] = stopwatch.Elapsed.TotalMilliseconds;
        }
        return ("embedded set-then-get round trip", Spread(times, "with a frame's answer each, no frame wait"));
    }

    private static (string, string) ListenerDelay(PlatformServices writer, PlatformServices reader)
    {
        var heard = -1L;
        var heardAt = 0L;
        using var listener = ((IDocumentDatabase)reader.Database)
            .Collection("Bench")
            .Document("heard")
            .Listen(snapshot =>
            {
                heard = snapshot.ToDictionary().GetValueOrDefault("Round") as long? ?? -1;
                heardAt = Stopwatch.GetTimestamp();
            });
        var delays = new double[Rounds / 5];
        for (var round = 0; round < delays.Length; round++)
        {
            var write = ((IDocumentDatabase)writer.Database)
                .Collection("Bench")
                .Document("heard")
                .SetAsync(new { Round = (long)round });
            Until(write, writer);
            var written = Stopwatch.GetTimestamp();
            while (heard != round)
            {
                // A frame every millisecond, as a game running fast would have.
                reader.BeginFrame();
                Thread.Sleep(1);
            }
            delays[round] = Stopwatch.GetElapsedTime(written, heardAt).TotalMilliseconds;
        }
        return ("embedded listener delay, another copy on one file", Spread(delays, "frames 1 ms apart"));
    }

    private static void Until(Task request, PlatformServices platform)
    {
        while (!request.IsCompleted)
            platform.BeginFrame();
        request.GetAwaiter().GetResult();
    }

    private static string Spread(double[] times, string how)
    {
        var sorted = times.Order().ToArray();
        return $"median {sorted[sorted.Length / 2]:F2} ms, 99th percentile {sorted[sorted.Length * 99 / 100]:F2} ms over {times.Length} ({how})";
    }
}
