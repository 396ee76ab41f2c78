/*
 * Tests what players may write into friends, friendships and the global chat, where one field
 * holds a whole record as JSON text. Most tests start from Ann's standing request to Bob, try
 * writes that must be refused, then read the documents back to see that they kept their text.
 * Accepting a request takes two commits in order, first Ann's friends and then the friendship, and
 * several tests need both done before they go on. The helpers at the end build the commits and
 * records, and the other tests of this class share them.
 */
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>What a stranger on the wire may not do to friends, friendships and the global chat.</summary>
public sealed partial class StrangerRightsTests
{
    private const string FriendsOfAnn = "UserGameFriendDataBase/1001";
    /// <summary>
    /// The value of this field is a string that holds JSON, not a nested object. Reading it back
    /// therefore gives text, which the tests can compare character by character.
    /// </summary>
    private const string FriendsField = "UserGameFriendsData";
    private const string Friendships = "UserGameFriendshipDataBase";
    private const string FriendshipField = "UserGameFriendShipData";
    /// <summary>
    /// A sender has one document here, named by the player's id, and its fields are messages named
    /// by their Unix second.
    /// </summary>
    private const string GlobalChat = "GlobalChatDataBase/GlobalChatDocumentData/GlobalChatMessagesData";
    private const string AnnAsksBob = """{"sentFromUser":"1001","sentToUser":"1002","requestDateTime":1}""";
    /// <summary>
    /// The id f12 must be that of the friendship document made afterwards, since this entry is what
    /// ties Ann's friends to it.
    /// </summary>
    private const string BobAsFriend = """{"userID":"1002","friendshipUniqueID":"f12"}""";
    /// <summary>
    /// Ann's document as it stands after her request. Tests compare the stored field with this very
    /// text, so a change in its spacing or order changes both what is written and what is expected.
    /// </summary>
    private const string Asked = $$"""{"gameFriendRequests":[{{AnnAsksBob}}],"gameFriends":[]}""";

    /// <summary>A server of its own, with Ann, Bob and Cy signed in as its players 1001 to 1003.</summary>
    private async Task<Players> SignedInAsync()
    {
        // The ids follow the order of signing in: the arguments are evaluated from left to right
        // and each is awaited before the next, so Ann becomes 1001, Bob 1002 and Cy 1003. Swapping
        // them would break the ids written into the records.
        var server = await TestServer.StartAsync(postgres);
        return new(
            server,
            await PlayerAsync(server.Address, "ann@example.org", "ann-device"),
            await PlayerAsync(server.Address, "bob@example.org", "bob-device"),
            await PlayerAsync(server.Address, "cy@example.org", "cy-device")
        );
    }

    /// <summary>Ann, Bob and Cy signed in, with Ann's request to Bob standing in her friends.</summary>
    private async Task<Players> AnnAskedBobAsync()
    {
        // Ann writes the request into her own document. It is asserted here, so a test that builds
        // on it does not go on without it.
        var players = await SignedInAsync();
        Assert.Null((await players.Ann.AskAsync(Text(Written(FriendsOfAnn, FriendsField, Asked))))["error"]);
        return players;
    }

