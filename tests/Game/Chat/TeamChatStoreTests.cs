/*
 * Checks what the team chat operations write to the store and what they answer, including when
 * writes fail or two players act at once. Each member has one document per team, whose fields are
 * keyed by second and hold "type:text" values. The tests act through the game's own calls, then
 * read the document raw with Stored or through the game with History. TwoPlayers sets up two
 * signed-in games on one store, and Become prepares each player's profile and Ann's team before
 * any script runs. Races are staged by starting an operation, letting one frame pass and then
 * acting elsewhere.
 */
using Microsoft.Data.Sqlite;

namespace Brisketvale.Tests;

/// <summary>The team chat in the store: two players, each on a data folder of their own, in one team's chat.</summary>
public class TeamChatStoreTests
{
    internal const string Ann = "1001";
    internal const string Bob = "1002";
    internal const string Team = "7700000";

    // Answers of the game's callbacks, kept inside each game, whose statics are its own.
    private static readonly List<string> answers = [];

    [Fact]
    public void Each_notice_is_stored_in_its_player_s_document_with_the_name_as_typed() =>
        InGame(
            FriendsTests.Player(FriendsTests.NewStore(), 1),
            game =>
            {
                // The name holds markup and a format placeholder, so stripping tags or running the
                // finished text through a formatter again would change it and fail the comparison.
                Become(game, Ann, "<b>A</b> {0}");
                // Sending the joined notice needs a live ChatHandler; the end of this test shows
                // it answering false once the handler is gone.
                new Node("Chat", new ChatHandler()).Spawn();
                var ann = CurrentUser.User;
                // Of these eight sends, the first two report back. The rest have no callback here,
                // so the half second after the two answers gives them time to be stored.
                MessageSendHalper.SendJoinRequest(ann, new() { TeamID = Team }, isSent => answers.Add($"{isSent}"));
                MessageSendHalper.SendJoinedMessage(ann, Team, isSent => answers.Add($"{isSent}"));
                MessageSendHalper.SendLeftTeamMessage(ann, Team);
                MessageSendHalper.SendCreateTeamMessage(ann, Team);
                MessageSendHalper.SendModifyTeamMessage(ann, Team);
                MessageSendHalper.SendPromoteMessage(ann, Team);
                MessageSendHalper.SendDemoteMessage(ann, Team);
                // Stored as reward type, amount and player id, here "Coin/250/1001". The same call
                // also marks the player's stored profile as having bought the pass, which is
                // checked below.
                ChatHandler.SendCookPassMessage(RewardType.Coin, 250);
                game.Until(() => answers.Count == 2).Wait(0.5);

                // All eight in one second, each kept under a second of its own.
                Assert.Equal(
                    [
                        "RequestToJoinTeamType:<b>A</b> {0} wants to join the Team",
                        "JoinedTeamType:<b>A</b> {0} has joined the Team",
                        "LeaveType:<b>A</b> {0} has left this Team",
                        "StartNewTeamType:<b>A</b> {0} has started a new Team",
                        "ModifyTeamType:<b>A</b> {0} has modify the Team",
                        "PromoteType:<b>A</b> {0} has been promoted by the Leader",
                        "DemoteType:<b>A</b> {0} has been demoted by the Leader",
                        "CookPassType:Coin/250/1001",
                    ],
                    Stored(game, Ann)
                );
                Assert.Equal(["True", "True"], answers);
                Assert.True(Profile(game, Ann).IsPurchasedCookPass);

                // Read back, the notices show their fixed wording with the name as it is now.
                AllUsers.AddOrUpdateUserToAllUser(new() { ID = Ann, DisplayName = "[Ann]" });
                // The first five kinds are reworded from their type and take the new name: the
                // stored "has joined the Team" is shown as "joined the Team". The promotion,
                // demotion and pass texts come back as they were stored, so the old name stays in
                // them.
                Assert.Equal(
                    [
                        "[Ann] wants to join the Team",
                        "[Ann] joined the Team",
                        "[Ann] has left the Team",
                        "[Ann] has started a new Team",
                        "[Ann] has modify the Team",
                        "<b>A</b> {0} has been promoted by the Leader",
                        "<b>A</b> {0} has been demoted by the Leader",
                        "Coin/250/1001",
                    ],
                    History(game).Select(message => message.Message)
                );

                // The joined notice that could not be stored answers false, and so does one sent offline or with no chat to go by.
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                MessageSendHalper.SendJoinedMessage(ann, Team, isSent => answers.Add($"{isSent}"));
                // The line may be restored only after the answer has come; restored earlier, the
                // write could still succeed and answer true.
                game.Until(() => answers.Count == 3);
                Phone.Platform.Database!.Line.State = ServiceState.Working;
                Phone.App.Platform.Device.IsOnline = false;
                MessageSendHalper.SendJoinedMessage(ann, Team, isSent => answers.Add($"{isSent}"));
                Phone.App.Platform.Device.IsOnline = true;
                // A frame passes after the handler is destroyed, so that the next send finds no
                // chat.
                ChatHandler.Instance!.Node.Destroy();
                game.Frames(1);
                MessageSendHalper.SendJoinedMessage(ann, Team, isSent => answers.Add($"{isSent}"));
                // The last send is compared right after the call, with no waiting, so it has to
                // answer false at once.
                Assert.Equal(["True", "True", "False", "False", "False"], answers);
                // None of the three failed sends left anything behind: the document still holds
                // the eight notices from before.
                Assert.Equal(8, Stored(game, Ann).Count);
            }
        );

