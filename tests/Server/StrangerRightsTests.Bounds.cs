/*
 * Sends writes over a live connection and checks which of them the server takes. The first test
 * walks a table of writes, reading the document before and after a refusal to show that nothing
 * changed. The second plays one story: Ann's request to Bob and her team are set up first, then Cy
 * and Bob write into documents that are not theirs. There a refused write is followed by a
 * well-formed one that must be taken, so a server that refused everything would fail as well.
 */
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public sealed partial class StrangerRightsTests
{
    /// <summary>
    /// The rows run in the table's order against one server, so a write that is taken stays for the
    /// rows after it. A guests' row is tried twice, by Bob and by a guest; another row has one
    /// writer.
    /// </summary>
    [Fact]
    public async Task Writes_on_the_wire_beyond_what_the_game_writes_are_refused_and_change_nothing_and_its_own_are_taken()
    {
        await using var players = await SignedInAsync();
        var (server, ann, bob, _) = players;
        await using var guest = await GuestAsync(server.Address, "eve-device");
        foreach (var write in WritesBeyondTheGame.Table(DateTimeOffset.UtcNow))
        foreach (var writer in write.IsGuests ? [bob, guest] : new[] { write.IsAnn ? ann : bob })
        {
            var read = new JObject { ["op"] = "get", ["path"] = write.Path };
            var before = await writer.AskAsync(read);
            // A kind other than Update is sent as Set, and merge is off just for the kind Set, so
            // a row of a third kind would travel as a Set that merges.
            var answer = await writer.AskAsync(
                new JObject
                {
                    ["op"] = "commit",
                    ["writes"] = new JArray(
                        new JObject
                        {
                            ["kind"] = write.Kind == "Update" ? "Update" : "Set",
                            ["path"] = write.Path,
                            ["fields"] = write.Fields,
                            ["merge"] = write.Kind != "Set",
                        }
                    ),
                }
            );
            var refusal = (string?)answer["error"];
            var told = $"{write.Kind} of {write.Path} was answered \"{refusal}\"";
            // A row without a reason must be taken. A row with one must be refused in words that
            // contain it, so a refusal for another cause fails too.
            Assert.True(write.Why is null ? refusal is null : refusal?.Contains(write.Why) == true, told);
            if (write.Why is not null)
                Assert.Equal(before["fields"]?.ToString(), (await writer.AskAsync(read))["fields"]?.ToString());
        }
        var clock = await guest.AskAsync(new JObject { ["op"] = "get", ["path"] = WritesBeyondTheGame.Clock });
        // The number is read as .NET ticks in UTC, unlike the Unix seconds that name chat
        // messages.
        var stamp = new DateTime((long)clock["fields"]!["myTimestamp"]!["$timestamp"]!, DateTimeKind.Utc);
        Assert.InRange(stamp, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);
    }

    [Fact]
    public async Task Others_documents_take_from_a_stranger_only_what_the_game_writes_there_and_at_its_sizes()
    {
        await using var players = await AnnAskedBobAsync();
        var (_, ann, bob, cy) = players;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var far = new string('x', 900_000);

        // Cy, of no team, asks once to join Ann's public team, and joins it once, as the game words both.
        var founding =
            """{"Leader":"1001","TeamName":"Grill","TeamUserIDs":"1001","CoLeader":"","Member":1,"TeamScore":20}""";
        Assert.Null((await ann.AskAsync(TeamWrite("Set", founding)))["error"]);
        Assert.Null((await ann.AskAsync(ProfileWrite("1001", """{"TeamID":"1000001"}""")))["error"]);
        const string CyInChat = "FBLeaderBoardNew/LeaderBoard/LBChat/1000001/Messages/1003";
        const string Asks = "RequestToJoinTeamType:Cy wants to join the Team";
        // One field a second back from now, each of 22 + 500 characters: 1,800 of them make
        // 939,600 characters of text.
        var flood = new JObject(
            Enumerable
                .Range(0, 1_800)
                .Select(at => new JProperty($"{now - at}", $"RequestToJoinTeamType:{new string('x', 500)}"))
        );
        await RefusedAsync(
            cy,
            (Written(CyInChat, flood), "as the game words them"),
            (Written(CyInChat, $"{now}", $"RequestToJoinTeamType:{new string('x', 500)}"), "as the game words them"),
            (Written(CyInChat, new JObject { [$"{now}"] = Asks, [$"{now - 1}"] = Asks }), "one request")
        );
        Assert.Null((await cy.AskAsync(Text(Written(CyInChat, $"{now}", Asks))))["error"]);
        // The key is a second later, so this is a new field and not a rewrite of the first
        // request. The later join is taken once in the same way, which leaves the two fields
        // counted below.
        await RefusedAsync(cy, (Written(CyInChat, $"{now + 1}", Asks), "one request"));
        const string Joins = "JoinedTeamType:Cy has joined the Team";
        Assert.Null((await cy.AskAsync(Text(Written(CyInChat, $"{now + 2}", Joins))))["error"]);
        await RefusedAsync(cy, (Written(CyInChat, $"{now + 3}", Joins), "one request"));
        var chat = await ann.AskAsync(Text($$"""{"op":"get","path":"{{CyInChat}}"}"""));
        Assert.Equal(2, ((JObject)chat["fields"]!).Count);

        // Cy's request to Ann holds no member that the game does not write, and ids as long as the game's.
        const string CyAsksAnn = """{"sentFromUser":"1003","sentToUser":"1001","requestDateTime":1}""";
        // The request's text has a single closing brace, so the replacement adds the member
        // exactly once.
        var padded = CyAsksAnn.Replace("}", $$""","note":"{{far}}"}""");
        const string CyAsksFar = """{"sentFromUser":"1003","sentToUser":"FAR","requestDateTime":1}""";
        // Ann's standing request stays first, so that Cy's write adds to her list without removing
        // from it; the extra text lands in the outer record, after both lists.
        string Requests(string request, string more = "") =>
            $$"""{"gameFriendRequests":[{{AnnAsksBob}},{{request}}],"gameFriends":[]{{more}}}""";
        await RefusedAsync(
            cy,
            (Written(FriendsOfAnn, FriendsField, Requests(padded)), "does not write there"),
            (Written(FriendsOfAnn, FriendsField, Requests(CyAsksAnn, $$""","note":"{{far}}" """)), "does not write"),
            (Written(FriendsOfAnn, FriendsField, Requests(CyAsksFar.Replace("FAR", far))), "more than the game")
        );
        var friends = await ann.AskAsync(Text($$"""{"op":"get","path":"{{FriendsOfAnn}}"}"""));
        Assert.Equal(Asked, (string?)friends["fields"]![FriendsField]);
        Assert.Null((await cy.AskAsync(Text(Written(FriendsOfAnn, FriendsField, Requests(CyAsksAnn)))))["error"]);

        // The jackpot names Bob as his profile does.
        Assert.Null(
            (await bob.AskAsync(ProfileWrite("1002", """{"DisplayName":"Bob","AvtarPic":4,"AvtarFrame":1}""")))["error"]
        );
        var ticks = DateTime.UtcNow.Ticks;
        string Jackpot(string name, int pic, int frame) =>
            Written(
                AccessRules.JackpotRecord,
                JObject.Parse(
                    $$"""{"Time":{{ticks}},"UserId":"1002","DisplayName":"{{name}}","AvtarPic":{{pic}},"AvtarFrame":{{frame}}}"""
                )
            );
        // Each differs from Bob's profile in one value alone: the name, the picture 7 for 4, or
        // the frame 2 for 1.
        await RefusedAsync(
            bob,
            (Jackpot("Admin", 4, 1), "profile does"),
            (Jackpot("Bob", 7, 1), "profile does"),
            (Jackpot("Bob", 4, 2), "profile does")
        );
        Assert.Null((await bob.AskAsync(Text(Jackpot("Bob", 4, 1))))["error"]);
    }
}
