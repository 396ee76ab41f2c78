/*
 * Checks that teams, friends, chats and cloud saves grow only as far as the game's own play would
 * take them. Two tests walk a story in order on one server, where writes that are taken, such as a
 * founding or a profile's team, become the ground for later refusals. The third sends foundings at
 * once from several connections of one player, to show that the limit of one team holds when
 * requests race. The helpers at the end build a team's record and the commits that found or update
 * it.
 */
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>What a stranger on the wire may make: what the game makes, for the players and teams that exist.</summary>
public sealed partial class StrangerRightsTests
{
    [Fact]
    public async Task A_player_founds_one_team_as_the_game_does_and_its_score_rises_only_by_its_members_levels()
    {
        await using var players = await AnnAskedBobAsync();
        var (_, ann, bob, _) = players;
        // The values are tried one fault at a time. Ann is at level 20, so a team of hers alone
        // must score 20: 21 is already one too many. The last commit holds two sound teams, and is
        // refused for founding both together.
        await RefusedAsync(
            ann,
            (Founding("42", Team("42")), "as the game draws it"),
            (Founding("0001000002", Team("0001000002")), "as the game draws it"),
            (Founding("99999999", Team("99999999")), "as the game draws it"),
            (Founding("1000002", Team("1000003")), "id of its document"),
            (Founding("1000002", Team("1000002", score: 30_500)), "sum of its members' levels"),
            (Founding("1000002", Team("1000002", score: 21)), "sum of its members' levels"),
            (Founding("1000002", Team("1000002", members: "1001,1002")), "only member"),
            (Founding("1000002", Team("1000002", extra: ",\"TrmScore\":100")), "are 0"),
            (Founding("1000002", Team("1000002"), Team("1000003")), "one team at a time")
        );
        Assert.Null((await ann.AskAsync(Text(Founding("1000002", Team("1000002")))))["error"]);
        // The same shape of founding was just taken, so what refuses this one is the team that Ann
        // now leads.
        await RefusedAsync(
            ann,
            (Founding("1000003", Team("1000003")), "one team at a time"),
            (Updating("1000002", """{"TeamScore":21}"""), "sum of its members' levels")
        );

        // Bob joins: the score takes his level, and no more; he founds a team of his own, and then leads no other.
        Assert.Null((await ann.AskAsync(ProfileWrite("1001", """{"TeamID":"1000002"}""")))["error"]);
        // Bob's own profile names the team before he adds himself to its members. He brings 20 to
        // Ann's 20, so the score 41 is refused and 40 is taken.
        Assert.Null((await bob.AskAsync(ProfileWrite("1002", """{"TeamID":"1000002"}""")))["error"]);
        await RefusedAsync(
            bob,
            (Updating("1000002", """{"TeamUserIDs":"1001,1002","Member":2,"TeamScore":41}"""), "members' levels")
        );
        Assert.Null(
            (
                await bob.AskAsync(
                    Text(Updating("1000002", """{"TeamUserIDs":"1001,1002","Member":2,"TeamScore":40}"""))
                )
            )["error"]
        );
        Assert.Null((await bob.AskAsync(Text(Founding("1000004", Team("1000004", leader: "1002")))))["error"]);
        // Bob leads 1000004 by now, so Ann cannot hand him hers: the limit counts a team received
        // as well as a team founded.
        await RefusedAsync(ann, (Updating("1000002", """{"Leader":"1002"}"""), "one team at a time"));
        // With three dollar signs an interpolation takes three braces, so the two that close the
        // JSON stand as plain text.
        var teams = await ann.AskAsync(
            Text($$$"""{"op":"query","query":{"collection":"{{{Teams}}}","filters":[],"descending":[]}}""")
        );
        Assert.Equal(
            ["1000002:40", "1000004:20"],
            teams["documents"]!.Select(team => $"{team["id"]}:{team["fields"]!["TeamScore"]}")
        );
    }