    [Fact]
    public void Removing_the_join_requests_answers_once_the_writes_end_and_false_when_one_failed() =>
        TwoPlayers(
            (ann, bob) =>
            {
                bob.Run(() =>
                {
                    Post(Bob, MessageType.ChatType, "hello");
                    // Moves the clock on to a later second, so the chat line and the request are
                    // stored in a known order.
                    bob.Wait(1.1);
                    MessageSendHalper.SendJoinRequest(CurrentUser.User, new() { TeamID = Team }, null);
                });
                FriendsTests.Pass(ann, bob);

                ann.Run(() =>
                {
                    // Ann's game removes a request that lies in Bob's document, so the removal
                    // reaches beyond the caller's own messages; Bob's chat line has to survive it.
                    Team_Chat_Operations.DeleteAllRequestToJoinMessages(Team, isDone => answers.Add($"{isDone}"));
                    ann.Until(() => answers.Count == 1);
                    Assert.Equal(["True"], answers);
                    Assert.Equal(["ChatType:hello"], Stored(ann, Bob));
                });

                // A removal whose write fails, after its read of the chat succeeded, answers false.
                bob.Run(() => MessageSendHalper.SendJoinRequest(CurrentUser.User, new() { TeamID = Team }, null));
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    Team_Chat_Operations.DeleteAllRequestToJoinMessages(Team, isDone => answers.Add($"{isDone}"));
                    // One frame lets the read go through before the line fails, so the failure
                    // strikes the write. Failing the line earlier would test an unreadable chat
                    // instead.
                    ann.Frames(1);
                    Phone.Platform.Database!.Line.State = ServiceState.Failing;
                    ann.Until(() => answers.Count == 2);
                    Phone.Platform.Database!.Line.State = ServiceState.Working;
                    Assert.Equal(["True", "False"], answers);
                    // The chat line and the second request are both still there, which agrees with
                    // the false answer.
                    Assert.Equal(2, Stored(ann, Bob).Count);
                });
            }
        );

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_removal_keeps_what_was_posted_after_the_chat_was_read(bool isClearChat) =>
        TwoPlayers(
            (ann, bob) =>
            {
                bob.Run(() =>
                {
                    // The old message is of the kind that the chosen removal targets, while the
                    // join request after it is of a kind that both removals must leave alone.
                    Post(Bob, isClearChat ? MessageType.ChatType : MessageType.RequestingHeartType, "old");
                    bob.Wait(1.1);
                    MessageSendHalper.SendJoinRequest(CurrentUser.User, new() { TeamID = Team }, null);
                });
                FriendsTests.Pass(ann, bob);

                // Ann's removal has read Bob's messages when Bob writes again.
                ann.Run(() =>
                {
                    void Answer(bool isDone) => answers.Add($"{isDone}");
                    if (isClearChat)
                        Team_Chat_Operations.DeleteAllChatTypeMessages(Team, Answer);
                    else
                        Team_Chat_Operations.DeleteRequestingHeartMessages(Team, Bob, Answer);
                    // After this frame the removal is under way but has not been waited for, which
                    // leaves room for Bob's write in between.
                    ann.Frames(1);
                });
                bob.Run(() =>
                {
                    bob.Wait(2);
                    Post(Bob, MessageType.ChatType, "new");
                    // Bob's new message must be in the store before Ann's game is run on to its
                    // answer; otherwise the two writes would not overlap as intended.
                    bob.Until(() => Stored(bob, Bob).Contains("ChatType:new"));
                });
                ann.Run(() => ann.Until(() => answers.Count == 1));
                // "old" is gone, while the request and the later message stay. A removal that
                // wrote back the whole document as it had read it would lose "new".
                Assert.Equal(
                    ["RequestToJoinTeamType:Bob wants to join the Team", "ChatType:new"],
                    ann.Get(() => Stored(ann, Bob))
                );
            }
        );

    [Fact]
    public void A_message_its_author_removed_is_not_brought_back_by_a_change_to_another() =>
        TwoPlayers(
            (ann, bob) =>
            {
                bob.Run(() =>
                {
                    // A life request's text holds the count so far, the number wanted and the
                    // givers: "0/5/" has none yet.
                    Post(Bob, MessageType.RequestingHeartType, "0/5/");
                    bob.Wait(1.1);
                    Post(Bob, MessageType.ChatType, "oops");
                    bob.Until(() => Stored(bob, Bob).Count == 2);
                });

                // Ann answers the life request while Bob removes his slip.
                ann.Run(() =>
                {
                    AllUsers.AddOrUpdateUserToAllUser(new() { ID = Bob, DisplayName = "Bob" });
                    var request = History(ann).Single(message => message.Messagetype == "RequestingHeartType");
                    // Gives "1/5/{1001:9},": one of five, followed by Ann's id and the number
                    // passed with it.
                    request.Message = ChatHandler.SetHeartCountIntoStringFormat(1, 5, [new(Ann, 9)]);
                    Team_Chat_Operations.ModifiedMessage(Team, request);
                    // Ann's change is now based on a read in which "oops" still exists. Bob's
                    // removal has to come after this frame for the conflict to arise.
                    ann.Frames(1);
                });
                bob.Run(() =>
                {
                    var slip = History(bob).Single(message => message.Message == "oops");
                    Team_Chat_Operations.DeleteMessage(Team, slip, isDone => answers.Add($"{isDone}"));
                    // The removal is finished before the games are passed on, so Ann's change
                    // cannot end up in front of it unnoticed.
                    bob.Until(() => answers.Count == 1);
                });
                FriendsTests.Pass(ann, bob);
                // Ann's change arrives and "oops" stays away, so changing one message must touch
                // that message's field and not rewrite its neighbours from an older read.
                Assert.Equal(["RequestingHeartType:1/5/{1001:9},"], ann.Get(() => Stored(ann, Bob)));
            }
        );

    [Fact]
    public void Single_removals_answer_whether_they_removed_and_two_players_in_one_second_are_both_read() =>
        TwoPlayers(
            (ann, bob) =>
            {
                bob.Run(() =>
                {
                    // Posted without waiting between them, so all three ask for the same second
                    // and the store has to part them. The second request already names a giver, to
                    // show that such requests are removed as well.
                    Post(Bob, MessageType.RequestingHeartType, "0/5/");
                    Post(Bob, MessageType.RequestingHeartType, "0/5/{1001:3},");
                    Post(Bob, MessageType.EmojiType, "4");
                });
                // Ann's message goes to her own document, so sharing a second with Bob's does not
                // displace it.
                ann.Run(() => Post(Ann, MessageType.ChatType, "same second"));
                FriendsTests.Pass(ann, bob);
                bob.Run(() =>
                {
                    AllUsers.AddOrUpdateUserToAllUser(new() { ID = Ann, DisplayName = "Ann" });
                    // Bob's three of one second each keep a second of their own; Ann's is read beside them.
                    Assert.Equal(
                        ["Ann", "Bob", "Bob", "Bob"],
                        History(bob).Select(message => message.Username).Order()
                    );
                    Assert.Equal(3, Stored(bob, Bob).Count);

                    void Answer(bool isDone) => answers.Add($"{isDone}");
                    // Fetched now because the same message object is removed twice below, the
                    // second time when it is no longer stored.
                    var sticker = History(bob).Single(message => message.Messagetype == "EmojiType");
                    // The first call takes both requests and answers true; the second finds none
                    // and answers false. The sticker is of another kind and stays.
                    Team_Chat_Operations.DeleteRequestingHeartMessages(Team, Bob, Answer);
                    bob.Until(() => answers.Count == 1);
                    Team_Chat_Operations.DeleteRequestingHeartMessages(Team, Bob, Answer);
                    bob.Until(() => answers.Count == 2);
                    Assert.Equal(["EmojiType:4"], Stored(bob, Bob));
                    Team_Chat_Operations.DeleteMessage(Team, sticker, Answer);
                    bob.Until(() => answers.Count == 3);
                    Team_Chat_Operations.DeleteMessage(Team, sticker, Answer);
                    bob.Until(() => answers.Count == 4);
                    // Removing the last single message leaves an empty document in place. This
                    // differs from the removal of requests below, which deletes the document once
                    // nothing remains.
                    Assert.Equal((true, 0), (Document(bob, Bob).Exists, Stored(bob, Bob).Count));
                    Post(Bob, MessageType.RequestingHeartType, "0/5/");
                    bob.Wait(0.5);
                    // The request is the only thing stored, so removing it leaves nothing and the
                    // document itself must go.
                    Team_Chat_Operations.DeleteRequestingHeartMessages(Team, Bob, Answer);
                    bob.Until(() => answers.Count == 5);
                    Assert.False(Document(bob, Bob).Exists);
                    // In order: requests removed, none left to remove, sticker removed, sticker
                    // already gone, last request removed.
                    Assert.Equal(["True", "False", "True", "False", "True"], answers);
                });
            }
        );

    [Fact]
    public void A_team_s_chat_goes_with_the_team_and_the_testers_upkeep_deletes_every_chat()
    {
        var store = FriendsTests.NewStore();
        InGame(
            FriendsTests.Player(store, 1),
            game =>
            {
                Become(game, Ann, "Ann");
                var chat = new Node("Chat", new ChatHandler()).Spawn().Get<ChatHandler>()!;
                Post(Ann, MessageType.ChatType, "bye");
                // Chat roots as an earlier game wrote them; nobody writes one now.
                using (var file = new SqliteConnection($"Data Source={store};Pooling=False"))
                {
                    file.Open();
                    using var insert = file.CreateCommand();
                    // In this string doubled braces insert a value and single ones are plain JSON.
                    // The second row belongs to another team, so a chat is left for the upkeep
                    // after the first team's root is deleted.
                    insert.CommandText = $$"""
                        INSERT INTO documents VALUES
                            ('FBLeaderBoardNew/LeaderBoard/LBChat', '{{Team}}', '{"Name":"{{Team}}"}'),
                            ('FBLeaderBoardNew/LeaderBoard/LBChat', '78', '{"Name":"78"}');
                        """;
                    insert.ExecuteNonQuery();
                }

                chat.DeleteChat(Team);
                // DeleteChat takes no callback here, so the test gives its writes time to finish.
                game.Wait(0.5);
                // The player's profile names no team, and the chat's root is gone, while the member documents stay.
                Assert.Equal(
                    ("", false),
                    (
                        Profile(game, Ann).TeamID,
                        game.Await(FirebaseDocumentPaths.GetLBTeamChatHistoryRoot(Team)!.GetAsync()).Exists
                    )
                );
                // Deleting the chat removes its root, but the message in Ann's own member document
                // is still readable.
                Assert.Equal(["ChatType:bye"], Stored(game, Ann));

                chat.StartRoutine(Team_Chat_Operations.WaitForDeleteAllChatHistory(isDone => answers.Add($"{isDone}")));
                // The flag must be up as soon as the routine has started, before any frame passes,
                // and down again by the time the routine answers.
                Assert.True(APIHandler.isUpdateTeams);
                game.Until(() => answers.Count == 1);
                Assert.Equal((false, "True"), (APIHandler.isUpdateTeams, answers[0]));
                // The other team's root is gone too, so the upkeep is not limited to the player's
                // own team.
                Assert.Empty(game.Await(FirebaseDocumentPaths.GetLBTeamChatPath!.GetAsync()).Documents);
            }
        );
    }

    /// <summary>Ann and Bob, signed in on one store, both of the team's chat, and known to each other.</summary>
    internal static void TwoPlayers(Action<HeadlessGame, HeadlessGame> script)
    {
        var store = FriendsTests.NewStore();
        // The second game is played inside the first one's script, so both are alive together
        // while the test script runs.
        Play(
            FriendsTests.Player(store, 1),
            ann =>
                Play(
                    FriendsTests.Player(store, 2),
                    bob =>
                    {
                        // Ann comes first because she founds the team that Bob's profile then
                        // names.
                        ann.Run(() => Become(ann, Ann, "Ann"));
                        bob.Run(() => Become(bob, Bob, "Bob"));
                        foreach (var game in new[] { ann, bob })
                            game.Run(() =>
                            {
                                // Both games need their own handler and their own directory
                                // entries, since statics are not shared between them. Become adds
                                // a player to the directory of that player's game alone, so the
                                // other one has to be added here.
                                new Node("Chat", new ChatHandler()).Spawn();
                                AllUsers.AddOrUpdateUserToAllUser(new() { ID = Ann, DisplayName = "Ann" });
                                AllUsers.AddOrUpdateUserToAllUser(new() { ID = Bob, DisplayName = "Bob" });
                            });
                        script(ann, bob);
                    }
                )
        );
    }

    /// <summary>Signs the store's caller in as this player, whose profile names the team, which Ann founds.</summary>
    private static void Become(HeadlessGame game, string id, string name)
    {
        // The document paths are used below, so the store has to be initialised first.
        game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
        var email = $"{id}@example.com";
        game.SignInToStore(email);
        game.Link(id, email);
        SPrefs.SetString(DBKeys.Login_UserID, id);
        SignInState.IsLoggedIn = true;
        // The user starts without a team: the founder's profile is stored in this state before her
        // team exists.
        CurrentUser.User = new()
        {
            ID = id,
            DisplayName = name,
            ReachLevel = 20,
        };
        var profile = FirebaseDocumentPaths.GetLBUserData(id)!;
        // Ann founds the team as the game does, once her profile holds the level it scores.
        if (id == Ann)
        {
            game.Await(profile.SetAsync(CurrentUser.User.ToDictionary()));
            Assert.True(game.Await(TeamManager.AddNewTeamToServer(TeamPlayers.Founded(Team, Ann, "Cooks"))));
        }
        // Set after the founding step and followed by a second full write for Ann. For Bob, who
        // skips that step, the write below is the first one of his profile.
        CurrentUser.User.TeamID = Team;
        game.Await(profile.SetAsync(CurrentUser.User.ToDictionary()));
        AllUsers.AddOrUpdateUserToAllUser(CurrentUser.User);
    }

    /// <summary>
    /// Returns without waiting for the answer, so a caller that needs the message stored must wait
    /// or poll for it. The name is left empty, and the second comes from the store's clock, so
    /// posts made close together may ask for the same one.
    /// </summary>
    internal static void Post(string author, MessageType kind, string text) =>
        Team_Chat_Operations.PostMessage(
            new(Team, author, "", StoreClock.UnixSeconds, kind, text),
            isSent => Assert.True(isSent)
        );

    /// <summary>
    /// Reads the document from the store at the time of the call. Stored builds on it and parses
    /// the field keys as numbers, so the values come out in order of time and not of text.
    /// </summary>
    private static DocumentSnapshot Document(HeadlessGame game, string author) =>
        game.Await(FirebaseDocumentPaths.GetChatUserDoc(Team, author)!.GetAsync());

    /// <summary>A member's stored values, by their second.</summary>
    private static List<string> Stored(HeadlessGame game, string author) =>
        [
            .. Document(game, author)
                .ToDictionary()
                .OrderBy(field => long.Parse(field.Key))
                .Select(field => $"{field.Value}"),
        ];

    /// <summary>
    /// Built from the stored document rather than from CurrentUser, so a check on it proves that a
    /// change was really written.
    /// </summary>
    private static LBUserDetail Profile(HeadlessGame game, string id)
    {
        var stored = game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.GetAsync());
        return new(stored.ToDictionary(), id);
    }

    /// <summary>
    /// Reads through the game's own fetch, so texts appear as a player would see them, whereas
    /// Stored shows the raw values.
    /// </summary>
    private static List<MessageTypesClass> History(HeadlessGame game)
    {
        List<MessageTypesClass>? history = null;
        // A failed read throws instead of passing as an empty chat, which would make a wrong
        // comparison look like missing messages.
        Team_Chat_Operations.FetchChatHistory(Team, (isRead, read) => history = isRead ? read : throw new("Unread"));
        game.Until(() => history is not null);
        // Sorted by second, so the comparisons do not depend on the order in which the members'
        // documents were read.
        return [.. history!.OrderBy(message => message.Messagetime)];
    }
}
