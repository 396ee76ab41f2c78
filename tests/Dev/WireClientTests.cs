using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>
/// The strangers' own client keeps only the head and the tail of a large message: what it was must still be read
/// from them, however the server's frames cut it.
/// </summary>
public sealed class WireClientTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>
{
    [Fact]
    public async Task Each_message_is_known_by_its_id_or_listener_and_its_refusal_at_any_length()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var tester = await Stranger.TesterAsync(server.Address);
        // Of lengths about the part kept whole, about two of the server's frames, whose last then holds from none to
        // all of the id, and as long as a document may be.
        int[] lengths =
        [
            100,
            64 * 1024 - 200,
            64 * 1024 + 10,
            .. Enumerable.Range(0, 15).Select(step => 128 * 1024 - 100 + 7 * step),
            DocumentWrites.LargestDocument,
        ];
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        foreach (var length in lengths)
        {
            var write = new JObject
            {
                ["kind"] = "Set",
                ["path"] = $"Scratch/d{length}",
                ["fields"] = JObject.Parse(BenchServer.LargestDocument(length)),
            };
            Assert.Null((await tester.AskAsync(new() { ["op"] = "commit", ["writes"] = new JArray(write) }))["error"]);
        }
        using var client = await WireClient.GuestAsync(
            server.Address,
            WireClient.Loopback(300),
            WireClient.NewDevice(),
            null,
            default
        );
        foreach (var length in lengths)
        {
            // Asked for, it comes by its id.
            var got = await client.AskAsync(new() { ["op"] = "get", ["path"] = $"Scratch/d{length}" }, patience.Token);
            Assert.Null(got.Error);
            var listened = await client.SendAsync(
                new()
                {
                    ["op"] = "listen",
                    ["listener"] = length,
                    ["path"] = $"Scratch/d{length}",
                },
                patience.Token
            );
            var heard = new[] { await client.ReceiveAsync(patience.Token), await client.ReceiveAsync(patience.Token) };
            Assert.Contains(new WireClient.Heard(listened, null, null), heard);
            Assert.Contains(new WireClient.Heard(null, length, null), heard);
        }
        var refused = await client.AskAsync(new() { ["op"] = "nothing" }, patience.Token);
        Assert.Equal("\"nothing\" is no request of the document server.", refused.Error);
    }
}
