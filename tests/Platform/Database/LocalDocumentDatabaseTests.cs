/*
 * Runs the shared two-game contract on one SQLite file and adds two tests of its own, one on the
 * cost of a limited order and one on a listener reading a large collection. The constructor
 * prepares the store and a tester account before it opens the games, and Dispose removes the
 * shared folder last.
 */
namespace Brisketvale.Tests;

/// <summary>The contract on the embedded store: two copies of the game, each with its own data folder, on one file.</summary>
public sealed class LocalDocumentDatabaseTests : TwoGamesContract
{
    private readonly ScratchDataFolder shared = new();

    public LocalDocumentDatabaseTests()
    {
        // ToString yields a quoted, escaped JSON string, so Windows backslashes survive and the
        // templates below add no quotes around the path.
        var path = Newtonsoft.Json.JsonConvert.ToString(shared["documents.db"]);
        var store = $$"""{ "database": { "path": {{path}} } }""";
        // The tester's id exists only after an account is made, so a first platform creates it in
        // the same store and the games' settings then name it.
        using var operatorFolder = new ScratchDataFolder();
        operatorFolder.WriteSettings(store);
        var tester = "";
        operatorFolder.Run(platform =>
        {
            var token = platform.Answer(platform.SignIn.CreateAccountAsync(TesterAccount, TesterPassword, "ops")).Token;
            tester = platform.Answer(platform.LocalSignIn!.VerifyAsync(token)).Subject;
        });
        Open($$"""{ "database": { "path": {{path}}, "testers": ["{{tester}}"] } }""");
    }

    [Fact]
    public void A_limited_order_reads_through_an_index_not_the_whole_collection()
    {
        AsTesters();
        var teams = First.Collection("LBTeam");
        for (var first = 0; first < 20_000; first += 1000)
        {
            var batch = new WriteBatch(First);
            // 7919 shares no factor with 5000, so each run of 5000 teams takes every score from 0
            // to 4999 once. The 20,000 teams hold each score four times, and the top 100 begin at
            // 4999.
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
        // Keeping the fastest of five rounds for each query discards pauses that hit a single
        // round.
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

    // Past 2,000 documents the result is sorted off the frame.
    [Theory]
    [InlineData(1000)]
    [InlineData(2500)]
    public void A_listener_without_a_limit_reads_a_large_collection_a_page_a_frame_and_hears_what_was_written_meanwhile(
        int count
    )
    {
        AsTesters();
        var profiles = StoredProfiles(count);
        List<QuerySnapshot> heard = [];
        profiles.WhereGreaterThan("LastUpdateTime", 0L).Listen(heard.Add);
        Frame();
        // Both writes come from the other game after the first frame, while the reading is still
        // under way: p3 changes and p7 goes.
        Answered(Second.Collection("Profiles").Document("p3").SetAsync(new { LastUpdateTime = 5000L, Name = "Kim" }));
        Answered(Second.Collection("Profiles").Document("p7").DeleteAsync());
        // A page of the reading a frame: a frame that read all thousand at once would have told them by now.
        Assert.Empty(heard);
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        // Deleting p7 leaves one document fewer, 999 of 1000, so the loop runs frames until a
        // snapshot of that size arrives.
        while (heard.Count == 0 || heard[^1].Documents.Count != count - 1)
        {
            Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(10), "The listener did not hear the collection.");
            Frame();
            Thread.Sleep(1);
        }
        var kim = heard[^1].Documents.Single(document => document.Id == "p3").ToDictionary();
        Assert.Equal(("Kim", 5000L), ((string?)kim["Name"], (long)kim["LastUpdateTime"]!));
        Assert.DoesNotContain(heard[^1].Documents, document => document.Id == "p7");
        // Ordinal order compares ids as text, which places p10 before p2.
        Assert.Equal(
            heard[^1].Documents.Select(document => document.Id).Order(StringComparer.Ordinal),
            IdsOf(heard[^1])
        );
    }

    private static TimeSpan Time(Action run)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        run();
        return clock.Elapsed;
    }

    /// <summary>
    /// The base goes first so that what it holds on the database is released before the folder
    /// containing the file is disposed.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        shared.Dispose();
    }
}
