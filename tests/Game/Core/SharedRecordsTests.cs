using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>The game reads each record that others write from the object that the store's rules judge.</summary>
public class SharedRecordsTests
{
    [Fact]
    public void The_game_reads_a_record_as_the_rules_judge_it_and_skips_with_a_warning_what_they_take_for_none() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var warnings = new List<string>();
                Log.Written += (level, message, _) =>
                {
                    if (level == LogLevel.Warning)
                        warnings.Add(message);
                };
                // As earlier builds stored them, without seen times, or with a key in another case.
                var stored = new (string Text, string? List, Func<string, object?> Read)[]
                {
                    (
                        """{"friendshipUniqueID":"f12","friendIds":["1001","1002"],"friendshipStartDateTime":1700000000,"gameFriendChatDatas":[{"chatUserID":"1001","chatTime":8,"chatMessageType":2,"chatMessage":"hey"}]}""",
                        "gameFriendChatDatas",
                        GameFriendshipData.FromJson
                    ),
                    (
                        """{"GameFriendRequests":[{"sentFromUser":"1001","sentToUser":"1002","requestDateTime":1}],"gameFriends":[]}""",
                        "GameFriendRequests",
                        UserGameFriendsData.FromJson
                    ),
                    (
                        """{"chatUserID":"1002","chatTime":5,"chatMessageType":2,"chatMessage":"hi"}""",
                        null,
                        text => GlobalChatData.FromStoredField("5", text)
                    ),
                    (
                        """{"EventStartDate":1,"currentTeamID":"1000001","myDoneTasks":["q1"]}""",
                        "myDoneTasks",
                        TeamQuestUtilities.ConvertPrefs
                    ),
                };
                foreach (var (text, _, read) in stored)
                    ReadsAsJudged(RecordJson.Parse(text, out _)!, read(text), text);
                Assert.Empty(warnings);
                // Plain JSON of another shape is no record either, whatever its members hold.
                foreach (
                    var text in new[]
                    {
                        """{"chatUserID":"1002","chatTime":5,"chatMessageType":99999999999999999999,"chatMessage":"hi"}""",
                        """{"chatUserID":"1002","chatTime":1e400,"chatMessageType":2,"chatMessage":"hi"}""",
                        """{"chatUserID":{"id":"1002"},"chatTime":"soon","chatMessageType":[2],"chatMessage":"hi"}""",
                    }
                )
                    Assert.Null(GlobalChatData.FromStoredField("5", text));

                // A text that the rules take for no record, as a store took from strangers before them, is none to
                // the game either, and the log tells of each.
                foreach (var (text, list, read) in stored)
                foreach (var (form, _) in UnplainJson.Forms(text, list))
                {
                    var told = warnings.Count;
                    Assert.Null(RecordJson.Parse(form, out _));
                    Assert.True(read(form) is null && warnings.Count == told + 1, $"{form} was read");
                }
            }
        );

    [Fact]
    public void Each_record_that_the_rules_take_reads_whole_as_the_game_s_record() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // As the game writes them, each with an entry in each list.
                var records = new (string Text, string? List, Type Record, Func<string, object?> Read)[]
                {
                    (
                        new UserGameFriendsData
                        {
                            gameFriendRequests = [GameFriendRequest.Sent("1001", "1002")],
                            gameFriends = [new("1003", "f13")],
                        }.ToJson(),
                        "gameFriends",
                        typeof(UserGameFriendsData),
                        UserGameFriendsData.FromJson
                    ),
                    (
                        new GameFriendshipData
                        {
                            friendshipUniqueID = "f12",
                            friendIds = ["1001", "1002"],
                            gameFriendChatDatas = [GameFriendChatData.Sent("1001", MessageType.ChatType, "hey")],
                            lastSeenMessageTime = [8, 0],
                        }.ToJson(),
                        "gameFriendChatDatas",
                        typeof(GameFriendshipData),
                        GameFriendshipData.FromJson
                    ),
                    (
                        GlobalChatData.Sent("1002", "0/3/", (int)MessageType.RequestingHeartType).ToJson(),
                        null,
                        typeof(GlobalChatData),
                        text => GlobalChatData.FromStoredField("5", text)
                    ),
                    (
                        TeamQuestUtilities.ToJson(
                            new()
                            {
                                EventStartDate = 1,
                                currentTeamID = "1000001",
                                myDoneTasks = ["q1"],
                                myActiveTask = "q2",
                                myActiveTaskProgress = [3],
                                myRewardCollectedIds = ["c1"],
                                myRewardsToCollectIds = ["c2"],
                            }
                        ),
                        "myDoneTasks",
                        typeof(TeamQuestPlayerPrefs),
                        TeamQuestUtilities.ConvertPrefs
                    ),
                };
                foreach (var (text, list, type, read) in records)
                {
                    Assert.NotNull(RecordJson.Parse(text, type, out _));
                    var forms = UnplainJson
                        .Forms(text, list)
                        .Concat(UnplainJson.Mistyped(text, "chatMessageType", "myActiveTaskProgress"));
                    foreach (var (form, _) in forms.Prepend((text, "")))
                        if (RecordJson.Parse(form, type, out _) is { } judged)
                            ReadsAsJudged(judged, read(form), form);
                }
            }
        );

    /// <summary>Each member that the rules judged is the game's, as it stands in the text.</summary>
    private static void ReadsAsJudged(JObject judged, object? read, string text)
    {
        Assert.True(read is not null, $"{text} was taken, and the game reads no record of it");
        var record = JObject.FromObject(read);
        foreach (var member in judged.Properties())
            Assert.True(
                JToken.DeepEquals(member.Value, record.GetValue(member.Name, StringComparison.OrdinalIgnoreCase)),
                $"\"{member.Name}\" of {text} reads as {record}"
            );
    }
}
