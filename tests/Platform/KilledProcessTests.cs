namespace Brisketvale.Tests;

public sealed class KilledProcessTests
{
    private const int Folders = 5;
    private const int KillsEach = 10;
    private const int Total = 1_000_000_000;

    /// <summary>The process to kill moves coins between two values for ever.</summary>
    internal static void Run(string folder)
    {
        using var platform = PlatformServices.Open(new(folder, TimeProvider.System) { SaveInterval = TimeSpan.Zero });
        var values = platform.Preferences;
        // A pipe closes with its owner, so a test run that dies leaves no stray process.
        var parentGone = Task.Run(Console.In.ReadToEnd);
        Console.WriteLine("running");
        while (!parentGone.IsCompleted)
        {
            values.SetInt("purse", values.GetInt("purse", Total) - 1);
            Thread.SpinWait(1000);
            values.SetInt("till", values.GetInt("till") + 1);
            platform.EndFrame();
        }
    }

    /// <summary>
    /// The kill tool's own kills: one in the first frames after the launch, when the save on the disk is still the one
    /// the launch found or its first frame's; one as the player signs in and the cloud syncs; and a purchase killed
    /// before, during and after its payment.
    /// </summary>
    [Theory]
    [InlineData(KillsCommand.Moment.Play, 0, 150, 200)]
    [InlineData(KillsCommand.Moment.Sync, 300, 1200)]
    [InlineData(KillsCommand.Moment.Purchase, 500, 1500, 3000)]
    public void A_killed_game_keeps_its_last_second_and_pays_nothing_twice(
        KillsCommand.Moment moment,
        params int[] afterMilliseconds
    )
    {
        using var folder = new KillsCommand.KilledFolder(seed: 1);
        foreach (var after in afterMilliseconds)
            Assert.Null(folder.KillOnce(moment, TimeSpan.FromMilliseconds(after)).Fault);
    }

    [Fact]
    public async Task Fifty_kills_never_split_a_spend_from_its_grant() =>
        await Task.WhenAll(Enumerable.Range(0, Folders).Select(KillRepeatedly));

    private static async Task KillRepeatedly(int seed)
    {
        using var folder = new ScratchDataFolder();
        var random = new Random(seed);
        var moved = 0;
        // On a busy machine a kill can come before the first commit, so go on until one has come after.
        for (var kill = 0; kill < KillsEach || (moved == 0 && kill < 4 * KillsEach); kill++)
        {
            await RunAndKill(folder, afterMilliseconds: random.Next(10 + 15 * kill));
            using var platform = folder.Open();
            var till = platform.Preferences.GetInt("till");
            Assert.Equal(Total, platform.Preferences.GetInt("purse", Total) + till);
            Assert.InRange(till, moved, Total);
            moved = till;
        }
        Assert.NotEqual(0, moved);
        Assert.Empty(Directory.GetFiles(folder.Root, "*.unreadable-*"));
    }

    private static async Task RunAndKill(ScratchDataFolder folder, int afterMilliseconds)
    {
        using var process = ChildProcess.Start(nameof(KilledProcessTests), folder.Root);
        Assert.Equal("running", await process.StandardOutput.ReadLineAsync());
        await Task.Delay(afterMilliseconds);
        process.Kill();
        await process.WaitForExitAsync();
    }
}
