/*
 * Checks that two processes sharing one store file tell each other of their writes. The test gives
 * two data folders settings that name the same database path, opens the first copy itself and
 * starts the second as a child process, whose side is Run. Both write and listen to the clock's
 * document, and the child reports progress as lines on standard output. The child must have
 * printed "written" before the test writes, and it lives until its standard input closes.
 */
using System.Diagnostics;

namespace Brisketvale.Tests;

/// <summary>Two copies of the game on one computer: two processes, each with its own data folder, on one store file.</summary>
public sealed class AnotherCopyTests
{
    private static readonly TimeSpan Within = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The other copy: it stamps the clock's document, which every device stamps with the store's time, and says when
    /// it hears a stamp other than its own.
    /// </summary>
    internal static void Run(string folder)
    {
        using var platform = PlatformServices.Open(new(folder, TimeProvider.System));
        var clock = platform.Documents.Collection(AccessRules.ClockCollection).Document(AccessRules.ClockDocument);
        // Stays null until this copy has read its own stamp back. Until then the listener reports
        // nothing, since it could not tell the two copies' stamps apart.
        object? mine = null;
        var isHeard = false;
        clock.Listen(snapshot =>
        {
            if (mine is not null && !isHeard && Stamp(snapshot) is { } stamp && !stamp.Equals(mine))
            {
                isHeard = true;
                Console.WriteLine("heard the first copy's stamp");
            }
        });
        var written = clock.SetAsync(new { myTimestamp = FieldValue.ServerTimestamp });
        Task<DocumentSnapshot>? read = null;
        // ReadToEnd returns only when the parent closes this process's standard input, so the loop
        // below needs no other signal to stop.
        var parentGone = Task.Run(Console.In.ReadToEnd);
        while (!parentGone.IsCompleted)
        {
            platform.BeginFrame();
            // The stamp is chosen by the store, so it is known only by reading the document after
            // the write has completed; the null check keeps this to one read.
            if (written.IsCompletedSuccessfully && read is null)
                read = clock.GetAsync();
            if (read is { IsCompletedSuccessfully: true } && mine is null)
            {
                mine = Stamp(read.Result);
                Console.WriteLine("written");
            }
            Thread.Sleep(16);
        }
    }

    private static object? Stamp(DocumentSnapshot snapshot) =>
        snapshot.Exists ? snapshot.ToDictionary().GetValueOrDefault(AccessRules.ClockField) : null;

    [Fact]
    public async Task Each_copy_hears_the_others_write_within_a_second()
    {
        using var shared = new ScratchDataFolder();
        using var firstFolder = new ScratchDataFolder();
        using var secondFolder = new ScratchDataFolder();
        // ToString adds the quotes and escapes backslashes, so C:\a becomes "C:\\a" and goes into
        // the settings without quotes around it.
        var path = Newtonsoft.Json.JsonConvert.ToString(shared["documents.db"]);
        var settings = $$"""{ "database": { "path": {{path}} } }""";
        firstFolder.WriteSettings(settings);
        secondFolder.WriteSettings(settings);
        using var first = firstFolder.Open();
        var clock = first.Documents.Collection(AccessRules.ClockCollection).Document(AccessRules.ClockDocument);
        object? heard = null;
        // A snapshot without a stamp leaves the one already heard in place.
        clock.Listen(snapshot => heard = Stamp(snapshot) ?? heard);

        using var second = ChildProcess.Start(nameof(AnotherCopyTests), secondFolder.Root);
        try
        {
            Assert.Equal("written", await second.StandardOutput.ReadLineAsync());
            var stopwatch = Stopwatch.StartNew();
            while (heard is null && stopwatch.Elapsed < Within)
            {
                first.BeginFrame();
                await Task.Delay(5);
            }
            Assert.IsType<Timestamp>(heard);

            // The read is pending before the write starts; WhenAny then returns the delay instead
            // if no line comes in time, and Assert.Same fails.
            var hearing = second.StandardOutput.ReadLineAsync();
            var write = clock.SetAsync(new { myTimestamp = FieldValue.ServerTimestamp });
            while (!write.IsCompleted)
                first.BeginFrame();
            await write;
            Assert.Same(hearing, await Task.WhenAny(hearing, Task.Delay(Within)));
            Assert.Equal("heard the first copy's stamp", await hearing);
        }
        finally
        {
            // Ends the child's loop even after a failed assertion, and the wait lets it exit
            // before the folders are disposed.
            second.StandardInput.Close();
            await second.WaitForExitAsync();
        }
    }
}
