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

    /// <summary>Each write was stored, timed by the store's clock to the minute.</summary>
    private static readonly Dictionary<string, long?> Taken = new()
    {
        ["friend chat"] = 0,
        ["global chat"] = 0,
        ["global key"] = 0,
        ["team chat"] = 0,
        ["profile"] = 0,
    };

    /// <summary>
    /// Sends the text to the friend, to the global chat and to the team, and saves the profile; how many whole minutes
    /// each stored time lies from the store's clock, or none when the text was not stored.
    /// </summary>
    private static Dictionary<string, long?> WrittenForOthers(HeadlessGame ann, string friendship, string text)
    {
        ann.Run(() =>
        {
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
            var now = new DateTimeOffset(Phone.Clock.Utc + Phone.Platform.Database!.ServerClockOffset);
            long? Minutes(long? seconds) => (seconds - now.ToUnixTimeSeconds()) / 60;
            var friend = GameFriendshipData
                .FromJson(
                    (string?)
                        Fields(Services.Database.Collection(AccessRules.Friendships).Document(friendship))?[
                            "UserGameFriendShipData"
                        ]
                )!
                .gameFriendChatDatas.LastOrDefault(message => message.chatMessage == text);
            var global = GlobalChatStoreTests.Stored(ann, Ann).LastOrDefault(message => message.chatMessage == text);
            var team = Fields(FirebaseDocumentPaths.GetChatUserDoc(TeamId, Ann)!)!
                .Where(field => $"{field.Value}" == $"ChatType:{text}")
                .Select(field => (long?)long.Parse(field.Key, CultureInfo.InvariantCulture))
                .LastOrDefault();
            var profile = (long?)Fields(FirebaseDocumentPaths.GetLBUserData(Ann)!)!["LastUpdateTime"];
            return new Dictionary<string, long?>
            {
                ["friend chat"] = Minutes(friend?.chatTime),
                ["global chat"] = Minutes(global?.chatTime),
                ["global key"] = Minutes(
                    global is null ? null : long.Parse(global.FieldName, CultureInfo.InvariantCulture)
                ),
                ["team chat"] = Minutes(team),
                ["profile"] = Minutes(profile),
            };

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
