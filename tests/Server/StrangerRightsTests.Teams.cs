using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public sealed partial class StrangerRightsTests
{
    [Fact]
    public async Task A_player_of_no_team_neither_sets_a_team_s_figures_nor_writes_a_removal_into_a_profile()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var ann = await PlayerAsync(server.Address, "ann@example.org", "ann-device");
        await using var bob = await PlayerAsync(server.Address, "bob@example.org", "bob-device");
        await using var cy = await PlayerAsync(server.Address, "cy@example.org", "cy-device");
        Assert.Null(
            (
                await ann.AskAsync(
                    TeamWrite(
                        "Set",
                        """{"Leader":"1001","TeamName":"Grill","TeamUserIDs":"1001","CoLeader":"","Member":1,"TeamScore":20}"""
                    )
                )
            )["error"]
        );
        foreach (var (id, player) in new[] { ("1001", ann), ("1002", bob) })
            Assert.Null((await player.AskAsync(ProfileWrite(id, """{"TeamID":"1000001"}""")))["error"]);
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

    private static JObject ProfileWrite(string id, string fields) =>
        Text(
            $$"""{"op":"commit","writes":[{"kind":"Update","path":"{{Profiles}}/{{id}}","fields":{{fields}},"merge":true}]}"""
        );
}
