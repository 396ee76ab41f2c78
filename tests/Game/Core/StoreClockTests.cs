using System.Globalization;
using static Brisketvale.Tests.TeamMates;

namespace Brisketvale.Tests;

/// <summary>
/// What a player writes for others is timed by the store's clock, which the store holds it to within a minute,
/// however far the device's own clock runs from it.
/// </summary>
public class StoreClockTests
{
    private static readonly TimeSpan Off = TimeSpan.FromMinutes(10);

    [Fact]
    public void A_device_ten_minutes_ahead_and_then_behind_the_store_times_its_messages_and_profile_by_the_store()
    {
        var store = FriendsTests.NewStore();
        Save OnStore(string id, int seed) =>
            Player(id, seed).OnSharedStore(store).Before(() => Phone.Platform.Database!.ServerClockOffset = -Off);
        Play(
            OnStore(Ann, 1),
            ann =>
            {
                ann.Run(() =>
                {
                    ann.InTeams(Ann, Email(Ann), isNew: true);
                    ann.FoundTeam(TeamId, "Pizza Pals");
                });
                Play(
                    OnStore(Bob, 2),
                    bob =>
                    {
                        bob.Run(() => JoinAnnsTeam(bob, Bob));
                        var friendship = Befriend(ann, bob);
                        ann.Run(() => GlobalChatStoreTests.Follow(ann));
                        ann.OpenTeamChat();
                        Assert.Equal(Taken, WrittenForOthers(ann, friendship, "ahead"));
                        // The device's clock is turned back by twenty minutes, the store's stays.
                        ann.Run(() =>
                        {
                            Phone.Clock.Utc -= 2 * Off;
                            Phone.Platform.Database!.ServerClockOffset = Off;
                        });
                        Assert.Equal(Taken, WrittenForOthers(ann, friendship, "behind"));
                    }
                );
            }
        );
    }

    [Fact]
    public async Task A_device_ten_minutes_ahead_of_the_server_times_its_messages_and_profile_by_the_servers()
    {
        using var postgres = new PostgresCluster();
        await using var server = await TestServer.StartAsync(postgres);
        Play(
            OnServer(server, DateTime.UtcNow + Off),
            ann =>
            {
                ann.Run(() =>
                {
                    FoundsOnServer(ann, InRealTime);
                    GlobalChatStoreTests.Follow(ann);
                });
                ann.OpenTeamChat();
                Assert.Equal(
                    Taken.Where(time => time.Key != FriendChat).ToDictionary(),
                    WrittenForOthers(ann, friendship: null, "ahead")
                );
            }
        );
    }

    private const string FriendChat = "friend chat";

    /// <summary>Each write was stored, timed by the store's clock to the minute.</summary>
    private static readonly Dictionary<string, long?> Taken = new()
    {
        [FriendChat] = 0,
        ["global chat"] = 0,
        ["global key"] = 0,
        ["team chat"] = 0,
        ["profile"] = 0,
    };

    /// <summary>A frame's step that takes as long as the frame, as the server's clock runs in real time.</summary>
    private static void InRealTime(Action step)
    {
        step();
        Thread.Sleep(1000 / Time.StepsPerSecond);
    }

    /// <summary>
    /// Sends the text to the friend, when there is one, to the global chat and to the team, and saves the profile;
    /// how many whole minutes each stored time lies from the store's clock, or none when the text was not stored.
    /// </summary>
    private static Dictionary<string, long?> WrittenForOthers(HeadlessGame ann, string? friendship, string text)
    {
        ann.Run(() =>
        {
            if (friendship is not null)
                GameFriendsManager.Instance!.SendChatToGameFriend(
                    GameFriendChatData.Sent(Ann, MessageType.ChatType, text),
                    friendship
                );
            GlobalChatManager.Instance!.OnSendGlobalChatMessage(Ann, text, (int)MessageType.ChatType);
            ann.Await(UserManager.UpdateUserToServerAsync(CurrentUser.User));
        });
        ann.Click("Message field").Type(text + "\n").Wait(1);
        return ann.Get(() =>
        {
            var now = new DateTimeOffset(
                Phone.Platform.Database is { } embedded ? Phone.Clock.Utc + embedded.ServerClockOffset : DateTime.UtcNow
            );
            long? Minutes(long? seconds) => (seconds - now.ToUnixTimeSeconds()) / 60;
            var global = GlobalChatStoreTests.Stored(ann, Ann).LastOrDefault(message => message.chatMessage == text);
            var team = Fields(FirebaseDocumentPaths.GetChatUserDoc(TeamId, Ann)!)!
                .Where(field => $"{field.Value}" == $"ChatType:{text}")
                .Select(field => (long?)long.Parse(field.Key, CultureInfo.InvariantCulture))
                .LastOrDefault();
            var profile = (long?)Fields(FirebaseDocumentPaths.GetLBUserData(Ann)!)!["LastUpdateTime"];
            var times = new Dictionary<string, long?>
            {
                ["global chat"] = Minutes(global?.chatTime),
                ["global key"] = Minutes(
                    global is null ? null : long.Parse(global.FieldName, CultureInfo.InvariantCulture)
                ),
                ["team chat"] = Minutes(team),
                ["profile"] = Minutes(profile),
            };
            if (friendship is not null)
                times[FriendChat] = Minutes(
                    GameFriendshipData
                        .FromJson(
                            (string?)
                                Fields(Services.Database.Collection(AccessRules.Friendships).Document(friendship))?[
                                    "UserGameFriendShipData"
                                ]
                        )!
                        .gameFriendChatDatas.LastOrDefault(message => message.chatMessage == text)
                        ?.chatTime
                );
            return times;

            Dictionary<string, object?>? Fields(DocumentReference document) =>
                ann.Await(document.GetAsync()) is { Exists: true } snapshot ? snapshot.ToDictionary() : null;
        });
    }

    /// <summary>Ann asks and Bob accepts through the friends manager; the friendship's id.</summary>
    private static string Befriend(HeadlessGame ann, HeadlessGame bob)
    {
        foreach (var game in new[] { ann, bob })
            game.Run(() =>
            {
                GameFriendsManager.Instance!.InitializeGameFriendsManagerData();
                game.Until(() => GameFriendsManager.Instance.isInitialized);
            });
        ann.Run(() => GameFriendsManager.Instance!.SendFriendRequest(Bob));
        Pass(ann, bob);
        bob.Run(() => GameFriendsManager.Instance!.AcceptGameFriendRequest(Ann));
        Pass(ann, bob);
        return bob.Get(() => GameFriendsManager.Instance!.userGameFriendsData.gameFriends.Single().friendshipUniqueID);
    }
}
