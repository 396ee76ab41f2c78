namespace Brisketvale.Dev;

/// <summary>The private chat of two friends, with a text, a sticker and the friend's ask for a life.</summary>
public sealed class FriendChatShots : IShots
{
    private const string Friendship = "26123012000000123";

    public IEnumerable<Shot> Shots =>
        [
            new("friend-chat", FriendsVerbs.SignedInOnMap, game => Opened(game)),
            // The friend's ask, just answered by the player: the help button says that it is full.
            new("friend-chat-answered", FriendsVerbs.SignedInOnMap, game => Opened(game).Tap("Help").Wait(2.5)),
            // The friend's name, slogan and words as long as their fields take.
            new("friend-chat-longest", FriendsVerbs.SignedInOnMap, game => Opened(game, longest: true)),
            // The longest draft, left in the closed writing bar: it stands on the write button.
            new(
                "friend-chat-draft",
                FriendsVerbs.SignedInOnMap,
                game => Opened(game).Tap("Write").Wait(0.5).Type(LongestTexts.Message).Click("CloseWriting").Wait(1)
            ),
            // The friend's row in the playmates tab, with the level and the mail beside the longest slogan.
            new(
                "playmates-friends-longest",
                FriendsVerbs.SignedInOnMap,
                game =>
                    game.ToMap().Run(() => Enter(game, longest: true)).Tap("Community").Tap("Playmates", 10).Wait(1.5)
            ),
        ];

    /// <summary>The chat with the friend, open on the map as <see cref="Enter"/> leaves them.</summary>
    private static HeadlessGame Opened(HeadlessGame game, bool longest = false) =>
        game.ToMap()
            .Run(() => Enter(game, longest))
            .Run(() =>
                GameFriendChatPopUpController.Instance!.OnOpenPopUp(
                    GameFriendsManager.Instance!.GetGameFriendshipDataWithFriendShipId(Friendship)!
                )
            )
            .Wait(2.5);

    /// <summary>
    /// Inside the game: 1001 and 1002 are friends who have talked a little, within the minute that the store takes a
    /// message's time in, and 1002 has asked for a life; with
    /// <paramref name="longest"/>, 1002's name, slogan and first words are as long as they may be.
    /// </summary>
    private static void Enter(HeadlessGame game, bool longest = false)
    {
        Dictionary<string, object> profile = new()
        {
            ["ID"] = "1002",
            ["DisplayName"] = longest ? LongestTexts.Name : "Kim Grill",
            ["ReachLevel"] = 34,
            ["AvtarPic"] = 2,
        };
        if (longest)
            profile["Slogan"] = LongestTexts.Slogan;
        game.BesidePlayer1002(profile);
        var now = StoreClock.UnixSeconds;
        GameFriendChatData Said(string from, MessageType type, string text, long ago) =>
            new()
            {
                chatUserID = from,
                chatTime = now - ago,
                chatMessageType = (int)type,
                chatMessage = text,
            };
        var friendship = new GameFriendshipData
        {
            friendshipUniqueID = Friendship,
            friendIds = ["1002", "1001"],
            gameFriendChatDatas =
            [
                Said(
                    "1002",
                    MessageType.ChatType,
                    longest ? LongestTexts.Message : "Hey! Your brisket looked amazing today.",
                    50
                ),
                Said("1001", MessageType.EmojiType, "3", 30),
                Said(
                    "1002",
                    MessageType.RequestingHeartType,
                    ChatHandler.SetHeartCountIntoStringFormat(0, 1, null),
                    10
                ),
            ],
            lastSeenMessageTime = [0, 0],
        };
        foreach (var (owner, friend) in new[] { ("1001", "1002"), ("1002", "1001") })
            game.Await(
                Services
                    .Database.Collection(AccessRules.Friends)
                    .Document(owner)
                    .SetAsync(
                        new Dictionary<string, object>
                        {
                            ["UserGameFriendsData"] = new UserGameFriendsData
                            {
                                gameFriends = [new(friend, Friendship)],
                            }.ToJson(),
                        }
                    )
            );
        game.Await(
            Services
                .Database.Collection(AccessRules.Friendships)
                .Document(Friendship)
                .SetAsync(new Dictionary<string, object> { ["UserGameFriendShipData"] = friendship.ToJson() })
        );
        var manager = GameFriendsManager.Instance!;
        manager.InitializeGameFriendsManagerData();
        game.Until(() => manager.GetGameFriendshipDataWithFriendShipId(Friendship) is not null, 10);
    }
}
