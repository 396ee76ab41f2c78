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
    public void Devices_ten_minutes_ahead_of_the_store_and_behind_it_time_their_messages_and_profiles_by_the_store()
    {
        var store = FriendsTests.NewStore();
        // The store's clock is ten minutes behind Ann's, and ten ahead of Bob's.
        Save OnStore(string id, int seed, TimeSpan ahead) =>
            Player(id, seed).OnSharedStore(store).Before(() => Phone.Platform.Database!.ServerClockOffset = -ahead) with
            {
                Launch = Saves.Launch + ahead - Off,
            };
        Play(
            OnStore(Ann, 1, Off),
            ann =>
            {
                ann.Run(() =>
                {
                    ann.InTeams(Ann, Email(Ann), isNew: true);
                    ann.FoundTeam(TeamId, "Pizza Pals");
                });
                Play(
                    OnStore(Bob, 2, -Off),
                    bob =>
                    {
                        bob.Run(() => JoinAnnsTeam(bob, Bob));
                        var friendship = Befriend(ann, bob);
                        foreach (var game in new[] { ann, bob })
                        {
                            game.Run(() => GlobalChatStoreTests.Follow(game));
                            game.OpenTeamChat();
                        }
                        Assert.Equal(Taken, WrittenForOthers(ann, Ann, friendship, "ahead"));
                        // Ann's chat tells her message as just sent, by the clock it was timed with.
                        Assert.Matches(@"^\d+s ago$", Assert.Single(ann.Texts, text => text.EndsWith(" ago")));
                        Assert.Equal(Taken, WrittenForOthers(bob, Bob, friendship, "behind"));
                        // On one computer the embedded store's clock is the device's, and turns with it.
                        ann.Run(() => Phone.Clock.Utc -= 2 * Off);
                        Assert.Equal(Taken, WrittenForOthers(ann, Ann, friendship, "turned"));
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
                    WrittenForOthers(ann, Ann, friendship: null, "ahead")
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
        ["jackpot"] = 0,
    };

    /// <summary>A frame's step that takes as long as the frame, as the server's clock runs in real time.</summary>
    private static void InRealTime(Action step)
    {
        step();
        Thread.Sleep(1000 / Time.StepsPerSecond);
    }

    /// <summary>
    /// Sends the text to the friend, when there is one, to the global chat and to the team, saves the profile and wins
    /// the jackpot; how many whole minutes each stored time lies from the store's clock, or none when it was not stored.
    /// </summary>
    private static Dictionary<string, long?> WrittenForOthers(
        HeadlessGame game,
        string id,
        string? friendship,
        string text
    )
    {
        game.Run(() =>
        {
            if (friendship is not null)
                GameFriendsManager.Instance!.SendChatToGameFriend(
                    GameFriendChatData.Sent(id, MessageType.ChatType, text),
                    friendship
                );
            GlobalChatManager.Instance!.OnSendGlobalChatMessage(id, text, (int)MessageType.ChatType);
            game.Await(UserManager.UpdateUserToServerAsync(CurrentUser.User));
            game.Await(SpinWheelJackpot.AddSpinJackPotUser(id));
        });
        game.Click("Message field").Type(text + "\n").Wait(1);
        return game.Get(() =>
        {
            var now = new DateTimeOffset(
                Phone.Platform.Database is { } embedded ? Phone.Clock.Utc + embedded.ServerClockOffset : DateTime.UtcNow
            );
            long? Minutes(long? seconds) => (seconds - now.ToUnixTimeSeconds()) / 60;
            var global = GlobalChatStoreTests.Stored(game, id).LastOrDefault(message => message.chatMessage == text);
            var team = Fields(FirebaseDocumentPaths.GetChatUserDoc(TeamId, id)!)!
                .Where(field => $"{field.Value}" == $"ChatType:{text}")
                .Select(field => (long?)long.Parse(field.Key, CultureInfo.InvariantCulture))
                .LastOrDefault();
            var profile = (long?)Fields(FirebaseDocumentPaths.GetLBUserData(id)!)!["LastUpdateTime"];
            var jackpot = Fields(FirebaseDocumentPaths.GetSpinJackpotUserRoot()!);
            var times = new Dictionary<string, long?>
            {
                ["global chat"] = Minutes(global?.chatTime),
                ["global key"] = Minutes(
                    global is null ? null : long.Parse(global.FieldName, CultureInfo.InvariantCulture)
                ),
                ["team chat"] = Minutes(team),
                ["profile"] = Minutes(profile),
                ["jackpot"] =
                    (string?)jackpot?["UserId"] == id
                        ? Minutes(new DateTimeOffset((long)jackpot["Time"]!, TimeSpan.Zero).ToUnixTimeSeconds())
                        : null,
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
                        .gameFriendChatDatas.LastOrDefault(message =>
                            (message.chatUserID, message.chatMessage) == (id, text)
                        )
                        ?.chatTime
                );
            return times;

            Dictionary<string, object?>? Fields(DocumentReference document) =>
                game.Await(document.GetAsync()) is { Exists: true } snapshot ? snapshot.ToDictionary() : null;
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
