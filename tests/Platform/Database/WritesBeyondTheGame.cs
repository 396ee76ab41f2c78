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

    public static string ProfileOf(string id) => $"{Board}/LBDataNewTST/{id}";

    public const string Clock = "TestTime/TimeStore";

    /// <summary>The table, timed by the store's clock as it stands now.</summary>
    public static Write[] Table(DateTimeOffset now)
    {
        var (seconds, ticks) = (now.ToUnixTimeSeconds(), now.UtcTicks);
        var far = new string('x', 900_000);
        string Long(int length) => new('n', length);
        var (team, teamChat) = ($"{Board}/LBTeam/{Team}", $"{Board}/LBChat/{Team}/Messages/{Bob}");
        var global = $"GlobalChatDataBase/GlobalChatDocumentData/GlobalChatMessagesData/{Bob}";
        var (friends, friendship) = ($"UserGameFriendDataBase/{Ann}", "UserGameFriendshipDataBase/f12");
        var stamp = new JObject { ["$timestamp"] = null };
        JObject Fields(params (string Name, JToken? Value)[] fields) =>
            new(fields.Select(field => new JProperty(field.Name, field.Value)));
        JObject Jackpot(long time, string name, params (string, JToken?)[] more) =>
            Fields([
                ("Time", time),
                ("UserId", Bob),
                ("DisplayName", name),
                ("AvtarPic", 1),
                ("AvtarFrame", 2),
                .. more,
            ]);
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
        JObject Said(long key, string text, long? time = null) =>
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
                        }
                    )
                )
            );
        var said = new
        {
            chatUserID = Bob,
            chatTime = seconds,
            chatMessageType = 2,
            chatMessage = Long(500),
        };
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
        object Sent(string text, long time) =>
            new
            {
                chatUserID = Bob,
                chatTime = time,
                chatMessageType = 2,
                chatMessage = text,
            };
        JObject FriendsOfAnn(object[] requests, object[] friended) =>
            Fields(
                (
                    "UserGameFriendsData",
                    JsonConvert.SerializeObject(new { gameFriendRequests = requests, gameFriends = friended })
                )
            );
        Write ByBob(string path, string kind, JObject fields, string? why) => new(false, path, kind, fields, why);
        Write ForAll(string path, JObject fields, string? why) => new(false, path, "Set", fields, why, IsGuests: true);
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
            ByBob(ProfileOf(Bob), "Update", Fields(("TeamID", Team), ("LastUpdateTime", seconds)), null),
            // Chat messages of each kind of chat, as long as the game's field takes them.
            ByBob(teamChat, "Merge", Fields(($"{seconds}", $"ChatType:{Long(500)}")), null),
            ByBob(teamChat, "Merge", Fields(($"{seconds - 1}", $"ChatType:{Long(501)}")), "500"),
            ByBob(teamChat, "Merge", Fields(($"{seconds - 1}", $"ChatType:{far}")), "500"),
            ByBob(teamChat, "Merge", Fields(($"{seconds - 1}", $"{new string('A', 900_000)}:hi")), "kind"),
            ByBob(global, "Merge", Said(seconds, Long(500)), null),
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
                            sentFromUser = Ann,
                            sentToUser = Bob,
                            requestDateTime = seconds,
                        },
                    ],
                    []
                ),
                null
            ),
            ByBob(friends, "Merge", FriendsOfAnn([], [new { userID = Bob, friendshipUniqueID = "f12" }]), null),
            ByBob(friendship, "Set", Friendship(), null),
            ByBob(friendship, "Merge", Friendship(said), null),
            ByBob(friendship, "Merge", Friendship(said, Sent(Long(501), seconds)), "500"),
            ByBob(friendship, "Merge", Friendship(said, Sent(far, seconds)), "500"),
            ByBob(friendship, "Merge", Friendship(said, Sent("hi", 99_999_999_999)), "chatTime"),
            ByBob(friendship, "Merge", Friendship(said, Sent("hi", 0)), "chatTime"),
            // The jackpot record as the game writes it, whole, naming its writer at the moment of the win.
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, "bob", ("Blob", far)), "no more"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, Long(13)), "DisplayName"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(0, "bob"), "Time"),
            ByBob(AccessRules.JackpotRecord, "Set", Jackpot(ticks, Long(12)), null),
        ];
    }
}
