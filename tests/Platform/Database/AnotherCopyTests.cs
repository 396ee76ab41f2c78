using System.Diagnostics;

namespace Brisketvale.Tests;

/// <summary>Two copies of the game on one computer: two processes, each with its own data folder, on one store file.</summary>
public sealed class AnotherCopyTests
{
    private static readonly TimeSpan Within = TimeSpan.FromSeconds(1);

    /// <summary>The other copy: it writes one document, and says when it hears the first copy's.</summary>
    internal static void Run(string folder)
    {
        using var platform = PlatformServices.Open(new(folder, TimeProvider.System));
        // The clock probe's collection, which any device writes.
        var copies = platform.Documents.Collection("TestTime");
        copies
            .Document("first")
            .Listen(snapshot =>
            {
                if (snapshot.Exists)
                    Console.WriteLine($"heard {snapshot.ToDictionary()["Note"]}");
            });
        var written = copies.Document("second").SetAsync(new { Note = "from the second copy" });
        var parentGone = Task.Run(Console.In.ReadToEnd);
        while (!parentGone.IsCompleted)
        {
            platform.BeginFrame();
            if (written.IsCompletedSuccessfully)
            {
                Console.WriteLine("written");
                written = Task.Delay(Timeout.Infinite);
            }
            Thread.Sleep(16);
        }
    }

    [Fact]
    public async Task Each_copy_hears_the_others_write_within_a_second()
    {
        using var shared = new ScratchDataFolder();
        using var firstFolder = new ScratchDataFolder();
        using var secondFolder = new ScratchDataFolder();
        var path = Newtonsoft.Json.JsonConvert.ToString(shared["documents.db"]);
        var settings = $$"""{ "database": { "path": {{path}} } }""";
        firstFolder.WriteSettings(settings);
        secondFolder.WriteSettings(settings);
        using var first = firstFolder.Open();
        var copies = first.Documents.Collection("TestTime");
        string? heard = null;
        copies
            .Document("second")
            .Listen(snapshot => heard = snapshot.Exists ? (string?)snapshot.ToDictionary()["Note"] : heard);

        using var second = ChildProcess.Start(nameof(AnotherCopyTests), secondFolder.Root);
        try
        {
            Assert.Equal("written", await second.StandardOutput.ReadLineAsync());
            var clock = Stopwatch.StartNew();
            while (heard is null && clock.Elapsed < Within)
            {
                first.BeginFrame();
                await Task.Delay(5);
            }
            Assert.Equal("from the second copy", heard);

            var hearing = second.StandardOutput.ReadLineAsync();
            var write = copies.Document("first").SetAsync(new { Note = "from the first copy" });
            while (!write.IsCompleted)
                first.BeginFrame();
            await write;
            Assert.Same(hearing, await Task.WhenAny(hearing, Task.Delay(Within)));
            Assert.Equal("heard from the first copy", await hearing);
        }
        finally
        {
            second.StandardInput.Close();
            await second.WaitForExitAsync();
        }
    }
}
