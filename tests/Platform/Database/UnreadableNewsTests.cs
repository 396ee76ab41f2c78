/*
 * Sends one listener a document that lacks its id and the next a whole one, over the same
 * connection. The bad news has to reach its own listener's failure callback, while the good news
 * still arrives at the other. The scripted server tells the two apart only by the order of their
 * listen requests, so the test's two Listen calls must keep their order.
 */
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>A listener's news that the game cannot read, from a server that sends it.</summary>
public sealed class UnreadableNewsTests
{
    [Fact]
    public async Task News_without_a_document_s_id_fails_its_listener_alone_and_the_connection_goes_on()
    {
        // Answers every request; the first listener hears a document without its id, the others a document whole.
        await using var server = await FakeDocumentServer.StartAsync(async connection =>
        {
            // Counted for each connection, so a game that connected again would have its first
            // listener served the broken document once more.
            var listened = 0;
            while (await connection.ReceiveAsync() is { } request)
            {
                // The request is answered before its news, which goes by the listener's number and
                // not by the request's id.
                await connection.SendAsync(new JObject { ["id"] = request["id"] });
                if ((string?)request["op"] != "listen")
                    continue;
                JObject document =
                    listened++ == 0
                        ? new() { ["fields"] = new JObject { ["LastUpdateTime"] = 1 } }
                        : new()
                        {
                            ["id"] = "ann",
                            ["fields"] = new JObject { ["LastUpdateTime"] = 2 },
                        };
                await connection.SendAsync(
                    new JObject
                    {
                        ["listener"] = request["listener"],
                        ["documents"] = new JArray(document),
                        ["full"] = true,
                    }
                );
            }
        });
        using var folder = server.Folder();
        folder.Run(platform =>
        {
            var players = new CollectionReference(platform.Documents, "Players");
            var failures = new List<string>();
            var heard = new List<QuerySnapshot>();
            players.WhereGreaterThan("LastUpdateTime", 0L).Listen(_ => { }, failure => failures.Add(failure.Message));
            players.Listen(heard.Add);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The broken news is sent first, so waiting for the good news gives the failure time
            // to arrive too.
            while (heard.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                platform.BeginFrame();
                Thread.Sleep(5);
            }
            // One snapshot of one document shows that the broken one did not leak into this
            // listener's news.
            Assert.Equal("ann", Assert.Single(Assert.Single(heard).Documents).Id);
            Assert.Contains("could not be read", Assert.Single(failures));
        });
    }
}