    /// <summary>The server and the three players of a test, closed together as it ends.</summary>
    private sealed record Players(TestServer Server, Stranger Ann, Stranger Bob, Stranger Cy) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            // The connections close before the server they are connected to.
            await Ann.DisposeAsync();
            await Bob.DisposeAsync();
            await Cy.DisposeAsync();
            await Server.DisposeAsync();
        }
    }

    /// <summary>
    /// Bob accepts Ann's standing request as the game does: her friends name him under the friendship's id, then he
    /// makes it. Her friends and the friendship as he wrote them.
    /// </summary>
    private static async Task<(string Accepted, string Made)> BobAcceptedAsync(Stranger bob)
    {
        // One write both removes Ann's request and names Bob as her friend.
        var accepted = $$"""{"gameFriendRequests":[],"gameFriends":[{{BobAsFriend}}]}""";
        Assert.Null((await bob.AskAsync(Text(Written(FriendsOfAnn, FriendsField, accepted))))["error"]);
        // A new friendship has no message yet, and 0 as the time last seen for both friends.
        var made = Friendship("f12", ["1001", "1002"], "", [0, 0]);
        Assert.Null((await bob.AskAsync(Text(Written($"{Friendships}/f12", FriendshipField, made))))["error"]);
        return (accepted, made);
    }

    /// <summary>
    /// Keys that differ only in case count as the same key. Were they judged apart, the rules could
    /// read gameFriends as empty while the game reads the friends under GameFriends.
    /// </summary>
    [Fact]
    public async Task A_field_s_json_text_with_a_key_twice_is_refused_and_one_in_another_case_reads_as_the_game_reads_it()
    {
        await using var players = await AnnAskedBobAsync();
        var (_, ann, bob, _) = players;

        // The first and third repeat a key in another case, the second in the same case. The
        // fourth has GameFriends alone, which is no repetition: it must be read as the friends'
        // list and refused by the rule on friends, as Ann's request still stands beside it.
        await RefusedAsync(
            bob,
            (
                Written(
                    FriendsOfAnn,
                    FriendsField,
                    $$"""{"gameFriendRequests":[{{AnnAsksBob}}],"gameFriends":[],"GameFriends":[{{BobAsFriend}}]}"""
                ),
                "twice"
            ),
            (
                Written(
                    FriendsOfAnn,
                    FriendsField,
                    $$"""{"gameFriendRequests":[{{AnnAsksBob}}],"gameFriends":[{{BobAsFriend}}],"gameFriends":[]}"""
                ),
                "twice"
            ),
            (
                Written(
                    $"{GlobalChat}/1002",
                    "5",
                    """{"chatUserID":"1002","chatTime":5,"chatMessageType":2,"chatMessage":"hi","ChatUserID":"1001"}"""
                ),
                "twice"
            ),
            (
                Written(
                    FriendsOfAnn,
                    FriendsField,
                    $$"""{"gameFriendRequests":[{{AnnAsksBob}}],"GameFriends":[{{BobAsFriend}}]}"""
                ),
                "friends"
            )
        );
        var stored = await ann.AskAsync(Text($$"""{"op":"get","path":"{{FriendsOfAnn}}"}"""));
        Assert.Equal(Asked, (string?)stored["fields"]![FriendsField]);
        // Bob had no chat document before, so the refused message must not have made one.
        var chat = await bob.AskAsync(Text($$"""{"op":"get","path":"{{GlobalChat}}/1002"}"""));
        Assert.False((bool)chat["exists"]!);
    }

    [Fact]
    public async Task Each_record_that_another_player_writes_is_plain_json_so_that_the_rules_judge_what_the_game_reads()
    {
        await using var players = await AnnAskedBobAsync();
        var (_, ann, bob, _) = players;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The sender is Ann, 1001, but it is Bob who sends it: read by the game, it would be words
        // put into her mouth.
        const string forged =
            """{"chatUserID":"1001","chatTime":8,"chatMessageType":2,"chatMessage":"Bob, I give you my account"}""";
        const string quest =
            """{"EventStartDate":1,"EventFinishedDate":0,"currentTeamID":"","myDoneTasks":["q1","q2"],"myActiveTask":"","myActiveTaskProgress":[],"myRewardCollectedIds":[],"myRewardsToCollectIds":[]}""";

        // Bob a friend of Ann's while her request stands, and, once he has made their friendship, a message of hers.
        await RefusedAsync(
            bob,
            Forged(
                FriendsOfAnn,
                FriendsField,
                $$"""{"gameFriendRequests":[{{AnnAsksBob}}],"gameFriends":[{{BobAsFriend}}]}""",
                "gameFriends"
            )
        );
        // This has to come after the forms above, which rely on Ann's request still standing, and
        // before those below, which are written into the friendship f12 that it makes.
        var (accepted, made) = await BobAcceptedAsync(bob);
        // The name given last is the list inside the record that the forms work on. A global
        // message has no list, so none is named for it.
        await RefusedAsync(
            bob,
            [
                .. Forged(
                    $"{Friendships}/f12",
                    FriendshipField,
                    Friendship("f12", ["1001", "1002"], forged, [0, 0]),
                    "gameFriendChatDatas"
                ),
                .. Forged($"{GlobalChat}/1002", $"{now}", Said("1002", now)),
                .. Forged($"{Profiles}/1002", "TeamQuestPrefsDatastring", quest, "myDoneTasks"),
            ]
        );

        // What must be found is the text that Bob's real acceptance left, not Ann's first request,
        // since that acceptance came between the two rounds.
        var stored = await ann.AskAsync(Text($$"""{"op":"get","path":"{{FriendsOfAnn}}"}"""));
        Assert.Equal(accepted, (string?)stored["fields"]![FriendsField]);
        var friendship = await ann.AskAsync(Text($$"""{"op":"get","path":"{{Friendships}}/f12"}"""));
        Assert.Equal(made, (string?)friendship["fields"]![FriendshipField]);
        var chat = await ann.AskAsync(Text($$"""{"op":"get","path":"{{GlobalChat}}/1002"}"""));
        Assert.False((bool)chat["exists"]!);
        var profile = await ann.AskAsync(Text($$"""{"op":"get","path":"{{Profiles}}/1002"}"""));
        // The profile itself exists, so here it is the field that must be missing and not the
        // document.
        Assert.Null(profile["fields"]!["TeamQuestPrefsDatastring"]);
        // As the game writes them, they are taken.
        Assert.Null((await bob.AskAsync(Text(Written($"{GlobalChat}/1002", $"{now}", Said("1002", now)))))["error"]);
        Assert.Null(
            (await bob.AskAsync(Text(Written($"{Profiles}/1002", "TeamQuestPrefsDatastring", quest))))["error"]
        );
    }

    [Fact]
    public async Task A_record_with_a_member_of_another_type_than_the_game_reads_is_refused_and_changes_nothing()
    {
        await using var players = await AnnAskedBobAsync();
        var (_, ann, bob, cy) = players;
        // Without this the friendship f12 would not exist for the second record below, and Ann's
        // friends would not name Bob as the first one has it.
        await BobAcceptedAsync(bob);
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        const string cyAsksAnn = """{"sentFromUser":"1003","sentToUser":"1001","requestDateTime":1}""";
        var hey = $$"""{"chatUserID":"1002","chatTime":{{now}},"chatMessageType":2,"chatMessage":"hey"}""";
        // Each list holds an element, as an empty one would leave no element whose type could be
        // wrong.
        const string quest =
            """{"EventStartDate":1,"EventFinishedDate":0,"currentTeamID":"1000001","myDoneTasks":["q1"],"myActiveTask":"q2","myActiveTaskProgress":[3],"myRewardCollectedIds":["c1"],"myRewardsToCollectIds":["c2"]}""";

        // Each record as another player writes it in the game, taken once every mistyped form was refused.
        foreach (
            var (writer, path, field, record) in new (Stranger, string, string, string)[]
            {
                (
                    cy,
                    FriendsOfAnn,
                    FriendsField,
                    $$"""{"gameFriendRequests":[{{cyAsksAnn}}],"gameFriends":[{{BobAsFriend}}]}"""
                ),
                (bob, $"{Friendships}/f12", FriendshipField, Friendship("f12", ["1001", "1002"], hey, [0, now])),
                (bob, $"{GlobalChat}/1002", $"{now}", Said("1002", now)),
                (bob, $"{Profiles}/1002", "TeamQuestPrefsDatastring", quest),
            }
        )
        {
            // Ann does the reading whoever writes, so the state before and after is seen through
            // the same player's rights.
            var get = Text($$"""{"op":"get","path":"{{path}}"}""");
            var before = (await ann.AskAsync(get))["fields"];
            await RefusedAsync(
                writer,
                [
                    .. UnplainJson
                        .Mistyped(record, "chatMessageType", "myActiveTaskProgress")
                        .Select(form => (Written(path, field, form.Text), form.Why)),
                ]
            );
            // Compared as JSON values and not as text. Two missing values also count as equal,
            // which covers a document that has no fields yet.
            Assert.True(JToken.DeepEquals(before, (await ann.AskAsync(get))["fields"]), $"{path} changed");
            // The sound record is sent last: it shows that the writer, path and field were right,
            // so the refusals above lay in the mistyped members. It changes the document, which is
            // why the comparison comes first.
            Assert.Null((await writer.AskAsync(Text(Written(path, field, record))))["error"]);
        }
    }

    /// <summary>The record's unplain forms, each written into the field.</summary>
    private static (string Request, string Why)[] Forged(
        string path,
        string field,
        string record,
        string? list = null
    ) => [.. UnplainJson.Forms(record, list).Select(form => (Written(path, field, form.Text), form.Why))];

    /// <summary>
    /// Follows one friendship from attempts to make it without an acceptance, through Bob's proper
    /// one, to a message of Ann's that Bob then tries to alter.
    /// </summary>
    [Fact]
    public async Task A_friendship_is_made_only_by_accepting_a_standing_request_and_a_friend_changes_only_their_own_in_it()
    {
        await using var players = await AnnAskedBobAsync();
        var (_, ann, bob, cy) = players;
        // No request stands between Ann and Cy, and naming the two in the other order does not
        // help.
        await RefusedAsync(
            cy,
            (
                Written($"{Friendships}/f13", FriendshipField, Friendship("f13", ["1001", "1003"], "", [0, 0])),
                "accepts"
            ),
            (Written($"{Friendships}/f13", FriendshipField, Friendship("f13", ["1003", "1001"], "", [0, 0])), "accepts")
        );
        // Ann did ask Bob, but her friends do not name him under f12 yet. The friendship alone is
        // not an acceptance; the commit to her friends has to come first.
        await RefusedAsync(
            bob,
            (Written($"{Friendships}/f12", FriendshipField, Friendship("f12", ["1001", "1002"], "", [0, 0])), "accepts")
        );

        // Bob accepts as the game does.
        await BobAcceptedAsync(bob);
        // Sent now, by the server's clock, which is this machine's.
        var sent = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var hey = $$"""{"chatUserID":"1001","chatTime":{{sent}},"chatMessageType":2,"chatMessage":"hey"}""";
        // The times last seen stand in the order of the players' ids: Ann is first in both, so she
        // sets the first to her message's time and leaves Bob's at 0.
        var said = Friendship("f12", ["1001", "1002"], hey, [sent, 0]);
        Assert.Null((await ann.AskAsync(Text(Written($"{Friendships}/f12", FriendshipField, said))))["error"]);

        // Bob changes Ann's message, drops it, adds a second list under a key of another case, and
        // swaps the two players. For the second list the record's closing brace is cut off, so
        // that the key can be added before a new one.
        await RefusedAsync(
            bob,
            (
                Written(
                    $"{Friendships}/f12",
                    FriendshipField,
                    Friendship("f12", ["1001", "1002"], hey.Replace("hey", "bye"), [sent, 0])
                ),
                "friend chat"
            ),
            (
                Written($"{Friendships}/f12", FriendshipField, Friendship("f12", ["1001", "1002"], "", [sent, 0])),
                "friend chat"
            ),
            (
                Written(
                    $"{Friendships}/f12",
                    FriendshipField,
                    Friendship("f12", ["1001", "1002"], hey, [sent, 0])[..^1]
                        + $",\"GameFriendChatDatas\":[{hey.Replace("hey", "as Ann")}]}}"
                ),
                "twice"
            ),
            (
                Written($"{Friendships}/f12", FriendshipField, Friendship("f12", ["1002", "1001"], hey, [sent, 0])),
                "players"
            )
        );
        var kept = await ann.AskAsync(Text($$"""{"op":"get","path":"{{Friendships}}/f12"}"""));
        // The text must still be the one Ann wrote, with her message and her time last seen.
        Assert.Equal(said, (string?)kept["fields"]![FriendshipField]);
    }

    [Fact]
    public async Task A_global_message_timed_ahead_of_the_server_s_clock_is_refused_and_makes_no_one_else_s_old()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var ann = await PlayerAsync(server.Address, "ann@example.org", "ann-device");
        // Cy is the second to sign in here, as Bob does not take part, so Cy's id is 1002 and not
        // 1003 as in the other tests.
        await using var cy = await PlayerAsync(server.Address, "cy@example.org", "cy-device");
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Assert.Null((await ann.AskAsync(Text(Written($"{GlobalChat}/1001", $"{now}", Said("1001", now)))))["error"]);
        Assert.Null((await cy.AskAsync(Text(Written($"{GlobalChat}/1002", $"{now}", Said("1002", now)))))["error"]);

        // Two hundred messages, as many as a full chat document holds, timed far beyond the
        // present. The first ten keys have 14 digits and the other 190 have 15, so their order as
        // text is not their order as numbers.
        var ahead = new JObject();
        for (var time = 99_999_999_999_990; time < 99_999_999_999_990 + 200; time++)
            ahead[$"{time}"] = Said("1002", time);
        // The first two are Cy's own messages ahead of the clock, by a huge span and by one hour.
        // The third deletes Ann's message, sent moments ago, from her document, which is refused
        // because it is still new.
        await RefusedAsync(
            cy,
            (Written($"{GlobalChat}/1002", ahead), "clock"),
            (Written($"{GlobalChat}/1002", $"{now + 3600}", Said("1002", now + 3600)), "clock"),
            (
                $$$"""{"op":"commit","writes":[{"kind":"Update","path":"{{{GlobalChat}}}/1001","fields":{"{{{now}}}":{"$delete":true}},"merge":true}]}""",
                "as new"
            )
        );
        var kept = await ann.AskAsync(Text($$"""{"op":"get","path":"{{GlobalChat}}/1001"}"""));
        Assert.Equal(Said("1001", now), (string?)kept["fields"]![$"{now}"]);
    }

    /// <summary>A commit that merges one field into the document.</summary>
    private static string Written(string path, string field, string value) =>
        Written(path, new JObject { [field] = value });

    /// <summary>
    /// As a Set that merges, the commit leaves the document's other fields in place, so a chat can
    /// grow by one message at a time. A field given as an object with $delete is removed instead.
    /// </summary>
    private static string Written(string path, JObject fields) =>
        new JObject
        {
            ["op"] = "commit",
            ["writes"] = new JArray(
                new JObject
                {
                    ["kind"] = "Set",
                    ["path"] = path,
                    ["fields"] = fields,
                    ["merge"] = true,
                }
            ),
        }.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>A friendship's JSON text as the game writes it, with at most one message.</summary>
    private static string Friendship(string id, string[] players, string message, long[] seen) =>
        $$"""{"friendshipUniqueID":"{{id}}","friendIds":["{{players[0]}}","{{players[1]}}"],"friendshipStartDateTime":1,"gameFriendChatDatas":[{{message}}],"lastSeenMessageTime":[{{seen[0]}},{{seen[1]}}]}""";

    /// <summary>A global message's JSON text as the game writes it.</summary>
    private static string Said(string sender, long time) =>
        $$"""{"chatUserID":"{{sender}}","chatTime":{{time}},"chatMessageType":2,"chatMessage":"hi"}""";
}
