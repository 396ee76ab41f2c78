/*
 * Checks that PostgreSQL can return the game's ordered queries straight from an index. Each named
 * query is turned into SQL by DocumentQueries.Command, and that SQL is run under EXPLAIN on a
 * started server's database, so the test reads the plan and not the rows.
 */
using Brisketvale.Server;
using Npgsql;

namespace Brisketvale.Tests;

/// <summary>How PostgreSQL answers the game's queries.</summary>
public sealed class DocumentQueriesTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>
{
    public static TheoryData<string> OrderedQueries() => ["leaderboard", "country", "cutoff", "teams"];

    [Theory]
    [MemberData(nameof(OrderedQueries))]
    public async Task The_games_ordered_queries_are_read_in_their_order_from_an_index(string name)
    {
        await using var server = await TestServer.StartAsync(postgres);
        var profiles = new CollectionReference("FBLeaderBoardNew/LeaderBoard/LBDataNewTST");
        var query = name switch
        {
            "leaderboard" => profiles.OrderByDescending("ReachLevel").LimitTo(100),
            "country" => profiles.WhereEqualTo("Country", "FR").OrderByDescending("ReachLevel").LimitTo(100),
            "cutoff" => profiles
                .WhereGreaterThan("LastUpdateTime", 5L)
                .OrderByDescending("LastUpdateTime")
                .OrderByDescending("ReachLevel"),
            _ => new CollectionReference("LBTeam").OrderByDescending("TeamScore"),
        };
        await using var database = NpgsqlDataSource.Create(server.Database);
        await using var command = DocumentQueries.Command(database, query);
        // Only a plan that cannot do without sorting sorts, whatever the table's size.
        await using var batch = database.CreateBatch();
        // Both commands go in one batch, so the setting holds on the connection that explains. SET
        // returns no rows, which leaves the plan as the reader's first result.
        batch.BatchCommands.Add(new("SET enable_sort = off"));
        var explain = new NpgsqlBatchCommand($"EXPLAIN {command.CommandText}");
        // A parameter belongs to one command's collection, so each is made anew, with its type
        // kept so that the plan is for the same comparison.
        foreach (NpgsqlParameter parameter in command.Parameters)
            explain.Parameters.Add(new() { Value = parameter.Value, NpgsqlDbType = parameter.NpgsqlDbType });
        batch.BatchCommands.Add(explain);
        var plan = new List<string>();
        await using (var reader = await batch.ExecuteReaderAsync())
            while (await reader.ReadAsync())
                plan.Add(reader.GetString(0));
        Assert.DoesNotContain(plan, line => line.Contains("Sort"));
        Assert.Contains(plan, line => line.Contains("documents_by_"));
    }
}
