/*
 * Tests what a team's document and its members' profiles accept from an outsider, a plain member
 * and the leader. Both tests start from TeamOfTwo, which makes three players and one team, and
 * then send commits built by TeamWrite and ProfileWrite. Refusals are matched by a fragment of
 * their reason, and documents are read again afterwards to see what was kept. The ids 1001, 1002
 * and 1003 in the texts depend on the order in which TeamOfTwo makes its players.
 */
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public sealed partial class StrangerRightsTests
{
    /// <summary>
    /// Ann first lists Bob in the team, so that he is refused as a listed member and Cy as an
    /// outsider, each for a different reason. The same huge TeamScore shows it: Cy hears of
    /// "members", Bob of a "whole number".
    /// </summary>
    [Fact]
    public async Task A_player_of_no_team_neither_sets_a_team_s_figures_nor_writes_a_removal_into_a_profile()
    {
        await using var cooks = await TeamOfTwo.StartAsync(postgres);
        var (ann, bob, cy) = (cooks.Ann, cooks.Bob, cooks.Cy);
        Assert.Null((await ann.AskAsync(TeamWrite("Update", """{"TeamUserIDs":"1001,1002","Member":2}""")))["error"]);
        // Taken after Bob was listed and before the refused writes, so that the comparison at the
        // end finds a change in any field.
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
        // The profile must lack the field altogether: a stored null would be a token of its own
        // and fail the check.
        var profile = await bob.AskAsync(Text($$"""{"op":"get","path":"{{Profiles}}/1002"}"""));
        Assert.Null(profile["fields"]!["IsUserRemovedBytheLeader"]);
    }

    /// <summary>
    /// Works through the ways a team could be left without a listed leader. The steps build on each
    /// other: each profile that joins or leaves changes which reason the next write to the team
    /// meets.
    /// </summary>
    [Fact]
    public async Task A_player_leaves_behind_no_team_that_lists_nobody_nor_one_led_by_a_player_it_does_not_list()
    {
        await using var cooks = await TeamOfTwo.StartAsync(postgres);
        var (ann, bob, cy) = (cooks.Ann, cooks.Bob, cooks.Cy);
        // Founding, striking oneself off and founding again, twenty times: one team stays, listing its founder.
        for (var round = 0; round < 20; round++)
        {
            // Gives 1000100 to 1000119, clear of Ann's team 1000001.
            var id = $"{1_000_100 + round}";
            var founding = Text(
                $$$"""{"op":"commit","writes":[{"kind":"Set","path":"{{{Teams}}}/{{{id}}}","fields":{"TeamID":"{{{id}}}","Leader":"1003","TeamName":"Grill","TeamUserIDs":"1003","CoLeader":"","Member":1,"TeamScore":20,"Help":0},"merge":false}]}"""
            );
            // The answers of this loop are not checked, as some of these steps may be refused.
            // What counts is what the query after it finds.
            await cy.AskAsync(founding);
            await cy.AskAsync(ProfileWrite("1003", $$"""{"TeamID":"{{id}}"}"""));
            await cy.AskAsync(
                Text(
                    $$$"""{"op":"commit","writes":[{"kind":"Update","path":"{{{Teams}}}/{{{id}}}","fields":{"TeamUserIDs":"","Member":0,"TeamScore":0},"merge":true}]}"""
                )
            );
            await cy.AskAsync(ProfileWrite("1003", """{"TeamID":""}"""));
        }
        var led = await ann.AskAsync(
            Text(
                $$$"""{"op":"query","query":{"collection":"{{{Teams}}}","filters":[{"field":"Leader","operator":"EqualTo","value":"1003"}],"descending":[]}}"""
            )
        );
        // One team with Cy as leader may be left, that of the first round, still listing 1003
        // although a write tried to empty its list.
        Assert.Equal(
            ["1000100:1003"],
            led["documents"]!.Select(team => $"{team["id"]}:{team["fields"]!["TeamUserIDs"]}")
        );

        // Nor is a leader struck off, by themselves or by another, without handing the team on, nor named unlisted.
        Assert.Null((await ann.AskAsync(TeamWrite("Update", """{"TeamUserIDs":"1001,1002","Member":2}""")))["error"]);
        await RefusedAsync(ann, (TeamWrite("Update", """{"TeamUserIDs":"1002","Member":1}""").ToString(), "hands"));
        // Cy's profile now names the team while its TeamUserIDs does not list 1003. Bob's later
        // try to make Cy the leader is therefore refused for the missing listing.
        Assert.Null((await cy.AskAsync(ProfileWrite("1003", """{"TeamID":"1000001"}""")))["error"]);
        // Ann's profile leaves the team, but the team's document still lists her and names her
        // leader, which is the state Bob then has to resolve.
        Assert.Null((await ann.AskAsync(ProfileWrite("1001", """{"TeamID":""}""")))["error"]);
        await RefusedAsync(
            bob,
            (TeamWrite("Update", """{"TeamUserIDs":"1002","Member":1}""").ToString(), "hands"),
            (TeamWrite("Update", """{"Leader":"1003"}""").ToString(), "listed members")
        );
        // The game's own: the lead goes to a listed member as the leader goes; then the last member stays listed.
        Assert.Null(
            (await bob.AskAsync(TeamWrite("Update", """{"Leader":"1002","TeamUserIDs":"1002","Member":1}""")))["error"]
        );
        Assert.Null((await bob.AskAsync(ProfileWrite("1002", """{"TeamID":""}""")))["error"]);
        await RefusedAsync(
            cy,
            (TeamWrite("Update", """{"TeamUserIDs":"","Member":0,"TeamScore":0}""").ToString(), "deletes it")
        );
        // Bob's profile has left too, yet the team keeps 1002 both as leader and as its one listed
        // id.
        var team = await ann.AskAsync(Text($$"""{"op":"get","path":"{{Teams}}/1000001"}"""));
        Assert.Equal(("1002", "1002"), ((string?)team["fields"]!["Leader"], (string?)team["fields"]!["TeamUserIDs"]));
    }

    /// <summary>A server with Ann, who founds the team 1000001, Bob, whose profile names it, and Cy, of no team.</summary>
    private sealed class TeamOfTwo(TestServer server, Stranger ann, Stranger bob, Stranger cy) : IAsyncDisposable
    {
        public Stranger Ann => ann;

        public Stranger Bob => bob;

        public Stranger Cy => cy;

        /// <summary>
        /// The players are made one after another, and each draws the next id after 1000: Ann 1001,
        /// Bob 1002, Cy 1003. Another order would break the ids written in the tests.
        /// </summary>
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
            // The profiles name the team after it is founded. Bob's does so while TeamUserIDs is
            // still "1001", so a test that needs him listed must add him itself.
            foreach (var (id, player) in new[] { ("1001", cooks.Ann), ("1002", cooks.Bob) })
                Assert.Null((await player.AskAsync(ProfileWrite(id, """{"TeamID":"1000001"}""")))["error"]);
            return cooks;
        }

        /// <summary>
        /// Closes the players' connections before the server they are connected to.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            foreach (var player in new[] { ann, bob, cy })
                await player.DisposeAsync();
            await server.DisposeAsync();
        }
    }

    /// <summary>
    /// Takes the fields as JSON text and merges them into the profile, so fields not named stay as
    /// they were.
    /// </summary>
    private static JObject ProfileWrite(string id, string fields) =>
        Text(
            $$"""{"op":"commit","writes":[{"kind":"Update","path":"{{Profiles}}/{{id}}","fields":{{fields}},"merge":true}]}"""
        );
}
