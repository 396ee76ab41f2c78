/*
 * Follows the team chat's list in Ann's game while Bob, and at times Ann, posts to the shared
 * store. OpenList sets up the users and the team, then joins the parts: a listener hands stored
 * messages to CurrentTeam_ChatManager, and TeamChatMessageUIHandler shows them as rows. A test
 * opens the list, posts, calls Pass so that the other game receives the messages, and waits until
 * Rows has the expected count before it checks anything. Rows reads the list's data with the row
 * heights; Shown and RowOf are built on it, while Sized reads the measurements that the list
 * keeps.
 */
namespace Brisketvale.Tests;

/// <summary>The team chat's list as a member sees it: Bob writes from his own data folder, Ann's list follows live.</summary>
public class TeamChatListTests
{
    private const string Ann = TeamChatStoreTests.Ann;
    private const string Bob = TeamChatStoreTests.Bob;
    private const string Team = TeamChatStoreTests.Team;
    /// <summary>
    /// A fixed start for message times, so that the order of rows and the stored field names are
    /// known beforehand.
    /// </summary>
    private const long Second = 1_900_000_000;
    /// <summary>
    /// The list is created at this width and Measured works from it too; expected heights hold only
    /// while both use the same one.
    /// </summary>
    private const float Width = 1240;
    /// <summary>
    /// Also the length of one screen in the scrolling test.
    /// </summary>
    private const float Height = 520;

    // The game's own screen, kept inside each game.
    private static Node? screen;

