/*
 * Checks GlobalChatManager and the documents it writes, without the chat's screen. Each sender has
 * one document, in which every message is a field named by its second, so sender and second
 * together identify a message. Follow starts the manager and waits for its first reading; after
 * that, messages arrive through its added and modified events, which tests collect in heard.
 * Stored reads a sender's document back, to compare with what the manager holds. In the two-player
 * tests, FriendsTests.Pass stands between one game's writes and the other game's checks.
 */
namespace Brisketvale.Tests;

/// <summary>The global chat's store: two players on one store, each following the chat.</summary>
public class GlobalChatStoreTests
{
    /// <summary>
    /// Taken from TeamChatStoreTests because its TwoPlayers sets up the two games used here.
    /// </summary>
    internal const string Ann = TeamChatStoreTests.Ann;
    internal const string Bob = TeamChatStoreTests.Bob;
    /// <summary>
    /// A fixed base time. Messages are placed at offsets from it, so their order and their field
    /// names are known beforehand.
    /// </summary>
    private const long Second = 1_700_000_000;

    // What each game's store told, kept inside that game.
    private static readonly List<string> heard = [];

    [Fact]
    public void A_message_reaches_the_other_player_live_and_a_second_holds_one_message_of_a_sender() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                // Both games follow and listen before anything is sent, so no message can be
                // missed. A plus marks a message told as new, a tilde one told as changed.
                foreach (var game in new[] { ann, bob })
                    game.Run(() =>
                    {
                        Follow(game);
                        GlobalChatManager.onGlobalChatDataAdded += data => heard.Add($"+{data.chatMessage}");
                        GlobalChatManager.onGlobalChatDataModified += data => heard.Add($"~{data.chatMessage}");
                    });
                ann.Run(() =>
                {
                    var store = GlobalChatManager.Instance!;
                    // The first two share sender and second, and therefore one field: "second"
                    // overwrites "first". The third call passes no time and is stored under the
                    // current second, so three sends leave two fields.
                    store.OnSendGlobalChatMessage(Message(Ann, "first", 2, Second));
                    store.OnSendGlobalChatMessage(Message(Ann, "second", 2, Second));
                    store.OnSendGlobalChatMessage(Ann, "later", 2);
                });
                FriendsTests.Pass(ann, bob);
                bob.Run(() =>
                {
                    bob.Until(() => heard.Contains("+later"));
                    // The later of one second took the earlier's place.
                    Assert.Equal(["second", "later"], Texts(GlobalChatManager.Instance!.currentGlobalChatData));
                    // Both writes to the shared field were made before Bob's game had its turn, so
                    // he is told only of the one that stayed.
                    Assert.DoesNotContain("+first", heard);
                    Assert.Equal(2, Stored(bob, Ann).Count);
                    // A listener of the store that fails stops no later message.
                    GlobalChatManager.onGlobalChatDataAdded += data =>
                    {
                        if (data.chatMessage == "breaks")
                            throw new InvalidOperationException("A broken view");
                    };
                });
                // Waiting 1.1 seconds moves the clock into another second. Without it this message
                // could get the same field as Ann's previous one and overwrite it.
                ann.Run(() =>
                    ann.Wait(1.1).Run(() => GlobalChatManager.Instance!.OnSendGlobalChatMessage(Ann, "breaks", 2))
                );
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                    ann.Wait(1.1).Run(() => GlobalChatManager.Instance!.OnSendGlobalChatMessage(Ann, "after", 2))
                );
                FriendsTests.Pass(ann, bob);
                // Hearing "+after" shows that the exception thrown for "breaks" did not end the
                // delivery of messages. The error itself is expected, and so declared.
                bob.Run(() => bob.Until(() => heard.Contains("+after"), 5).ExpectError("A broken view"));
            }
        );

    [Fact]
    public void A_sender_s_document_keeps_as_many_messages_as_the_chat_and_a_new_one_takes_the_oldest_s_room() =>
        InGame(
            FriendsTests.Player(FriendsTests.NewStore(), 1),
            game =>
            {
                TeamPlayers.SignIn(game, Ann, "Ann");
                var kept = GlobalChatManager.StoredChatLimit;
                // Builds a document that is exactly full: texts "0" up to the limit less one, each
                // a second after the one before. It is written directly, not sent through the
                // manager, so nothing is removed yet.
                var full = Enumerable
                    .Range(0, kept)
                    .Select(i => Message(Ann, $"{i}", 2, Second + i))
                    .ToDictionary(data => data.FieldName, data => (object)data.ToJson());
                game.Await(FirebaseDocumentPaths.GetGlobalChatUserDoc(Ann)!.SetAsync(full));
                var sent = new List<bool>();
                // One message over the limit. The callback reports whether it was stored, and the
                // wait for it keeps the document from being read too early.
                Store().OnSendGlobalChatMessage(Message(Ann, "newest", 2, Second + kept), sent.Add);
                game.Until(() => sent.Count == 1);
                var stored = Stored(game, Ann);
                Assert.Equal((true, kept), (sent[0], stored.Count));
                // The count is unchanged because "0", the oldest, went and "newest" came, which
                // leaves "1" in first place.
                Assert.Equal(("1", "newest"), (stored[0].chatMessage, stored[^1].chatMessage));
            }
        );

    [Fact]
    public void The_store_takes_in_each_message_once_and_keeps_the_helps_given_to_the_player() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The user is set without signing in. The id matters below, where a help is kept
                // only when it names the current user.
                CurrentUser.User = new() { ID = Ann };
                var store = Store();
                GlobalChatManager.onGlobalChatDataAdded += data => heard.Add($"+{data.chatMessage}");
                GlobalChatManager.onGlobalChatDataModified += data => heard.Add($"~{data.chatMessage}");

                // Nobody in the directory: nothing starts.
                AllUsers.Initialize();
                store.InitializeGlobalChatManager();
                // As nothing was started, the messages below come only from the direct calls, and
                // their counts are exact.
                Assert.False(store.isInitializing);

                // Messages arrive newest first: "0" is at 80 seconds after the base and "79" at 1.
                // The manager has to sort them, not rely on the order of arrival.
                for (var i = 0; i < 80; i++)
                    store.GlobalChatDataAdded(Message(Bob, $"{i}", 2, Second + 80 - i));
                Assert.Equal(80, store.currentGlobalChatData.Count);
                // All 80 are held, but only the newest 50 are handed out, oldest first: "49" down
                // to "0".
                Assert.Equal(
                    [.. Enumerable.Range(0, 50).Reverse().Select(i => $"{i}")],
                    Texts(store.GetGlobalChatMessagesData())
                );
                // The same sender and second as the "0" taken in above, so it is known already: no
                // event is raised and heard stays at 80.
                store.GlobalChatDataAdded(Message(Bob, "0", 2, Second + 80));
                Assert.Equal(80, heard.Count);

                // A known message's change is told as a change; an unknown one is new.
                store.GlobalChatDataModified(Message(Bob, "changed", 2, Second + 80));
                store.GlobalChatDataModified(Message(Bob, "new", 2, Second + 81));
                Assert.Equal(["~changed", "+new"], heard[^2..]);
                // The change replaced its message in the list and the unknown one was added to it:
                // 80 and 1.
                Assert.Equal(81, store.currentGlobalChatData.Count);

                // Helps: one to another player is not kept; one to the player is kept once, and saved.
                store.GlobalChatDataAdded(Message(Bob, Bob, 5, Second + 90));
                // A help is of type 5 and carries the receiver's id as its text. The one before
                // names Bob and is dropped; this one names Ann, the current user. It then comes
                // again as a change, which must not add it twice.
                store.GlobalChatDataAdded(Message(Bob, Ann, 5, Second + 91));
                store.GlobalChatDataModified(Message(Bob, Ann, 5, Second + 91));
                Assert.Equal([Second + 91], store.heartHelpsChats.Select(help => help.chatTime));
                store.OnDeleteHeartHelpRequest(Bob, Second + 91);
                // Deleting a second time finds nothing to move, so the used list below has a
                // single entry.
                store.OnDeleteHeartHelpRequest(Bob, Second + 91);
                Assert.Empty(store.heartHelpsChats);
                // Deleting moves the help from the saved list to the used one. The whole text is
                // compared, so the order of the properties counts too.
                Assert.Equal(
                    $$"""{"savedHeartHelps":[],"usedHeartHelps":[{"chatUserID":"{{Bob}}","chatTime":{{Second + 91}},"chatMessageType":5,"chatMessage":"{{Ann}}"}]}""",
                    SPrefs.GetString("HeartHelpsLocalDB")
                );
                // Used, it is not kept again.
                store.GlobalChatDataModified(Message(Bob, Ann, 5, Second + 91));
                // The used list is what turns it away: the help is no longer in the kept list, so
                // without that record it would be taken in as new and could be used again.
                Assert.Empty(store.heartHelpsChats);
            }
        );

    [Fact]
    public void A_help_adds_its_entry_to_the_stored_request_once_and_stores_the_help_given() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                var request = ann.Get(() =>
                {
                    // Zero helps of three wanted and no helpers give the text 0/3/. Type 3 is a
                    // request for lives.
                    var request = GlobalChatData.Sent(Ann, ChatHandler.SetHeartCountIntoStringFormat(0, 3, null), 3);
                    Follow(ann);
                    GlobalChatManager.Instance!.OnSendGlobalChatMessage(request);
                    // Bob's help changes the stored request, so it has to be in Ann's document
                    // before he starts.
                    ann.Until(() => Stored(ann, Ann).Count == 1);
                    return request.chatTime;
                });
                bob.Run(() =>
                {
                    var store = GlobalChatManager.Instance!;
                    // Bob does not follow the chat in this test, so the request is put together by
                    // hand. Sender and second must equal Ann's, as they lead to the stored
                    // message.
                    var asked = new GlobalChatData
                    {
                        chatUserID = Ann,
                        chatTime = request,
                        chatMessageType = 3,
                        chatMessage = "0/3/",
                    };
                    var helped = bob.Await(store.SendHeartHelp(asked, Bob));
                    Assert.StartsWith("1/3/{1_1002:", helped);
                    // Null says that Bob is among the helpers already. The second call leaves
                    // Ann's request at one help and stores no further help in Bob's document.
                    Assert.Null(bob.Await(store.SendHeartHelp(asked, Bob)));
                    Assert.Equal([helped!], Stored(bob, Ann).Select(data => data.chatMessage));
                    var help = Assert.Single(Stored(bob, Bob));
                    // The help is stored under its giver and names its receiver, which is how
                    // Ann's game recognises it as hers.
                    Assert.Equal((5, Ann), (help.chatMessageType, help.chatMessage));
                });
                FriendsTests.Pass(ann, bob);
                ann.Run(() =>
                {
                    var store = GlobalChatManager.Instance!;
                    // Ann gets two things from one help: the help itself, kept for her to use, and
                    // the new count on her request.
                    ann.Until(() => store.heartHelpsChats.Count == 1);
                    Assert.StartsWith(
                        "1/3/",
                        store.currentGlobalChatData.Single(data => data.chatUserID == Ann).chatMessage
                    );
                });
            }
        );

    [Fact]
    public void The_trim_keeps_the_newest_two_hundred_and_a_message_written_during_it() =>
        TeamChatStoreTests.TwoPlayers(
            (ann, bob) =>
            {
                // Bob's document is full, and Ann's three are newer.
                bob.Run(() => Write(bob, Bob, Enumerable.Range(0, 200)));
                ann.Run(() => Write(ann, Ann, [200, 201, 202]));
                // Following the chat trims the oldest three.
                ann.Run(() =>
                {
                    Follow(ann);
                    // With 200 of Bob's and three of Ann's there are 203 messages. The limit of
                    // 200 costs the oldest three, "0" to "2", all of them Bob's, so 197 remain and
                    // "3" comes first.
                    ann.Until(() => Stored(ann, Bob).Count == 197);
                    Assert.Equal("3", Stored(ann, Bob)[0].chatMessage);
                });
                // Two more come, so that two more may go.
                ann.Run(() =>
                {
                    // Write merges into the document, so Ann's earlier three stay and the chat is
                    // at 202. That makes room for exactly the two removals asked for next.
                    Write(ann, Ann, [203, 204]);
                    GlobalChatManager.Instance!.DeleteGlobalChatMessage([
                        Message(Bob, "3", 2, Second + 3),
                        Message(Bob, "4", 2, Second + 4),
                    ]);
                    // A single frame sets the removal going without waiting for its end, so that
                    // Bob's write falls in the middle of it.
                    ann.Frames(1);
                });
                // Bob writes while Ann's removal goes on.
                bob.Run(() => Write(bob, Bob, [300], "meanwhile"));
                ann.Run(() =>
                {
                    // From 197 the removal takes "3" and "4", and Bob's write adds one: 196. A
                    // removal that wrote back the document as it had read it would lose
                    // "meanwhile".
                    ann.Until(() => Stored(ann, Bob).Count == 196, 5);
                    Assert.Equal(["5", "meanwhile"], Texts([Stored(ann, Bob)[0], Stored(ann, Bob)[^1]]));
                });
            }
        );

    /// <summary>Stores messages of the sender's, each at its second after <see cref="Second"/>, its text the number unless given.</summary>
    private static void Write(HeadlessGame game, string sender, IEnumerable<int> seconds, string? text = null) =>
        game.Await(
            FirebaseDocumentPaths
                .GetGlobalChatUserDoc(sender)!
                .SetAsync(
                    seconds.ToDictionary(
                        i => $"{Second + i}",
                        i =>
                            (object)
                                new GlobalChatData
                                {
                                    // The message repeats what the document says outside it: the
                                    // sender is the document's name, and chatTime is the same
                                    // second as the field's name.
                                    chatUserID = sender,
                                    chatTime = Second + i,
                                    chatMessageType = 2,
                                    chatMessage = text ?? $"{i}",
                                }.ToJson()
                    ),
                    SetOptions.Merge
                )
        );

    [Fact]
    public void The_testers_tools_send_remove_the_oldest_and_delete_the_whole_chat()
    {
        var store = FriendsTests.NewStore();
        InGame(
            FriendsTests.Player(store, 2),
            game =>
            {
                TeamPlayers.SignIn(game, Ann, "Ann");
                // Posted at second 60 of Unix time, far older than anything stamped by the clock,
                // so this is the message that the removal below picks.
                game.PostGlobal(Ann, MessageType.ChatType, "old", 60);
            }
        );
        // A second game on the same store, signed in as a tester, finds what the first one left
        // there.
        InGame(
            TeamPlayers.TesterOnMapScene(store, "tess@example.com", 1),
            game =>
            {
                TeamPlayers.SignIn(game, Bob, "Tess", "tess@example.com");
                // Ann signed in within the earlier game, so she is entered by hand in this game's
                // directory before the chat is followed.
                AllUsers.AddOrUpdateUserToAllUser(new() { ID = Ann, DisplayName = "Ann" });
                Follow(game);
                var tools = GlobalChatManager.Instance!;
                tools.Tst_OnSendGlobalMessage();
                // Two are Ann's "old" and the test message just sent. Both must be known to the
                // manager before it is asked to remove the oldest.
                game.Until(() => tools.currentGlobalChatData.Count == 2, 5);
                // The oldest is another player's, which only a tester removes before 200 newer are stored.
                game.Await(tools.Tst_OnDeleteMessages());
                Assert.Empty(Stored(game, Ann));
                Assert.Equal(["Test message"], Texts(Stored(game, Bob)));
                // One message is left by now, so the 2 is no count of messages; it fits the two
                // senders' documents, Ann's having been emptied.
                Assert.Equal(2, game.Await(tools.Tst_OnDeleteAllGlobalChatData()));
                // The documents themselves must be gone, not merely their fields.
                Assert.Empty(game.Await(FirebaseDocumentPaths.GetGlobalChatCollection!.GetAsync()).Documents);
            }
        );
    }

    /// <summary>Starts the game's store, made here when the game has none, and waits for its first reading.</summary>
    internal static void Follow(HeadlessGame game)
    {
        // The game needs somebody in its user directory first. With an empty one the manager does
        // not start, and the wait below runs out after five seconds.
        var store = Store();
        store.InitializeGlobalChatManager();
        game.Until(() => store.isInitialized, 5);
    }

    private static GlobalChatManager Store()
    {
        // A scene that already has a manager keeps it, since a second one would split the
        // listeners and the messages between two. Spawning the node is what sets Instance.
        if (GlobalChatManager.Instance is null)
            new Node("GlobalChatManager", new GlobalChatManager()).Spawn();
        return GlobalChatManager.Instance!;
    }

    /// <summary>The sender's stored messages, oldest first.</summary>
    internal static List<GlobalChatData> Stored(HeadlessGame game, string sender) =>
        [
            .. game.Await(FirebaseDocumentPaths.GetGlobalChatUserDoc(sender)!.GetAsync())
                .ToDictionary()
                .Select(field => GlobalChatData.FromStoredField(field.Key, field.Value)!)
                .OrderBy(data => data.chatTime),
        ];

    /// <summary>
    /// Keeps the order it is given, so the comparisons check the order of the messages as well as
    /// their texts.
    /// </summary>
    private static List<string> Texts(IEnumerable<GlobalChatData> messages) =>
        [.. messages.Select(data => data.chatMessage)];

    /// <summary>
    /// Two calls with the same sender and time describe the same message, whatever their text. Kind
    /// 2 is used here for plain texts, and 5 for a help, whose text is the receiver's id.
    /// </summary>
    private static GlobalChatData Message(string sender, string text, int kind, long time) =>
        new()
        {
            chatUserID = sender,
            chatTime = time,
            chatMessageType = kind,
            chatMessage = text,
        };
}