    [Fact]
    public async Task Every_collection_takes_documents_only_for_players_and_teams_that_exist_and_no_more_than_the_game_keeps()
    {
        await using var players = await AnnAskedBobAsync();
        var (_, ann, bob, cy) = players;
        Assert.Null((await ann.AskAsync(Text(Founding("1000002", Team("1000002")))))["error"]);
        Assert.Null((await ann.AskAsync(ProfileWrite("1001", """{"TeamID":"1000002"}""")))["error"]);
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The keys are consecutive seconds going back from now, and each message's own time equals
        // its key. A count of 200 runs from now to now - 199.
        var messages = (int count) =>
            new JObject(
                Enumerable.Range(0, count).Select(age => new JProperty($"{now - age}", Said("1003", now - age)))
            );
        const string chats = "FBLeaderBoardNew/LeaderBoard/LBChat";
        var cyAsks =
            $$"""{"gameFriendRequests":[{"sentFromUser":"1003","sentToUser":"9999","requestDateTime":1}],"gameFriends":[]}""";
        // Player 9999 and team 7777777 do not exist here. Where Cy writes in the name of 9999, the
        // refusal expected is often the one about another player's document, which also keeps such
        // documents from being made.
        await RefusedAsync(
            cy,
            (Written("UserGameFriendDataBase/9999", FriendsField, cyAsks), "No player has this id"),
            (Written("SaveUserDataRoot/1003/Data/Junk", "Coins", "1"), "cloud save holds only"),
            (Written("SaveUserDataRoot/1003/Data/TruckDoc_32", "Level", "1"), "cloud save holds only"),
            (
                Written($"{chats}/7777777/Messages/1003", "1", "RequestToJoinTeamType:cy wants to join the Team"),
                "while its team exists"
            ),
            (Written($"{chats}/1000002", "Junk", "1"), "root document"),
            (Written($"{GlobalChat}/1003", messages(201)), "at most 200 messages"),
            // Each of the other collections a player writes, for a player who does not exist.
            (Written($"{Profiles}/9999", "ID", "9999"), "own player"),
            (Written("SaveUserDataRoot/9999/Data/GlobalData", "Coins", "1"), "another player's"),
            (
                Written($"{Friendships}/f99", FriendshipField, Friendship("f99", ["9999", "1003"], "", [0, 0])),
                "accepts"
            ),
            (Written("FBLeaderBoardNew/LeaderBoard/LBLivesData/9999", "1", "1003:Cy"), "mailbox"),
            (Written($"{GlobalChat}/9999", $"{now}", Said("9999", now)), "Another player's global chat"),
            (Founding("1000005", Team("1000005", leader: "9999")), "founder")
        );
        // Ann is in this team, so it is the missing profile of 9999 that refuses the write and not
        // her place in the chat.
        await RefusedAsync(ann, (Written($"{chats}/1000002/Messages/9999", "1", "PromoteType:x"), "profile exists"));

        // A friend is named once for one request accepted.
        var twice =
            $$"""{"gameFriendRequests":[],"gameFriends":[{{BobAsFriend}},{"userID":"1002","friendshipUniqueID":"f13"}]}""";
        // The two entries carry different friendship ids, f12 and f13, yet Ann's one request can
        // be accepted for just one of them.
        await RefusedAsync(bob, (Written(FriendsOfAnn, FriendsField, twice), "name you once"));
        const string CyAsksAnn = """{"sentFromUser":"1003","sentToUser":"1001","requestDateTime":1}""";
        // The second copy has the time 2 instead of 1, so the two requests are not equal as text
        // and must be matched by their sender.
        var askedTwice =
            $$"""{"gameFriendRequests":[{{AnnAsksBob}},{{CyAsksAnn}},{{CyAsksAnn.Replace(":1}", ":2}")}}],"gameFriends":[]}""";
        await RefusedAsync(cy, (Written(FriendsOfAnn, FriendsField, askedTwice), "one request of yours"));

        // The game's own: a full global chat document, which takes a new message only as it loses its oldest.
        Assert.Null((await cy.AskAsync(Text(Written($"{GlobalChat}/1003", messages(200)))))["error"]);
        var next = new JObject { [$"{now + 1}"] = Said("1003", now + 1) };
        await RefusedAsync(cy, (Written($"{GlobalChat}/1003", next), "at most 200 messages"));
        // The oldest of the 200 messages has the age 199. Deleting it in the commit that adds one
        // keeps the count at 200, while the same addition without the deletion made 201 and was
        // refused.
        next[$"{now - 199}"] = new JObject { ["$delete"] = true };
        Assert.Null((await cy.AskAsync(Text(Written($"{GlobalChat}/1003", next))))["error"]);
        // TruckDoc_31 is taken where TruckDoc_32 was refused above, which marks the upper edge of
        // the names allowed.
        Assert.Null(
            (await cy.AskAsync(Text(Written("SaveUserDataRoot/1003/Data/TruckDoc_31", "Level", "1"))))["error"]
        );
        // Ann's request still stands after the refused writes, so one plain acceptance goes
        // through.
        await BobAcceptedAsync(bob);
    }