    [Fact]
    public void Each_kind_takes_a_row_of_its_height_and_help_typing_and_invitations_take_none() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                // Ann leads this private team, which is what lets the join request have a row.
                ann.Run(() => OpenList(isPrivate: true));
                bob.Run(() =>
                {
                    var kinds = Enums.Values<MessageType>().ToList();
                    // A kind's place in the enum sets its second, so no two of these messages
                    // share a time.
                    foreach (var kind in kinds)
                        Post(Bob, Second + kinds.IndexOf(kind), kind, TextOf(kind));
                });
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    // Eleven kinds take a row. The others arrive as well and must not raise the
                    // count.
                    ann.Until(() => Rows().Count == 11, 5);
                    // The text's height is measured rather than written down, as the chat row is
                    // the one whose height depends on its text.
                    var text = Measured("Hi there");
                    // The first start notice leads, the join requests trail.
                    Assert.Equal(
                        [
                            $"StartNewTeamType 84",
                            "JoinedTeamType 84",
                            $"ChatType {text + 75}",
                            "RequestingHeartType 200",
                            "EmojiType 220",
                            "LeaveType 84",
                            "ModifyTeamType 84",
                            "CookPassType 200",
                            "PromoteType 84",
                            "DemoteType 84",
                            "RequestToJoinTeamType 200",
                        ],
                        Rows().Select(row => $"{row.Kind} {row.Height}")
                    );
                });
            }
        );

    [Fact]
    public void A_text_s_row_is_its_measured_height_and_75_and_its_cell_takes_that_height() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                // Has to wrap to three lines or more at the list's width for the bound below to
                // hold.
                const string Long =
                    "A long message about the morning rush, the burgers that burnt, the fries that did not, and how "
                    + "we should all meet at the hot dog truck once the lunch crowd has gone home again.";
                ann.Run(() => OpenList(isPrivate: false));
                bob.Run(() =>
                {
                    Post(Bob, Second, MessageType.ChatType, "Short");
                    Post(Bob, Second + 1, MessageType.ChatType, Long);
                });
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    ann.Until(() => Rows().Count == 2, 5).Wait(0.5);
                    var line = Measured("Short");
                    // Row 0 is the earlier text. The cells further down are sorted by falling Y to
                    // give the same order from top to bottom.
                    var (shortRow, longRow) = (Rows()[0].Height, Rows()[1].Height);
                    Assert.Equal(line + 75, shortRow);
                    // With a line of height h the short row is h + 75, so two more lines mean at
                    // least 3h + 75, a text of three lines.
                    Assert.True(longRow >= shortRow + 2 * line, $"A wrapped text's row of {longRow} is too low.");
                    ann.Sees(Long).Sees("Short");
                    // The cell lays the text out as the sizer measured it.
                    Assert.Equal(
                        [shortRow, longRow],
                        List()
                            .infiniteScroll.ShownItems.OrderBy(cell => -cell.Node.Position.Y)
                            .Select(cell => cell.Node.Size.Y)
                    );
                });
            }
        );

    [Fact]
    public void A_request_shows_below_its_fifth_help_from_a_team_mate_and_a_join_request_only_to_a_private_team_s_leader() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                ann.Run(() => OpenList(isPrivate: true));
                bob.Run(() =>
                {
                    // Three posts make two rows: a request at 4/5 still shows, one at 5/5 is
                    // complete and takes none.
                    Post(Bob, Second, MessageType.RequestingHeartType, Request(4));
                    Post(Bob, Second + 1, MessageType.RequestingHeartType, Request(5));
                    Post(Bob, Second + 2, MessageType.RequestToJoinTeamType, "");
                });
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    ann.Until(() => Rows().Count == 2, 5).Wait(0.5);
                    Assert.Equal([$"RequestingHeartType {Second}", $"RequestToJoinTeamType {Second + 2}"], Shown());
                    ann.Sees("4/5").Sees("Help").Sees("Bob wants to join the Team");

                    // Bob as Ann's players know him has gone to another team; then Ann's team opens to all.
                    AllUsers.Users[Bob].TeamID = "88";
                    // The rows are built again from the data as it now stands: Bob's request drops
                    // out because his TeamID differs, while his join request does not depend on
                    // it.
                    List().Regen();
                    ann.Wait(0.5);
                    Assert.Equal([$"RequestToJoinTeamType {Second + 2}"], Shown());
                    // Ann still leads, so it is the team's type alone that now hides the join
                    // request.
                    CurrentTeam.Team.TeamType = nameof(SelectTeamType.Public);
                    List().Regen();
                    ann.Wait(0.5);
                    Assert.Empty(Shown());
                });
                // A member who does not lead sees no join request.
                bob.Run(() =>
                {
                    // OpenList sets the users and a private team for Bob's game too, so what
                    // differs from Ann's first view is that Bob does not lead.
                    OpenList(isPrivate: true);
                    bob.Until(() => Rows().Count == 1, 5);
                    Assert.Equal([$"RequestingHeartType {Second}"], Shown());
                });
            }
        );

    [Fact]
    public void A_request_given_its_fifth_help_while_shown_leaves_the_chat_and_the_store() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                ann.Run(() =>
                {
                    OpenList(isPrivate: false);
                    // The community screen is up, so the cell also takes its message out of the chat it holds.
                    NewComunityPopup.Create().Spawn(Canvas());
                    ann.Frames(2);
                    Assert.NotNull(NewComunityPopup.Instance);
                    // Shares its second with Bob's request, so a removal that went by time alone
                    // would take Ann's text as well.
                    Post(Ann, Second, MessageType.ChatType, "Ann's own");
                });
                bob.Run(() =>
                {
                    Post(Bob, Second, MessageType.RequestingHeartType, Request(4));
                    Post(Bob, Second + 1, MessageType.ChatType, "Lives, anyone?");
                });
                FriendsTests.Pass(ann, bob);
                ann.Run(() => ann.Until(() => Rows().Count == 3, 5).Wait(0.5).Sees("4/5"));
                // A change names its message by author and second, so both stay as posted and just
                // the text goes from four helps to five.
                bob.Run(() =>
                    Team_Chat_Operations.ModifiedMessage(
                        Team,
                        new(Team, Bob, "Bob", Second, MessageType.RequestingHeartType, Request(5))
                    )
                );
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    ann.Until(() => Rows().Count == 2, 5).Wait(0.5);
                    ann.Sees("Lives, anyone?").Sees("Ann's own").DoesNotSee("5/5");
                    // The manager's own count has to fall with the rows: Ann's text and Bob's
                    // second message are left.
                    Assert.Equal(2, CurrentTeam_ChatManager.Instance!.CurrentGeneratedChat);
                    // This document holds Bob's messages, with a field for each second. The
                    // request's field is gone and the one for Second + 1 remains; Ann's text is
                    // not kept here.
                    var stored = ann.Await(FirebaseDocumentPaths.GetChatUserDoc(Team, Bob)!.GetAsync()).ToDictionary();
                    Assert.Equal([MessageTypesClass.FieldOf(Second + 1)], stored.Keys);
                });
            }
        );

    [Fact]
    public void Two_players_texts_of_one_second_keep_their_own_rows_and_a_change_reaches_only_its_author_s() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                ann.Run(() => OpenList(isPrivate: false));
                // Both texts get the same second on purpose, so the author has to be part of what
                // tells two rows apart.
                ann.Run(() => Post(Ann, Second, MessageType.ChatType, "from Ann"));
                bob.Run(() => Post(Bob, Second, MessageType.ChatType, "from Bob"));
                FriendsTests.Pass(ann, bob);
                ann.Run(() => ann.Until(() => Rows().Count == 2, 5).Wait(0.5));
                bob.Run(() =>
                    Team_Chat_Operations.ModifiedMessage(
                        Team,
                        new(Team, Bob, "Bob", Second, MessageType.ChatType, "edited")
                    )
                );
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    ann.Wait(0.5);
                    // Sorted by text, because the order of two rows of one second is not part of
                    // this test.
                    Assert.Equal(["edited", "from Ann"], Rows().Select(row => row.Text).Order());
                    ann.Sees("from Ann").Sees("edited").DoesNotSee("from Bob");
                });
            }
        );

    [Fact]
    public void Reopening_the_chat_measures_no_message_again_and_regenerating_measures_each() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                ann.Run(() => OpenList(isPrivate: false));
                bob.Run(() =>
                {
                    for (var i = 0; i < 25; i++)
                        Post(Bob, Second + i, MessageType.ChatType, $"message {i}");
                });
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    ann.Until(() => Rows().Count == 25, 5);
                    // A copy taken before the list is replaced, to compare the measurement objects
                    // with later ones.
                    var sized = Sized();
                    Assert.Equal(25, sized.Count);

                    // The panel goes with its list, and a new one opens on the same messages.
                    List().Node.Destroy();
                    // Gives the destroyed list a frame to go before its successor is created.
                    ann.Frames(1);
                    // OpenList is not called again: the manager keeps its message objects, and the
                    // comparison below looks them up by reference.
                    var again = TeamChatMessageUIHandler.Create(Width, Height).Spawn(Canvas());
                    ann.Until(() => Rows().Count == 25, 5);
                    Assert.Same(again.Require<TeamChatMessageUIHandler>(), List());
                    // The same object for a message means that its height was not measured again.
                    // The lookup would throw for a message that the first list had not measured.
                    Assert.All(Sized(), pair => Assert.Same(sized[pair.Key], pair.Value));

                    List().Regen();
                    ann.Until(() => Rows().Count == 25, 5);
                    // The messages are still the same objects, or the lookup would fail; their
                    // measurements are new ones.
                    Assert.All(Sized(), pair => Assert.NotSame(sized[pair.Key], pair.Value));
                });
            }
        );

    [Fact]
    public void A_new_message_brings_the_list_down_unless_the_player_has_scrolled_more_than_a_screen_up() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                ann.Run(() => OpenList(isPrivate: false));
                bob.Run(() =>
                {
                    for (var i = 0; i < 20; i++)
                        Post(Bob, Second + i, MessageType.ChatType, $"message {i}");
                });
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    ann.Until(() => Rows().Count == 20, 5).Wait(0.5);
                    var scroll = List().uiScrollRect;
                    // The list opens at its end, where the newest message is; the largest offset
                    // is the bottom.
                    Assert.Equal(scroll.MaxOffset, scroll.Offset);
                    var history = CurrentTeam_ChatManager.Instance!.MyTeamChatHistory!;
                    void Arrives(int second)
                    {
                        // Goes straight into the manager's history and raises its event, without
                        // the store, so the offset can be checked right after the call with no
                        // wait.
                        history.Add(new(Team, Bob, "Bob", Second + second, MessageType.ChatType, $"late {second}"));
                        CurrentTeam_ChatManager.RaiseOnTeamsPanelChatModified();
                    }

                    // 520 + 10 above the bottom is just over a screen, so the list must stay where
                    // the player left it.
                    scroll.Offset = scroll.MaxOffset - Height - 10;
                    Arrives(100);
                    // The new row lengthens the list, so its room is taken off to get the old
                    // offset back. With a bottom of 1000 the offset is 470; a row taking 120 moves
                    // the bottom to 1120, and 1120 - 530 - 120 is 470 again.
                    Assert.Equal(scroll.MaxOffset - Height - 10 - RowOf("late 100"), scroll.Offset, 0.5f);

                    // Half a screen, 260, is within the limit, so the new message pulls the list
                    // to the bottom.
                    scroll.Offset = scroll.MaxOffset - Height / 2;
                    Arrives(101);
                    Assert.Equal(scroll.MaxOffset, scroll.Offset);
                });
            }
        );

    /// <summary>
    /// Several kinds keep data in their text and need it in their own form: the helps given, a
    /// sticker's index, a gift that nobody has claimed, a team ID or a player ID. Other kinds get a
    /// plain word.
    /// </summary>
    private static string TextOf(MessageType kind) =>
        kind switch
        {
            MessageType.ChatType => "Hi there",
            MessageType.RequestingHeartType => Request(0),
            MessageType.EmojiType => "2",
            MessageType.CookPassType => "Coin/100/",
            MessageType.RequestInviteToJoinTeam => Team,
            MessageType.HelpType => Ann,
            _ => "Bob",
        };

    /// <summary>
    /// Builds a request with that many invented helpers: Request(2) is 2 of 5 with the entries
    /// 1_901 and 2_902. Zero gives an empty list of helpers.
    /// </summary>
    private static string Request(int helps) =>
        ChatHandler.SetHeartCountIntoStringFormat(
            helps,
            5,
            Enumerable.Range(1, helps).Select(n => new KeyValuePair<string, long>($"{n}_90{n}", 1))
        );

    /// <summary>The list on the player's screen, fed by a chat manager that listens to the team's chat.</summary>
    private static void OpenList(bool isPrivate)
    {
        // Both players are entered with the team's ID, because a request is shown only while its
        // author counts as a team mate.
        foreach (var (id, name) in new[] { (Ann, "Ann"), (Bob, "Bob") })
            AllUsers.AddOrUpdateUserToAllUser(
                new()
                {
                    ID = id,
                    DisplayName = name,
                    TeamID = Team,
                }
            );
        CurrentUser.User.TeamID = Team;
        // Ann leads in either case and in either player's game; the flag chooses nothing but the
        // team's type.
        CurrentTeam.Team = new()
        {
            TeamID = Team,
            TeamName = "Cooks",
            Leader = Ann,
            TeamType = isPrivate ? nameof(SelectTeamType.Private) : nameof(SelectTeamType.Public),
        };
        AllTeams.AddOrUpdateTeamToAllTeam(CurrentTeam.Team);
        var chat = new Node("Chat", new CurrentTeam_ChatManager()).Spawn().Require<CurrentTeam_ChatManager>();
        TeamChatMessageUIHandler.Create(Width, Height).Spawn(Canvas());
        // Started last, so that the manager and the list are there when the first messages come
        // in.
        CurrentTeamChatListener.StartListener(Team, chat.OnCurrentTeamChatMsgUpdate, null);
    }

    /// <summary>
    /// Spawned when first needed, and again when the kept node no longer exists; otherwise the list
    /// and the community screen share it.
    /// </summary>
    private static Node Canvas() => screen.Exists() ? screen! : screen = new Node("Screen", new Canvas()).Spawn();

    /// <summary>A text's height as the chat's bubbles wrap it.</summary>
    private static float Measured(string text) =>
        float.Ceiling(new Label(text, MainMessage.MessageStyle.Wrapping()).Measure(MainMessage.TextWidth(Width)).Y);

    /// <summary>
    /// Looked up on each use, because a test may destroy the list and create another.
    /// </summary>
    private static TeamChatMessageUIHandler List() => TeamChatMessageUIHandler.Instance!;

    /// <summary>
    /// Heights stand in a list of their own and are matched to the rows by index. Rows scrolled out
    /// of view are included, and the cast fails on a row that is not a chat row.
    /// </summary>
    private static List<(string Kind, long Time, string Text, float Height)> Rows()
    {
        var list = List().infiniteScroll;
        return
        [
            .. list
                .dataList.Cast<ChatInifiniteScrollData>()
                .Select(
                    (row, index) =>
                        (
                            row.messageType!.Messagetype,
                            row.messageType.Messagetime,
                            row.messageType.Message,
                            list.itemsSize[index]
                        )
                ),
        ];
    }

    /// <summary>
    /// The room that one row takes in the scrolling range, its height and 8 more. Single requires
    /// the text to be unique in the list.
    /// </summary>
    private static float RowOf(string text) => Rows().Single(row => row.Text == text).Height + 8;

    private static List<string> Shown() => [.. Rows().Select(row => $"{row.Kind} {row.Time}")];

    /// <summary>
    /// A copy, so later measuring does not alter it. Keys are compared by reference, which keeps
    /// messages of equal content apart and shows whether a message is the very same object.
    /// </summary>
    private static Dictionary<MessageTypesClass, MessageShowInformation> Sized() =>
        new(TeamChatMessageUIHandler.calculatedMessageShowInformation, ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The author's name is left empty; the name on a row, as in "Bob wants to join the Team",
    /// comes from the users that OpenList enters. A post answered as not sent fails the test.
    /// </summary>
    private static void Post(string author, long second, MessageType kind, string text) =>
        Team_Chat_Operations.PostMessage(new(Team, author, "", second, kind, text), isSent => Assert.True(isSent));
}
