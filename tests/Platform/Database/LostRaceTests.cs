/*
 * Plays a counter transaction against a scripted server that refuses the first write back and
 * sends the winning document along with the refusal. The transaction has to run its function again
 * on that document, without a second read, and commit against its version. The server's handler
 * records the ops and commits while the test runs frames, and the asserts read both lists once the
 * transaction is over.
 */
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>A transaction whose write back lost to another's, against a server that tells it what won.</summary>
public sealed class LostRaceTests
{
    [Fact]
    public async Task A_transaction_that_lost_its_race_goes_on_from_the_document_its_conflict_told()
    {
        // The counter reads 1 at version 1; another's write makes it 5 at version 7 before the first write back.
        var asked = new List<string?>();
        // Doubles as the script's state: while it is empty the next commit loses, and both commit
        // answers add to it.
        var commits = new List<JObject>();
        await using var server = await FakeDocumentServer.StartAsync(async connection =>
        {
            while (await connection.ReceiveAsync() is { } request)
            {
                asked.Add((string?)request["op"]);
                var answer = (string?)request["op"] switch
                {
                    "get" => Counter(1, 1),
                    "commit" when commits.Count == 0 => Conflict(commits, request),
                    "commit" => Committed(commits, request),
                    _ => new JObject(),
                };
                // Replaces the "shared" that Counter puts at the top level of a get's answer; in a
                // conflict the document lies under "now" and keeps its own id.
                answer["id"] = request["id"];
                await connection.SendAsync(answer);
            }
        });
        using var folder = server.Folder();
        folder.Run(platform =>
        {
            var counter = new CollectionReference(platform.Documents, "Counters").Document("shared");
            var seen = new List<long>();
            var counted = counter.RunTransactionAsync(snapshot =>
            {
                var count = snapshot.Fields?.Value<long>("Count") ?? 0;
                seen.Add(count);
                return new TransactionStep<long>(count + 1, new { Count = count + 1 });
            });
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!counted.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                platform.BeginFrame();
                Thread.Sleep(5);
            }
            // The lost try offered 2; the result is that of the try that committed, 5 + 1.
            Assert.Equal(6, counted.Result);
            Assert.Equal([1L, 5L], seen);
        });
        Assert.Single(asked, op => op == "get");
        // The second commit expects version 7, which only the conflict's answer told.
        Assert.Equal(
            [(1L, 2L), (7L, 6L)],
            commits.Select(commit =>
                ((long)commit["expected"]!["version"]!, (long)commit["writes"]![0]!["fields"]!["Count"]!)
            )
        );
    }

    private static JObject Counter(long count, long version) =>
        new()
        {
            ["exists"] = true,
            ["id"] = "shared",
            ["fields"] = new JObject { ["Count"] = count },
            ["version"] = version,
        };

    private static JObject Conflict(List<JObject> commits, JObject request)
    {
        commits.Add(request);
        return new() { ["conflict"] = true, ["now"] = Counter(5, 7) };
    }

    private static JObject Committed(List<JObject> commits, JObject request)
    {
        commits.Add(request);
        return new() { ["version"] = 8 };
    }
}
