/*
 * Checks two things a misbehaving client could upset: a live session, which must survive requests
 * it may not make, and PostgreSQL's log, which must not fill up with refused statements. The first
 * test speaks to a test server over raw connections, the second goes straight to the database and
 * reads the cluster's log file.
 */
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Tests;

/// <summary>What the server answers to a client that is not the game.</summary>
public sealed class StrangerTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>
{
    [Fact]
    public async Task A_request_before_authenticating_or_of_no_known_kind_is_answered_and_the_session_goes_on()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var stranger = await Stranger.ConnectAsync(server.Address);
        Assert.Equal(DeviceSeal.Unnamed, (string?)(await stranger.AskAsync(new() { ["op"] = "ping" }))["error"]);

        await using var guest = await Stranger.GuestAsync(server.Address);
        Assert.Contains("no request", (string?)(await guest.AskAsync(new() { ["op"] = "drop tables" }))["error"]);
        var answer = await guest.AskAsync(new() { ["op"] = "ping" });
        // The whole answer is compared, so an extra field such as an error fails. The 3 counts the
        // requests on this connection: another ask before this one moves it.
        Assert.True(JToken.DeepEquals(new JObject { ["id"] = 3 }, answer), $"{answer}");
    }

    [Fact]
    public async Task A_statement_that_PostgreSQL_refuses_leaves_its_error_in_the_log_and_not_its_text()
    {
        var log = Path.Combine(postgres.Folder, "cluster", "log.txt");
        var before = new FileInfo(log).Length;
        await using var database = NpgsqlDataSource.Create(postgres.NewDatabase());
        // Makes about 289,000 characters of SQL, far over the 2,000 allowed below, so a log
        // holding the whole statement cannot pass.
        var order = string.Join(", ", Enumerable.Range(0, 20_000).Select(field => $"'field {field}'"));
        await using var command = database.CreateCommand($"SELECT 1 ORDER BY {order}, nothing");
        var refused = await Assert.ThrowsAsync<PostgresException>(() => command.ExecuteNonQueryAsync());
        string told;
        await using (var reader = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            reader.Seek(before, SeekOrigin.Begin);
            told = await new StreamReader(reader).ReadToEndAsync();
        }
        Assert.Contains(refused.MessageText, told);
        Assert.True(told.Length < 2_000, $"the log grew by {told.Length:N0} characters");
    }
}
