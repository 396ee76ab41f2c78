/*
 * Tests the friends manager against a document store, with one headless game or with two that
 * share the store. In the two-player test each step runs inside one game through Run or Get,
 * because each game has its own statics, and Pass then lets both games advance until the listeners
 * have heard the writes. Become must come first in a game that uses the store: it signs the player
 * in, stores the profile and starts the manager. StoredFriends reads what the store holds and
 * Manager what the client holds, and Requests, Friends and Loaded turn records into short strings,
 * so that one comparison covers sender, receiver and ids.
 */
namespace Brisketvale.Tests;

/// <summary>Two players, each on a data folder of their own, befriend each other on one store.</summary>
public class FriendsTests
{
    /// <summary>
    /// Become names this id Ann and any other id Bob, so a third player would need a change there
    /// as well.
    /// </summary>
    private const string Ann = "1001";
    private const string Bob = "1002";

    // Counted inside each game, whose statics are its own.
    private static int removals;

    /// <summary>
    /// The legs build on each other: the chat needs the id made by the acceptance, and the removal
    /// and the rejected request start from what the leg before left. A step moved or dropped
    /// changes what the later ones expect.
    /// </summary>
    [Fact]
    public void Two_players_ask_accept_chat_and_part_and_each_side_hears_it()
    {
        // Both players get this same path, which is what joins their otherwise separate games.
        var store = NewStore();
        Play(
            Player(store, 1),
            ann =>
                Play(
                    Player(store, 2),
                    bob =>
                    {
                        ann.Run(() => Become(ann, Ann));
                        bob.Run(() => Become(bob, Bob));
                        Pass(ann, bob);

                        ann.Run(() => Manager.SendFriendRequest(Bob));
                        Pass(ann, bob);
                        // The count is 1 because Bob is the one asked. The same request is then
                        // read twice, from the store and from the manager's memory, so the test
                        // also shows that Bob's listener brought it in.
                        Assert.Equal(
                            (1, "1001>1002", "1001>1002"),
                            bob.Get(() =>
                                (
                                    Manager.GetRequestToRespondCount(),
                                    Requests(StoredFriends(bob, Bob)),
                                    Requests(Manager.userGameFriendsData)
                                )
                            )
                        );
                        // Sending writes the request to the sender's own record too, in the same
                        // direction, sender first.
                        Assert.Equal("1001>1002", ann.Get(() => Requests(StoredFriends(ann, Ann))));
                        // Bob's client loaded Ann's profile, which the users listener never brought.
                        Assert.Equal("Ann", bob.Get(() => AllUsers.GetUserDetail(Ann)?.DisplayName));

                        bob.Run(() => Manager.AcceptGameFriendRequest(Ann));
                        Pass(ann, bob);
                        // Single throws unless the acceptance made exactly one friend entry, so a
                        // doubled entry fails here before its id is used.
                        var id = bob.Get(() => Manager.userGameFriendsData.gameFriends.Single().friendshipUniqueID);
                        Assert.Equal(19, id.Length);
                        // Each pair holds a game and the other player's id, and the inner choice
                        // turns that back into the game's own id. For Ann the stored entry reads
                        // 1002 and the shared id, no request is left, and one friendship is loaded
                        // with both players in it.
                        foreach (var (game, friend) in new[] { (ann, Bob), (bob, Ann) })
                            Assert.Equal(
                                ($"{friend}:{id}", "", $"{id} 1001,1002"),
                                game.Get(() =>
                                    (
                                        Friends(StoredFriends(game, friend == Bob ? Ann : Bob)),
                                        Requests(Manager.userGameFriendsData),
                                        Loaded()
                                    )
                                )
                            );

                        // A message reaches the friend as one not yet seen, until the friend's client marks it seen.
                        ann.Run(() =>
                            Manager.SendChatToGameFriend(GameFriendChatData.Sent(Ann, MessageType.ChatType, "hi"), id)
                        );
                        Pass(ann, bob);
                        Assert.Equal(
                            1,
                            bob.Get(() => Manager.GetGameFriendshipDataWithUser(Ann)!.GetNewMessagesCount(Bob))
                        );
                        // Visiting marks the messages on the object in Bob's memory, and the call
                        // after it sends that friendship to the store. In the other order the old
                        // seen time would be sent.
                        bob.Run(() =>
                        {
                            Manager.GetGameFriendshipDataWithUser(Ann)!.OnGameFriendsShipDataChatVisited(Bob);
                            Manager.UpdateGameFriendshipDataWithGameFriendshipId(id);
                        });
                        Pass(ann, bob);
                        // Ann's copy is asked for Bob's count, so the 0 shows that Bob's seen time
                        // travelled through the store to her.
                        Assert.Equal(
                            0,
                            ann.Get(() => Manager.GetGameFriendshipDataWithUser(Bob)!.GetNewMessagesCount(Bob))
                        );
                        // Both in the same second: each transaction applies its one message to what is stored.
                        ann.Run(() =>
                            Manager.SendChatToGameFriend(GameFriendChatData.Sent(Ann, MessageType.ChatType, "a"), id)
                        );
                        // No Pass lies between the two sends, so Bob's client gets no such turn to
                        // hear Ann's message first. If a send replaced the stored chat with the
                        // sender's own copy, one of the two messages would be lost.
                        bob.Run(() =>
                            Manager.SendChatToGameFriend(GameFriendChatData.Sent(Bob, MessageType.EmojiType, "3"), id)
                        );
                        Pass(ann, bob);
                        Assert.Equal(
                            "1001:hi 1001:a 1002:3",
                            ann.Get(() =>
                                string.Join(
                                    " ",
                                    Manager
                                        .GetGameFriendshipDataWithUser(Bob)!
                                        .gameFriendChatDatas.Select(message =>
                                            $"{message.chatUserID}:{message.chatMessage}"
                                        )
                                )
                            )
                        );

                        // A friendship deleted under a friend entry is heard with the last data held of it.
                        ann.Run(() => GameFriendsManager.onGameFriendshipDataRemoved += () => removals++);
                        // The document is deleted straight from the store and not through the
                        // manager, so the friend entries of both players stay behind while the
                        // friendship itself goes.
                        bob.Run(() =>
                            bob.Await(
                                Services
                                    .Database.Collection(GameFriendsManager.DataStructure.UserGameFriendshipDataBase)
                                    .Document(id)
                                    .DeleteAsync()
                            )
                        );
                        Pass(ann, bob);
                        // The counter is read inside Ann's game, where the handler raised it. It
                        // must be 1, one call for one deletion, and the friendship must have left
                        // her loaded ones.
                        Assert.Equal((1, ""), ann.Get(() => (removals, Loaded())));

                        // Bob removes the friend after the friendship document has gone, so
                        // removal must work without it. Ann does nothing herself, yet her entry
                        // leaves both her memory and her record.
                        bob.Run(() => Manager.RemoveFriend(Ann));
                        Pass(ann, bob);
                        Assert.Equal("", ann.Get(() => Friends(Manager.userGameFriendsData)));
                        Assert.Equal("", ann.Get(() => Friends(StoredFriends(ann, Ann))));
                        Assert.Equal("", bob.Get(() => Friends(StoredFriends(bob, Bob))));

                        // A rejected request leaves both records.
                        bob.Run(() => Manager.SendFriendRequest(Ann));
                        Pass(ann, bob);
                        // Ann is the one asked this time, and she names the sender. The Pass
                        // before lets her client hear of the request before she rejects it.
                        ann.Run(() => Manager.DeleteGameFriendRequest(Bob));
                        Pass(ann, bob);
                        Assert.Equal(
                            ("", ""),
                            (
                                ann.Get(() => Requests(StoredFriends(ann, Ann))),
                                bob.Get(() => Requests(StoredFriends(bob, Bob)))
                            )
                        );
                    }
                )
        );
    }

