/*
 * Builds one list of document writes, each with the reason expected for its refusal, or null where
 * the store has to take it. Bounds are tried in pairs, such as a name of 12 letters and one of 13.
 * Table makes the fields through small local builders, and Beyond derives bad writes, field by
 * field, from a record of good values. Writes that are taken leave state that later ones are
 * judged against, so moving or adding one can change why a later write is refused.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>
/// Writes that the game never sends, each beside the game's own at the bound, in the order that a store plays them:
/// Ann (1001) and Bob (1002) are signed-in players with profiles of their own. Every store plays the same table, by
/// the game's client and on the wire as raw text.
/// </summary>
public static class WritesBeyondTheGame
{
    /// <summary>
    /// Ids are texts because they name documents in the paths and stand in comma-separated lists
    /// such as "7,9,1002".
    /// </summary>
    public const string Ann = "1001";
    public const string Bob = "1002";
    private const string Board = "FBLeaderBoardNew/LeaderBoard";
    private const string Team = "1000001";

    /// <summary>
    /// One write: by Ann, else by Bob, and by a guest too where the rule holds for guests alike. Its kind is "Set",
    /// "Merge" or "Update"; the reason it is refused for, or null when the store takes it.
    /// </summary>
    public sealed record Write(
        bool IsAnn,
        string Path,
        string Kind,
        JObject Fields,
        string? Why,
        bool IsGuests = false
    );

    /// <summary>
    /// The document is named by its player's id, so a write by Bob to ProfileOf(Ann) is one to
    /// another's profile.
    /// </summary>
    public static string ProfileOf(string id) => $"{Board}/LBDataNewTST/{id}";

    public const string Clock = "TestTime/TimeStore";

    /// <summary>
    /// Each field of a record as the game writes it, given another type of value and then more than the game does: a
    /// text far too long, a number beyond the game's 32 bits or below 0, or what <paramref name="beyond"/> says. Each
    /// is refused for its field, or by the rule that judges that field before, as <paramref name="judged"/> tells.
    /// </summary>
    private static IEnumerable<Write> Beyond(
        Func<string, string, JObject, string?, Write> write,
        string path,
        string kind,
        Dictionary<string, object?> record,
        Dictionary<string, JToken> beyond,
        Dictionary<string, string>? judged = null
    )
    {
        // One field to a write, so that a refusal can be laid to that field. The record gives the
        // names and, through its values, the types.
        foreach (var (key, value) in record)
        {
            // The usual reason is the field's name in quotes. An entry in judged replaces it for
            // both of the field's writes: TeamID expects "public team" for the number 7 and for
            // the overlong text alike.
            var why = judged?.GetValueOrDefault(key) ?? $"\"{key}\"";
            // The text "7" reads as a number, so a store that converted types instead of checking
            // them would take it. A null value lands here too, being neither text nor bool.
            JToken other =
                value is string ? 7
                : value is bool ? "true"
                : "7";
            yield return write(path, kind, new JObject { [key] = other }, why);
            // An entry in beyond wins over the default for the type: AvtarPic gets 10, one past
            // its bound of 9. Without an entry, an int gets 1L << 32 = 4,294,967,296, past the
            // 2,147,483,647 that it can hold, and a long gets -1. BonusLevelEndOnRound needs its
            // entry of -2, since -1 is a value that the store takes.
            JToken? over =
                beyond.GetValueOrDefault(key)
                ?? value switch
                {
                    string => new string('x', 900_000),
                    int => 1L << 32,
                    long => -1,
                    _ => null,
                };
            // A bool or a null without an entry has nothing past its bound, so it yields the wrong
            // type alone.
            if (over is not null)
                yield return write(path, kind, new JObject { [key] = over }, why);
        }
    }

    /// <summary>The table, timed by the store's clock as it stands now.</summary>
    public static Write[] Table(DateTimeOffset now)
    {
        // Worked out once, so that a time repeated in several writes is the same in each. Ticks of
        // 100 ns go into the jackpot's Time and DailyLeaderBoardDate, whole seconds into the
        // chats, the friendship and LastUpdateTime; mixing them up would put a time far outside
        // what the store takes.
        var (seconds, ticks) = (now.ToUnixTimeSeconds(), now.UtcTicks);
        // Far past the longest text that the table expects to be taken, 16,384 letters. It is used
        // beside the value one past the bound, so that both a near and a gross excess are tried.
        var far = new string('x', 900_000);
        // Gives a text of an exact length, for pairs at a bound: Long(60) is taken as a Slogan and
        // Long(61) refused.
        string Long(int length) => new('n', length);
        // Bob's messages lie in a document named by his id below the team's number. A team message
        // is a kind, a colon and the text, and the bound of 500 counts the text alone: "ChatType:"
        // with 500 letters after it is taken.
        var (team, teamChat) = ($"{Board}/LBTeam/{Team}", $"{Board}/LBChat/{Team}/Messages/{Bob}");
        var global = $"GlobalChatDataBase/GlobalChatDocumentData/GlobalChatMessagesData/{Bob}";
        // The friend list is Ann's, though Bob writes to it as well. The friendship's name, f12,
        // has to agree with the friendshipUniqueID inside its own data and in Ann's entry for Bob.
        var (friends, friendship) = ($"UserGameFriendDataBase/{Ann}", "UserGameFriendshipDataBase/f12");
        // A null asks the store to fill in its own time; a number in its place is a time of the
        // writer's choosing, which the clock refuses. One object can serve several writes, as
        // Newtonsoft.Json clones a token that already has a parent.
        var stamp = new JObject { ["$timestamp"] = null };
        // A name given twice throws, as a JObject holds each property once.
        JObject Fields(params (string Name, JToken? Value)[] fields) =>
            new(fields.Select(field => new JProperty(field.Name, field.Value)));
        // Left to themselves, pic is 1 and frame is 2. Only the frame agrees with the profile that
        // Bob has by then, so a taken record must name its picture, 9. The name "bob" differs from
        // that profile too, so the cases that use it need the field's own bound to be judged
        // before the profile is compared.
        JObject Jackpot(
            long time,
            JToken name,
            JToken? pic = null,
            JToken? frame = null,
            params (string, JToken?)[] more
        ) =>
            Fields([
                ("Time", time),
                ("UserId", Bob),
                ("DisplayName", name),
                ("AvtarPic", pic ?? 1),
                ("AvtarFrame", frame ?? 2),
                .. more,
            ]);
        // Only the name varies. Leader, TeamUserIDs and Member agree with each other, one id and a
        // count of 1, so a refusal can be laid to the name. The description sits at its bound: 30
        // letters here, while a later write of 31 is refused.
        JObject Founded(string name) =>
            Fields(
                ("Leader", Bob),
                ("TeamName", name),
                ("TeamDESC", Long(30)),
                ("TeamUserIDs", Bob),
                ("CoLeader", ""),
                ("Member", 1),
                ("TeamType", "Public"),
                ("LastUpdateTime", 0)
            );
        // A member that the game does not read pads a message beyond what the game writes.
        JObject Said(long key, string text, long? time = null, string? padding = null) =>
            Fields(
                (
                    $"{key}",
                    JsonConvert.SerializeObject(
                        new
                        {
                            chatUserID = Bob,
                            chatTime = time ?? key,
                            chatMessageType = 2,
                            chatMessage = text,
                            padding,
                        },
                        new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore }
                    )
                )
            );
        // The first message of the friendship, at the bound of 500 letters. Once taken, it leads
        // each later list of messages unchanged, so that the message after it is the only new one.
        var said = new
        {
            chatUserID = Bob,
            chatTime = seconds,
            chatMessageType = 2,
            chatMessage = Long(500),
        };
        // The whole friendship is one JSON text in one field, so adding a message means writing
        // the full list again. Called without messages it gives an empty list, which is how the
        // friendship begins.
        JObject Friendship(params object[] messages) =>
            Fields(
                (
                    "UserGameFriendShipData",
                    JsonConvert.SerializeObject(
                        new
                        {
                            friendshipUniqueID = "f12",
                            friendIds = new[] { Ann, Bob },
                            friendshipStartDateTime = seconds,
                            gameFriendChatDatas = messages,
                            lastSeenMessageTime = new[] { 0, 0 },
                        }
                    )
                )
            );
        // The members are those of the first message, so only the text or the time given here can
        // be at fault.
        object Sent(string text, long time) =>
            new
            {
                chatUserID = Bob,
                chatTime = time,
                chatMessageType = 2,
                chatMessage = text,
            };
        // Requests and friends share one JSON text, so each write states both lists; Bob's
        // friending leaves the requests empty. The bare number 7 in this field is refused for its
        // type.
        JObject FriendsOfAnn(object[] requests, object[] friended) =>
            Fields(
                (
                    "UserGameFriendsData",
                    JsonConvert.SerializeObject(new { gameFriendRequests = requests, gameFriends = friended })
                )
            );
        // Has the shape that Beyond takes for its write parameter, so it is handed over there as
        // it stands.
        Write ByBob(string path, string kind, JObject fields, string? why) => new(false, path, kind, fields, why);
        // Records with their default values, used for their field names and value types: Beyond
        // replaces each value in turn and writes none of them as they are.
        var (profile, founded) = (new LBUserDetail { ID = Bob }.ToDictionary(), new TeamDetail().ToDictionary());
        // Each bounded value is the last one taken: level 611 where 612 is refused, truck 32 where
        // 33 is, sign 12 where 13 is. Once set, this is also Bob's stored profile, so its name of
        // 12 letters, picture 9 and frame 2 are what the jackpot record has to match at the
        // table's end.
        var atBounds = new LBUserDetail
        {
            ID = Bob,
            DisplayName = Long(12),
            Slogan = Long(60),
            Country = Long(64),
            EmailId = Long(254),
            ReachLevel = 611,
            ReachTruck = 32,
            AvtarPic = 9,
            AvtarFrame = 2,
            ZodiacSigns = 12,
            Gender = "Female",
            GoogleProfileUrl = Long(2048),
            BonusLevelEndOnRound = -1,
            AchievementDataKey = Long(16_384),
            ChefFortuneData = Long(16_384),
            seasonPassCollectedRewardsIDsHalloweenPass = Long(16_384),
            lastHarvestEndDate = Long(64),
            DailyLeaderBoardDate = ticks,
            LastUpdateTime = seconds,
        }.ToDictionary();
        // Fits only rules that judge a guest as they judge Bob. It writes "Set" alone, so the
        // clock's "Merge" is built by hand.
        Write ForAll(string path, JObject fields, string? why) => new(false, path, "Set", fields, why, IsGuests: true);
        // Taken writes build on each other: Bob's profile, his team, the TeamID that points to it,
        // the chats, Ann's request, the friending, the friendship with its first message, and the
        // jackpot. TeamID 1000001 is taken only after the founding. Refused messages keyed by a
        // time use seconds - 1, since the key seconds already holds a taken one. On Ann's profile
        // Bob's time may run 50 s ahead, but not an hour off either way.
        return
        [
            // Collections of one document take that one alone, and the clock only the store's own stamp.
            ForAll("UniqueIDRoot/Junk", Fields(("Blob", far)), "id counter"),
            ForAll("FBLeaderBoardNew/Junk", Fields(("Blob", far)), "jackpot record"),
            ForAll(Board, Fields(("Blob", far)), "jackpot record"),
            ForAll("TestTime/Junk", Fields(("myTimestamp", stamp)), "store's clock"),
            ForAll(
                Clock,
                Fields(("myTimestamp", new JObject { ["$timestamp"] = 637_752_384_000_000_000 })),
                "own stamp"
            ),
            ForAll(Clock, Fields(("myTimestamp", "2022-01-01T00:00:00Z")), "own stamp"),
            ForAll(Clock, Fields(("myTimestamp", stamp), ("Blob", far)), "alone"),
            new(false, Clock, "Merge", Fields(("Blob", "x")), "own stamp", IsGuests: true),
            ForAll(Clock, Fields(("myTimestamp", stamp)), null),
            ByBob(ProfileOf(Bob), "Update", Fields(("DisplayName", Long(13))), "DisplayName"),
            ByBob(ProfileOf(Bob), "Update", Fields(("DisplayName", far)), "DisplayName"),
            ByBob(ProfileOf(Bob), "Update", Fields(("Slogan", Long(61))), "Slogan"),
            ByBob(ProfileOf(Bob), "Update", Fields(("Slogan", far)), "Slogan"),
            ByBob(ProfileOf(Bob), "Update", Fields(("LastUpdateTime", 99_999_999_999)), "LastUpdateTime"),
            ByBob(
                ProfileOf(Bob),
                "Update",
                Fields(("DisplayName", Long(12)), ("Slogan", Long(60)), ("LastUpdateTime", seconds)),
                null
            ),
            // Every field of the profile of the type the game writes there, as long and as far as the game takes it.
            .. Beyond(
                ByBob,
                ProfileOf(Bob),
                "Update",
                profile,
                new()
                {
                    ["ReachLevel"] = 612,
                    ["ReachTruck"] = 33,
                    ["AvtarPic"] = 10,
                    ["AvtarFrame"] = 3,
                    ["ZodiacSigns"] = 13,
                    ["Gender"] = "Other",
                    ["BonusLevelEndOnRound"] = -2,
                    ["Help"] = -1,
                },
                new() { ["TeamID"] = "public team" }
            ),
            ByBob(ProfileOf(Bob), "Update", Fields(("Blob", "x")), "no field"),
            ByBob(ProfileOf(Bob), "Set", JObject.FromObject(atBounds), null),
            // Another's list of viewers takes the writer's id alone, and the time of its change is the store's.
            new(true, ProfileOf(Ann), "Update", Fields(("ViewedUsers", "7,9"), ("LastUpdateTime", seconds)), null),
            ByBob(ProfileOf(Ann), "Update", Fields(("ViewedUsers", $"7,9{new string(' ', 900_000)},{Bob}")), "ids"),
            ByBob(ProfileOf(Ann), "Update", Fields(("ViewedUsers", $"7,9, {Bob}")), "ids"),
            ByBob(ProfileOf(Ann), "Update", Fields(("LastUpdateTime", 99_999_999_999)), "LastUpdateTime"),
            ByBob(ProfileOf(Ann), "Update", Fields(("LastUpdateTime", 0)), "LastUpdateTime"),
            ByBob(ProfileOf(Ann), "Update", Fields(("LastUpdateTime", "never")), "LastUpdateTime"),
            ByBob(ProfileOf(Ann), "Update", Fields(("LastUpdateTime", seconds - 3600)), "LastUpdateTime"),
            ByBob(ProfileOf(Ann), "Update", Fields(("LastUpdateTime", seconds + 3600)), "LastUpdateTime"),
            ByBob(
                ProfileOf(Ann),
                "Update",
                Fields(("ViewedUsers", $"7,9,{Bob}"), ("LastUpdateTime", seconds + 50)),
                null
            ),
            // A team's texts, its list of members and its times.
            ByBob(team, "Set", Founded(Long(13)), "TeamName"),
            ByBob(team, "Set", Founded(far), "TeamName"),
            ByBob(team, "Set", Founded(Long(12)), null),
            ByBob(team, "Merge", Fields(("TeamDESC", Long(31))), "TeamDESC"),
            ByBob(team, "Merge", Fields(("TeamDESC", far)), "TeamDESC"),
            ByBob(team, "Merge", Fields(("TeamUserIDs", $"{Bob},{Bob}")), "ids"),
            ByBob(team, "Merge", Fields(("TeamUserIDs", $"{Bob}{new string(' ', 900_000)}")), "ids"),
            ByBob(team, "Merge", Fields(("LastUpdateTime", 99_999_999_999)), "LastUpdateTime"),
            ByBob(team, "Merge", Fields(("LastUpdateTime", seconds)), null),
            .. Beyond(
                ByBob,
                team,
                "Merge",
                founded,
                new()
                {
                    ["Member"] = 51,
                    ["TeamIcon"] = 13,
                    ["TeamType"] = "Secret",
                    ["RequiredLevel"] = 612,
                },
                new()
                {
                    ["Leader"] = "hands it only",
                    ["TeamUserIDs"] = "joins a team's members",
                    ["Member"] = "count of the ids",
                }
            ),
            ByBob(team, "Merge", Fields(("Blob", 1)), "no field"),
            ByBob(
                team,
                "Merge",
                Fields(("TeamIcon", 12), ("RequiredLevel", 611), ("Country", Long(64)), ("TeamType", "Public")),
                null
            ),
            ByBob(ProfileOf(Bob), "Update", Fields(("TeamID", Team), ("LastUpdateTime", seconds)), null),
            // Chat messages of each kind of chat, as long as the game's field takes them.
            ByBob(teamChat, "Merge", Fields(($"{seconds}", $"ChatType:{Long(500)}")), null),
            ByBob(teamChat, "Merge", Fields(($"{seconds - 1}", $"ChatType:{Long(501)}")), "500"),
            ByBob(teamChat, "Merge", Fields(($"{seconds - 1}", $"ChatType:{far}")), "500"),
            ByBob(teamChat, "Merge", Fields(($"{seconds - 1}", $"{new string('A', 900_000)}:hi")), "kind"),
            ByBob(teamChat, "Merge", Fields(($"{seconds - 1}", "AdminType:hi")), "kind"),
            ByBob(teamChat, "Merge", Fields(($"{seconds - 1}", 7)), $"\"{seconds - 1}\""),
            ByBob(teamChat, "Merge", Fields(("hello", "ChatType:hi")), "no field"),
            ByBob(global, "Merge", Said(seconds, Long(500)), null),
            ByBob(global, "Merge", Said(seconds - 1, "hi", padding: Long(4_096)), $"\"{seconds - 1}\""),
            ByBob(global, "Merge", Fields(("hello", Said(seconds - 1, "hi")[$"{seconds - 1}"])), "no field"),
            ByBob(global, "Merge", Said(seconds - 1, Long(501)), "500"),
            ByBob(global, "Merge", Said(seconds - 1, far), "500"),
            ByBob(global, "Merge", Said(seconds - 1, "hi", time: 99_999_999_999), "chatTime"),
            new(
                true,
                friends,
                "Merge",
                FriendsOfAnn(
                    [
                        new
                        {
                            // Ann asks Bob, in her own document; the request is taken before Bob
                            // enters himself there as her friend.
                            sentFromUser = Ann,
                            sentToUser = Bob,
                            requestDateTime = seconds,
                        },
                    ],
                    []
                ),
                null
            ),
            // A record holds only the members that the game writes there, each as long as the game writes it.
            ByBob(
                friends,
                "Merge",
                FriendsOfAnn(
                    [],
                    [
                        new
                        {
                            // Apart from the note, this is the entry that is taken two writes
                            // later, so the refusal has to come from the extra member.
                            userID = Bob,
                            friendshipUniqueID = "f12",
                            note = far,
                        },
                    ]
                ),
                "does not write there"
            ),
            ByBob(friends, "Merge", FriendsOfAnn([], [new { userID = Bob, friendshipUniqueID = far }]), "more than"),
            ByBob(friends, "Merge", FriendsOfAnn([], [new { userID = Bob, friendshipUniqueID = "f12" }]), null),
            new(true, friends, "Merge", Fields(("UserGameFriendsData", 7)), "\"UserGameFriendsData\""),
            new(true, friends, "Merge", Fields(("Blob", "x")), "no field"),
            ByBob(friendship, "Set", Friendship(), null),
            ByBob(friendship, "Merge", Fields(("Blob", "x")), "no field"),
            ByBob(friendship, "Merge", Friendship(said), null),
            ByBob(
                friendship,
                "Merge",
                Friendship(
                    said,
                    new
                    {
                        chatUserID = Bob,
                        chatTime = seconds,
                        chatMessageType = 2,
                        chatMessage = "hi",
                        note = "x",
                    }
                ),
                "does not write there"
            ),
            ByBob(friendship, "Merge", Friendship(said, Sent(Long(501), seconds)), "500"),
            ByBob(friendship, "Merge", Friendship(said, Sent(far, seconds)), "500"),
            ByBob(friendship, "Merge", Friendship(said, Sent("hi", 99_999_999_999)), "chatTime"),
            ByBob(friendship, "Merge", Friendship(said, Sent("hi", 0)), "chatTime"),
            // The jackpot record as the game writes it, whole, naming its writer at the moment of the win.
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, "bob", more: ("Blob", far)), "no more"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, Long(13)), "DisplayName"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(0, "bob"), "Time"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, far), "DisplayName"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, 7), "DisplayName"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, "bob", pic: 10), "AvtarPic"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, "bob", pic: "1"), "AvtarPic"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, "bob", frame: 3), "AvtarFrame"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, "bob", frame: 1L << 40), "AvtarFrame"),
            // And names its winner as the winner's profile does.
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, "Admin", pic: 9), "profile does"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, Long(12), pic: 8), "profile does"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, Long(12), pic: 9), null),
        ];
    }
}
