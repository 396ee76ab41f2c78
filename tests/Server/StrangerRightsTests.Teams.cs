using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public sealed partial class StrangerRightsTests
{
    [Fact]
    public async Task A_player_of_no_team_neither_sets_a_team_s_figures_nor_writes_a_removal_into_a_profile()
    {
        await using var cooks = await TeamOfTwo.StartAsync(postgres);
        var (ann, bob, cy) = (cooks.Ann, cooks.Bob, cooks.Cy);
        Assert.Null((await ann.AskAsync(TeamWrite("Update", """{"TeamUserIDs":"1001,1002","Member":2}""")))["error"]);
        var team = (await ann.AskAsync(Text($$"""{"op":"get","path":"{{Teams}}/1000001"}""")))["fields"]!.ToString();
        await RefusedAsync(
            cy,
            (TeamWrite("Update", """{"TeamScore":9223372036854775807}""").ToString(), "members"),
            (TeamWrite("Update", """{"Member":-5}""").ToString(), "count of the ids"),
            (TeamWrite("Update", """{"TrmScore":100,"Help":100}""").ToString(), "members"),
            (ProfileWrite("1002", """{"IsUserRemovedBytheLeader":"1000001:Grill"}""").ToString(), "removes them")
        );
        // Nor does a member who does not lead it, nor a member beyond the game's reach.
        await RefusedAsync(
            bob,
            (TeamWrite("Update", """{"TeamScore":9223372036854775807}""").ToString(), "whole number"),
            (ProfileWrite("1001", """{"IsUserRemovedBytheLeader":"1000001:Grill"}""").ToString(), "removes them")
        );
        Assert.Equal(
            team,
            (await ann.AskAsync(Text($$"""{"op":"get","path":"{{Teams}}/1000001"}""")))["fields"]!.ToString()
        );
        var profile = await bob.AskAsync(Text($$"""{"op":"get","path":"{{Profiles}}/1002"}"""));
        Assert.Null(profile["fields"]!["IsUserRemovedBytheLeader"]);
    }

    /// <summary>A server with Ann, who founds the team 1000001, Bob, whose profile names it, and Cy, of no team.</summary>
    private sealed class TeamOfTwo(TestServer server, Stranger ann, Stranger bob, Stranger cy) : IAsyncDisposable
    {
        public Stranger Ann => ann;

        public Stranger Bob => bob;

        public Stranger Cy => cy;

        public static async Task<TeamOfTwo> StartAsync(PostgresCluster postgres)
        {
            var server = await TestServer.StartAsync(postgres);
            var cooks = new TeamOfTwo(
                server,
                await PlayerAsync(server.Address, "ann@example.org", "ann-device"),
                await PlayerAsync(server.Address, "bob@example.org", "bob-device"),
                await PlayerAsync(server.Address, "cy@example.org", "cy-device")
            );
            var founding = TeamWrite(
                "Set",
                """{"Leader":"1001","TeamName":"Grill","TeamUserIDs":"1001","CoLeader":"","Member":1,"TeamScore":20}"""
            );
            Assert.Null((await cooks.Ann.AskAsync(founding))["error"]);
            foreach (var (id, player) in new[] { ("1001", cooks.Ann), ("1002", cooks.Bob) })
                Assert.Null((await player.AskAsync(ProfileWrite(id, """{"TeamID":"1000001"}""")))["error"]);
            return cooks;
        }

        public async ValueTask DisposeAsync()
        {
            foreach (var player in new[] { ann, bob, cy })
                await player.DisposeAsync();
            await server.DisposeAsync();
        }
    }

    private static JObject ProfileWrite(string id, string fields) =>
        Text(
            $$"""{"op":"commit","writes":[{"kind":"Update","path":"{{Profiles}}/{{id}}","fields":{{fields}},"merge":true}]}"""
        );
}