    /// <summary>
    /// One game and one manager serve two accounts in turn, so anything the manager kept from Ann
    /// would show up under Bob.
    /// </summary>
    [Fact]
    public void Another_account_on_the_same_data_folder_sees_none_of_the_first_one_s_friends() =>
        InGame(
            Player(NewStore(), 1),
            game =>
            {
                Become(game, Ann);
                // The record goes to the document of CurrentUser, so this must follow Become. The
                // request is addressed to Ann, which makes the count awaited below 1.
                StoreFriends(
                    game,
                    new() { gameFriendRequests = [GameFriendRequest.Sent("7", Ann)], gameFriends = [new("8", "f8")] }
                );
                game.Until(() => Manager.GetRequestToRespondCount() == 1);

                // The flag changes before the event is raised, so the handlers find the player
                // already signed out. No frame runs before the check, so the manager must empty
                // itself within the raise.
                SignInState.IsLoggedIn = false;
                GameDelegates.RaiseOnUpdateLogInStatus();
                Assert.Equal(
                    ("", "", false),
                    (Requests(Manager.userGameFriendsData), Friends(Manager.userGameFriendsData), Manager.isInitialized)
                );

                Become(game, Bob);
                StoreFriends(game, new() { gameFriendRequests = [GameFriendRequest.Sent("9", Bob)] });
                game.Wait(1);
                // Bob's one request is all that may show: Ann's request from 7 and her friend 8
                // must not come back when the manager is initialized again.
                Assert.Equal(
                    ("9>1002", "", true),
                    (Requests(Manager.userGameFriendsData), Friends(Manager.userGameFriendsData), Manager.isInitialized)
                );
                // Deleting the account empties them too.
                GameDelegates.RaiseOnDeleteUserDataInvoke();
                Assert.Equal(("", false), (Requests(Manager.userGameFriendsData), Manager.isInitialized));
            }
        );