    /// <summary>
    /// The twenty ids, 1000010 to 1000019 and 1000030 to 1000039, are all different, so no founding
    /// can fail because its document is taken. What the requests compete for is Ann's one place as
    /// a leader.
    /// </summary>
    [Fact]
    public async Task Twenty_foundings_sent_at_once_from_ten_devices_found_one_team()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var ann = await PlayerAsync(server.Address, "ann@example.org", "ann-device");
        var devices = new List<Stranger>();
        for (var device = 0; device < 10; device++)
        {
            // Each round signs in anew with Ann's email and password, and the token from that
            // answer is handed to a connection with its own device id.
            var (_, signedIn) = await Stranger.PostAsync(
                server.Address,
                "sign-in",
                new JObject { ["email"] = "ann@example.org", ["password"] = Password }.ToString()
            );
            devices.Add(await GuestAsync(server.Address, $"ann-device-{device}", (string)signedIn["token"]!));
        }
        try
        {
            // Each device founds two teams, one after the other, while the others found theirs.
            var answers = await Task.WhenAll(
                devices.Select(
                    async (device, at) =>
                        new[]
                        {
                            await device.AskAsync(Text(Founding($"{1_000_010 + at}", Team($"{1_000_010 + at}")))),
                            await device.AskAsync(Text(Founding($"{1_000_030 + at}", Team($"{1_000_030 + at}")))),
                        }
                )
            );
            // Twenty answers in one list: exactly one may lack an error, and the other nineteen
            // must name the limit, so a server failure in the race does not pass for a refusal.
            var refusals = answers.SelectMany(pair => pair).Select(answer => (string?)answer["error"]).ToList();
            Assert.Single(refusals, refusal => refusal is null);
            Assert.All(refusals.OfType<string>(), refusal => Assert.Contains("one team at a time", refusal));
            var teams = await ann.AskAsync(
                Text($$$"""{"op":"query","query":{"collection":"{{{Teams}}}","filters":[],"descending":[]}}""")
            );
            // The store is asked as well, since a second team could have been written although its
            // answer was an error.
            Assert.Single(teams["documents"]!);
        }
        finally
        {
            // The connections sit in a list and not in using declarations, so they are closed
            // here, also when an assertion above fails.
            foreach (var device in devices)
                await device.DisposeAsync();
        }
    }

    /// <summary>A team's record as the game founds it, by Ann at level 20 unless told otherwise.</summary>
    private static JObject Team(
        string id,
        string leader = "1001",
        string? members = null,
        int score = 20,
        string extra = ""
    ) =>
        JObject.Parse(
            $$"""{"TeamID":"{{id}}","Leader":"{{leader}}","TeamName":"Grill","TeamUserIDs":"{{members ?? leader}}","CoLeader":"","Member":{{(members ?? leader).Split(',').Length}},"TeamScore":{{score}},"Help":0{{extra}}}"""
        );

    /// <summary>One commit that sets each team under the id of the first.</summary>
    private static string Founding(string id, params JObject[] teams) =>
        new JObject
        {
            ["op"] = "commit",
            ["writes"] = new JArray(
                teams.Select(
                    (team, at) =>
                        new JObject
                        {
                            ["kind"] = "Set",
                            ["path"] = $"{Teams}/{(at == 0 ? id : (string)team["TeamID"]!)}",
                            ["fields"] = team,
                            ["merge"] = false,
                        }
                )
            ),
        }.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>
    /// The fields are pasted in as they are, so they must be the text of a whole JSON object.
    /// Unlike a founding, this is an Update that merges, and members it does not name are left out
    /// of the commit.
    /// </summary>
    private static string Updating(string id, string fields) =>
        $$"""{"op":"commit","writes":[{"kind":"Update","path":"{{Teams}}/{{id}}","fields":{{fields}},"merge":true}]}""";
}
