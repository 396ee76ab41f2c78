namespace Brisketvale.Tests;

/// <summary>The contract on the embedded store: two copies of the game, each with its own data folder, on one file.</summary>
public sealed class LocalDocumentDatabaseTests : TwoGamesContract
{
    private readonly ScratchDataFolder shared = new();

    public LocalDocumentDatabaseTests()
    {
        var path = Newtonsoft.Json.JsonConvert.ToString(shared["documents.db"]);
        var store = $$"""{ "database": { "path": {{path}} } }""";
        using var operatorFolder = new ScratchDataFolder();
        operatorFolder.WriteSettings(store);
        var tester = "";
        operatorFolder.Run(platform =>
        {
            var token = platform.Answer(platform.SignIn.CreateAccountAsync(TesterAccount, TesterPassword, "ops"));
            tester = platform.Answer(platform.LocalSignIn!.VerifyAsync(token)).Subject;
        });
        Open($$"""{ "database": { "path": {{path}}, "testers": ["{{tester}}"] } }""");
    }

    [Fact]
    public void A_limited_order_reads_through_an_index_not_the_whole_collection()
    {
        var teams = First.Collection("LBTeam");
        for (var first = 0; first < 20_000; first += 1000)
        {
            var batch = new WriteBatch(First);
            for (var team = first; team < first + 1000; team++)
                batch.Set(
                    teams.Document($"{team}"),
                    new { TeamScore = team * 7919L % 5000, TeamName = $"team {team}" }
                );
            Answer(batch.CommitAsync().ContinueWith(_ => true));
        }
        var top = teams.OrderByDescending("TeamScore").LimitTo(100);
        var best = Answer(top.GetAsync()).Documents;
        Assert.Equal(100, best.Count);
        Assert.Equal(4999L, best[0].ToDictionary()["TeamScore"]);
        // Measured side by side, so that the machine's load slows both alike.
        var (limited, whole) = (TimeSpan.MaxValue, TimeSpan.MaxValue);
        for (var round = 0; round < 5; round++)
        {
            limited = TimeSpan.FromTicks(Math.Min(limited.Ticks, Time(() => Answer(top.GetAsync())).Ticks));
            whole = TimeSpan.FromTicks(Math.Min(whole.Ticks, Time(() => Answer(teams.GetAsync())).Ticks));
        }
        Assert.True(
            limited * 10 < whole,
            $"The top 100 took {limited.TotalMilliseconds} ms, all {whole.TotalMilliseconds} ms."
        );
    }

    private static TimeSpan Time(Action run)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        run();
        return clock.Elapsed;
    }

    public override void Dispose()
    {
        base.Dispose();
        shared.Dispose();
    }
}