    /// <summary>
    /// The chat and request rules are checked here on plain objects, with no store and no manager
    /// started.
    /// </summary>
    [Fact]
    public void A_chat_counts_what_each_player_has_not_seen_and_requests_are_told_apart_by_their_two_players() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var chat = GameFriendshipData.FromJson(
                    """{"friendshipUniqueID":"f","friendIds":["1001","1002"],"gameFriendChatDatas":[],"lastSeenMessageTime":[]}"""
                )!;
                // The JSON holds an empty list of seen times, and reading it fills in one zero for
                // each of the two friends. The times stand in the order of friendIds, so index 0
                // is Ann's.
                Assert.Equal([0L, 0L], chat.lastSeenMessageTime);
                // A visit to a chat without messages has no message time to take, so the zeros
                // stay.
                chat.OnGameFriendsShipDataChatVisited(Ann);
                Assert.Equal([0L, 0L], chat.lastSeenMessageTime);
                foreach (var time in new long[] { 5, 6, 7 })
                    chat.gameFriendChatDatas.Add(
                        new()
                        {
                            chatUserID = Bob,
                            chatTime = time,
                            chatMessageType = (int)MessageType.ChatType,
                            chatMessage = $"{time}",
                        }
                    );
                // Bob's messages have the times 5, 6 and 7. With Ann's seen time at 0 all three
                // are new, and with 6 just the one at 7 is.
                var counts = new List<int> { chat.GetNewMessagesCount(Ann) };
                chat.OnSetLastSeenMessage(Ann, 6);
                counts.Add(chat.GetNewMessagesCount(Ann));
                // Neither call changes anything: 9 is later than the newest message, and "3" is
                // not one of the two friends. The count stays 1, whereas a stored 9 would have
                // made it 0.
                chat.OnSetLastSeenMessage(Ann, 9);
                chat.OnSetLastSeenMessage("3", 7);
                counts.Add(chat.GetNewMessagesCount(Ann));
                // Written past the setter, 9 does count as having seen everything.
                chat.lastSeenMessageTime[0] = 9;
                counts.Add(chat.GetNewMessagesCount(Ann));
                // A visit takes the time of the newest message, even when that is lower than the
                // stored one, so 9 becomes 7 and the count stays 0.
                chat.OnGameFriendsShipDataChatVisited(Ann);
                counts.Add(chat.GetNewMessagesCount(Ann));
                Assert.Equal([3, 1, 1, 0, 0], counts);
                Assert.Equal([7L, 0L], chat.lastSeenMessageTime);
                // JSON of the wrong shape and text that is no JSON both give null instead of
                // throwing, which StoredFriends relies on when it falls back to an empty record.
                Assert.Null(GameFriendshipData.FromJson("[1]"));
                Assert.Null(UserGameFriendsData.FromJson("not a record"));

