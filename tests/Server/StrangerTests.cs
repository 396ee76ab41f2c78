using Newtonsoft.Json.Linq;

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
        Assert.True(JToken.DeepEquals(new JObject { ["id"] = 3 }, answer), $"{answer}");
    }
}