                // The request time plays no part in the comparison, as the 99 shows, but the
                // direction does: Bob asking Ann is another request than Ann asking Bob.
                var asked = GameFriendRequest.Sent(Ann, Bob);
                Assert.True(
                    asked.IsSame(
                        new GameFriendRequest
                        {
                            sentFromUser = Ann,
                            sentToUser = Bob,
                            requestDateTime = 99,
                        }
                    )
                );
                Assert.False(asked.IsSame(GameFriendRequest.Sent(Bob, Ann)));
                Assert.Matches("^[0-9]{19}$", GameFriendsManager.GenerateUniqueFriendShipID());
            }
        );

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_testers_commands_work_on_testers_devices_alone(bool isTester) =>
        InGame(
            isTester ? Player(NewStore(), 1).AsTester() : Player(NewStore(), 1),
            game =>
            {
                Become(game, Ann);
                StoreFriends(
                    game,
                    new() { gameFriendRequests = [GameFriendRequest.Sent("7", Ann), GameFriendRequest.Sent("8", Ann)] }
                );
                game.Until(() => Manager.GetRequestToRespondCount() == 2);
                // The index counts from zero, so 1 picks the request from 8 and leaves the one
                // from 7 on a tester's device.
                Manager.testRequestIndex = 1;
                Manager.TestDeleteRequestAtIndex();
                // A fixed wait is used because on other devices nothing changes that could be
                // waited for.
                game.Wait(0.5);
                Assert.Equal(isTester ? "7>1001" : "7>1001 8>1001", Requests(StoredFriends(game, Ann)));
                Manager.TestDeleteOwnFriendsDocument();
                game.Wait(0.5);
                // Asks whether the document exists, since StoredFriends would give the same empty
                // record for a deleted document as for an empty one.
                Assert.Equal(
                    !isTester,
                    game.Await(Services.Database.Collection(AccessRules.Friends).Document(Ann).GetAsync()).Exists
                );
            }
        );

    [Fact]
    public void Players_near_the_player_s_level_are_suggested_from_a_small_directory_and_the_share_passed_is_shown() =>
        InGame(
            Saves.OnMap(40),
            game =>
            {
                game.SettleOnMap();
                CurrentUser.User = new() { ID = Ann, ReachLevel = 40 };
                // Before the directory has loaded the answer is null, unlike the empty list that a
                // count of 0 gives further down.
                Assert.Null(HelperFunctions.GetNearerUsers(40, 5, []));
                foreach (
                    var (id, level) in new[]
                    {
                        (Ann, 40),
                        ("2", 10),
                        ("3", 39),
                        ("4", 60),
                        ("5", 200),
                        ("6", 41),
                        ("7", 30),
                        ("8", 45),
                    }
                )
                    AllUsers.AddOrUpdateUserToAllUser(new() { ID = id, ReachLevel = level });
                AllUsers.SortList();
                (AllUsers.isUsersLoaded, AllTeams.isTeamsLoaded) = (true, true);

                // Ann herself and 5, at level 200, are left out, while 10 and 60 are still near
                // enough to 40. The ids are sorted because their order is not part of the check.
                Assert.Equal(["2", "3", "4", "6", "7", "8"], HelperFunctions.GetNearerUsers(40, 10, ["9"])!.Order());
                Assert.Equal(["3", "6"], HelperFunctions.GetNearerUsers(40, 10, ["2", "4", "7", "8"])!.Order());
                Assert.Empty(HelperFunctions.GetNearerUsers(40, 0, [])!);
                // Nor anyone asked, asking, or a friend already.
                GameFriendsManager.Create().Spawn();
                // Player 2 has asked Ann, Ann has asked 3, and 4 is a friend, so of the six
                // suggested before, 6, 7 and 8 remain.
                Manager.userGameFriendsData = new()
                {
                    gameFriendRequests = [GameFriendRequest.Sent("2", Ann), GameFriendRequest.Sent(Ann, "3")],
                    gameFriends = [new("4", "f4")],
                };
                Assert.Equal(["6", "7", "8"], HelperFunctions.GetNearerUsers(40, 10, [])!.Order());

                // Three of the eight profiles lie below level 40; on the next visit of the map, none.
                game.OpenStartPanel(40).Sees("37.5%");
                // With everyone at 50 the share below level 40 is 0 of 8, and the panel then shows
                // no share at all, not even a zero.
                foreach (var user in AllUsers.Users.Values)
                    user.ReachLevel = 50;
                game.ToMap().SettleOnMap().OpenStartPanel(40).DoesNotSee("37.5%").DoesNotSee("0%");
            }
        );

    [Fact]
    public void Players_are_grouped_by_their_truck_once_the_directory_has_loaded() =>
        InGame(
            Saves.Bare,
            game =>
            {
                CurrentUser.User = new() { ID = Ann };
                var collector = DisplayUserDataCollector.Create().Spawn().Get<DisplayUserDataCollector>()!;
                // Own, avatar 1, account photo chosen without one, a truck too far, and four who show.
                foreach (
                    var (id, truck, avatar, photo) in new[]
                    {
                        (Ann, 2, 3, ""),
                        ("2", 2, 1, ""),
                        ("3", 2, 0, ""),
                        ("4", 99, 3, ""),
                        ("5", 0, 3, ""),
                        ("6", 2, 0, "https://example.com/6.png"),
                        ("7", 2, 4, ""),
                        ("8", 3, 2, ""),
                    }
                )
                    AllUsers.AddOrUpdateUserToAllUser(
                        new()
                        {
                            ID = id,
                            ReachTruck = truck,
                            AvtarPic = avatar,
                            GoogleProfileUrl = photo,
                        }
                    );
                game.Wait(0.1);
                // The profiles are already there, but until the directory counts as loaded there
                // are no groups to ask for.
                Assert.Null(collector.GetTruckUserByIndex(2));
                // The flag must be set before the event, which is what makes the collector group
                // the players. The groups are read straight after, with no frame between.
                AllUsers.isUsersLoaded = true;
                GameDelegates.RaiseOnUpdateLeaderBoardUsers();
                var second = collector.GetTruckUserByIndex(2)!;
                // On truck 2, Ann is the player herself, 2 has avatar 1, and 3 has avatar 0
                // without a photo, which leaves 6 and 7. A truck nobody stands on gives null, not
                // an empty list.
                Assert.Equal(
                    ("6 7", "8", true),
                    (Ids(second), Ids(collector.GetTruckUserByIndex(3)!), collector.GetTruckUserByIndex(1) is null)
                );
                // Sorts the list it is given in place. The check is that nobody is lost or
                // doubled, whatever the order.
                UserDisplayer.SortUsersByFacebookFriends(second);
                Assert.Equal(["6", "7"], second.Select(user => user.ID).Order());
            }
        );

    /// <summary>
    /// Looked up at each use, so it gives the manager of whichever game is running. In a test with
    /// two games it must be read inside Run or Get.
    /// </summary>
    private static GameFriendsManager Manager => GameFriendsManager.Instance!;

    /// <summary>
    /// Each call makes a new temporary directory, so no two tests meet in one store. Players share
    /// a store by being given the same returned path.
    /// </summary>
    internal static string NewStore() =>
        Path.Join(Directory.CreateTempSubdirectory("brisketvale-store-").FullName, "documents.db");

    /// <summary>Writes the player's own friends record, as the player's client would.</summary>
    internal static void StoreFriends(HeadlessGame game, UserGameFriendsData record) =>
        game.Await(
            Services
                .Database.Collection(AccessRules.Friends)
                .Document(CurrentUser.User.ID)
                .SetAsync(new Dictionary<string, object> { ["UserGameFriendsData"] = record.ToJson() })
        );

    internal static Save Player(string store, int seed) =>
        Saves.AtLevel(12).OnEmptyScene().OnSharedStore(store) with
        {
            Seed = seed,
        };

    /// <summary>Signs the store's caller in as the player of this id, with a profile, and starts the friends manager.</summary>
    internal static void Become(HeadlessGame game, string id)
    {
        // The order matters: the store must be ready before the sign-in, and the caller is signed
        // in and linked to the id before the profile is written in that player's name.
        game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
        var email = $"{id}@example.com";
        game.SignInToStore(email);
        game.Link(id, email);
        SPrefs.SetString(DBKeys.Login_UserID, id);
        SignInState.IsLoggedIn = true;
        CurrentUser.User = new() { ID = id, DisplayName = id == Ann ? "Ann" : "Bob" };
        // Awaited, so that the profile is in the store before the manager starts and before
        // another client looks it up.
        game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.SetAsync(CurrentUser.User.ToDictionary()));
        if (GameFriendsManager.Instance is null)
            GameFriendsManager.Create().Spawn();
        // When a second account signs in, the manager already exists and is initialized again, not
        // made anew.
        GameFriendsManager.Instance!.InitializeGameFriendsManagerData();
        game.Until(() => GameFriendsManager.Instance.isInitialized);
    }

    /// <summary>Lets both games run, long enough for each to hear what the other wrote.</summary>
    internal static void Pass(HeadlessGame first, HeadlessGame second)
    {
        // The games take turns, so a write by one can be heard by the other in a later part of the
        // same call. Eight rounds give each game 0.8 of its own time and at least 240 real
        // milliseconds, which the sleep leaves for work outside the game loop.
        for (var round = 0; round < 8; round++)
        {
            first.Wait(0.1);
            second.Wait(0.1);
            Thread.Sleep(30);
        }
    }

    /// <summary>
    /// A document without fields gives null, which becomes an empty record, so callers need no
    /// check for a player who has stored nothing yet.
    /// </summary>
    internal static UserGameFriendsData StoredFriends(HeadlessGame game, string id) =>
        UserGameFriendsData.FromJson(
            (string?)
                game.Await(Services.Database.Collection(AccessRules.Friends).Document(id).GetAsync()).Fields?[
                    "UserGameFriendsData"
                ]
        ) ?? new();

    /// <summary>
    /// Keeps the order of the record, as in "7&gt;1001 8&gt;1001", and gives an empty string when
    /// there are no requests.
    /// </summary>
    internal static string Requests(UserGameFriendsData record) =>
        string.Join(" ", record.gameFriendRequests.Select(request => $"{request.sentFromUser}>{request.sentToUser}"));

    internal static string Friends(UserGameFriendsData record) =>
        string.Join(" ", record.gameFriends.Select(friend => $"{friend.userID}:{friend.friendshipUniqueID}"));

    private static string Ids(IEnumerable<LBUserDetail> users) => string.Join(" ", users.Select(user => user.ID));

    /// <summary>
    /// Reads the manager of the running game, and gives an empty string when no friendship is
    /// loaded.
    /// </summary>
    private static string Loaded() =>
        string.Join(
            " ",
            Manager.myGameFriendshipsData.Select(friendship =>
                $"{friendship.friendshipUniqueID} {string.Join(",", friendship.friendIds)}"
            )
        );
}
