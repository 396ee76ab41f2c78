/*
 * Tries the store's access rules for chat and lives through two clients, First and Second, mostly
 * signed in as Ann and Bob. Each test builds its players and any team first, then sends writes
 * that must be refused and writes that must be taken. Refused and Answered settle a request one
 * way or the other, and Stored is compared before and after to show that refusals left nothing
 * behind. The helpers at the end build paths and fields; messages and lives are keyed by their
 * second, so merged writes add to a document without replacing the rest.
 */
namespace Brisketvale.Tests;

/// <summary>
/// The rules of the lives mailbox, the global chat and the lives a profile asked for, tried with the raw writes of a
/// player who goes around the game: each refusal changes nothing, and the game's own writes go through.
/// </summary>
public abstract partial class DocumentDatabaseContract
{
    /// <summary>
    /// Both profiles must name the team before the chats are written, because Bob's right to answer
    /// Ann's ask comes from being her team mate. The test then runs in one order: one good gift,
    /// the refused ones, a second gift in a transaction, and last Ann emptying her mailbox.
    /// </summary>
    [Fact]
    public void A_lives_mailbox_is_read_and_emptied_by_its_player_and_takes_a_life_only_with_the_giver_s_answer_to_her_ask()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        Answered(Team(First, TeamId).SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        Answered(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId }));
        const string Five = "{1_a:1},{2_b:1},{3_c:1},{4_d:1},{5_e:1},";
        // Ask 1 is open with 0 of 5 lives given, ask 2 is full at 5 of 5, and ask 3 wants 9, with
        // 5 given. The refused gifts below use each of them.
        var asks = Joined(
            Message(1, "RequestingHeartType:0/5/"),
            Message(2, $"RequestingHeartType:5/5/{Five}"),
            Message(3, $"RequestingHeartType:5/9/{Five}")
        );
        Answered(Chat(First, TeamId, ann).SetAsync(asks));
        // Bob's own ask exists so that the table below can try him answering himself.
        Answered(Chat(Second, TeamId, bob).SetAsync(Message(1, "RequestingHeartType:0/5/")));
        // The first two are one document reached through different clients, so the same mailbox is
        // tried with Ann's rights and with Bob's.
        var (mailbox, annSeenByBob, annChat) = (Mailbox(First, ann), Mailbox(Second, ann), Chat(Second, TeamId, ann));
        // Puts the answer and its lives in one commit, since a life is taken only along with its
        // answer. Lives are stored from second 20 on: two lives go under "20" and "21". Merging
        // keeps the chat's other messages and the lives already in the mailbox.
        WriteBatch Help(DocumentReference chat, long ask, string answered, params string[] lives)
        {
            var batch = new WriteBatch(Second).Set(
                chat,
                Message(ask, $"RequestingHeartType:{answered}"),
                SetOptions.Merge
            );
            foreach (var (life, at) in lives.Select((life, at) => (life, at)))
                batch.Set(annSeenByBob, Life(20 + at, life), SetOptions.Merge);
            return batch;
        }
        // Takes ask 1 from 0/5 to 1/5 and stores a life under "20". The giver's name holds a colon
        // of its own, so only the first colon of the value ends the id.
        Answered(Help(annChat, 1, $"1/5/{{1_{bob}:9}},", $"{bob}:Bob: Brave").CommitAsync());
        var given = Stored(mailbox);
        // Each entry is a function, so a request starts only when the loop reaches it and the one
        // before has been refused. Ask 1 stands at 1/5 throughout, which is why most attempts on
        // it claim 2/5.
        var refused = new Func<Task>[]
        {
            // A life alone, two for one answer, and one with an answer to a full ask, to one beyond the game's, or to
            // the giver's own.
            () => annSeenByBob.SetAsync(Life(30, $"{bob}:Bob"), SetOptions.Merge),
            () => Help(annChat, 1, $"2/5/{{1_{bob}:9}},{{2_{bob}:10}},", $"{bob}:Bob", $"{bob}:Bob").CommitAsync(),
            () => Help(annChat, 2, $"6/5/{Five}{{6_{bob}:9}},", $"{bob}:Bob").CommitAsync(),
            () => Help(annChat, 3, $"6/9/{Five}{{6_{bob}:9}},", $"{bob}:Bob").CommitAsync(),
            () => Help(Chat(Second, TeamId, bob), 1, $"1/5/{{1_{bob}:9}},", $"{bob}:Bob").CommitAsync(),
            // A life in another's name, in place of one, or with the rest gone.
            () => Help(annChat, 1, $"2/5/{{1_{bob}:9}},{{2_{bob}:10}},", $"{ann}:Bob").CommitAsync(),
            () => Help(annChat, 1, $"2/5/{{1_{bob}:9}},{{2_{bob}:10}},", bob).CommitAsync(),
            // A life whose name is longer than a player's, with the answer.
            () =>
                new WriteBatch(Second)
                    .Set(
                        annChat,
                        Message(1, $"RequestingHeartType:2/5/{{1_{bob}:9}},{{2_{bob}:10}},"),
                        SetOptions.Merge
                    )
                    .Set(annSeenByBob, Life(25, $"{bob}:{new string('x', 13)}"), SetOptions.Merge)
                    .CommitAsync(),
            () => annSeenByBob.SetAsync(Life(20, $"{bob}:Bob again"), SetOptions.Merge),
            () => annSeenByBob.SetAsync(Life(21, $"{bob}:Bob")),
            () => annSeenByBob.UpdateAsync(new Dictionary<string, object> { ["20"] = FieldValue.Delete }),
            () => annSeenByBob.DeleteAsync(),
            () => annSeenByBob.GetAsync(),
            () => Mailboxes(Second).GetAsync(),
        };
        foreach (var request in refused)
            Refused(request());
        // A listener must be refused as a read is: one call to the error callback and no snapshot.
        var (heard, refusals) = (new List<DocumentSnapshot>(), new List<ServiceException>());
        var listener = annSeenByBob.Listen(heard.Add, refusals.Add);
        Within(() => refusals.Count == 1);
        listener.Stop();
        Assert.Empty(heard);
        // The mailbox still holds just the first life, so none of the refused batches was applied
        // in part.
        Assert.Equal(given, Stored(mailbox));

        // The game's help: the answer, in a transaction, and its life with it.
        Answered(
            annChat.RunTransactionAsync(read => new TransactionStep<bool>(
                read.Exists,
                Message(1, $"RequestingHeartType:2/5/{{1_{bob}:9}},{{2_{bob}:10}},")
            )
            {
                Also = [DocumentWrite.Set(annSeenByBob, Life(21, $"{bob}:Bob"), SetOptions.Merge)],
            })
        );
        // Signs the second client out, so the next life is refused for want of a player. The steps
        // after it use only Ann's client.
        Answered(Second.AuthenticateAsync(null));
        Assert.Contains("signed-in", Refused(annSeenByBob.SetAsync(Life(22, $"{bob}:Bob"), SetOptions.Merge)).Message);

        // Ann puts no life in her own mailbox; she takes them out, one in a transaction, and deletes it.
        Refused(mailbox.SetAsync(Life(14, $"{ann}:Ann"), SetOptions.Merge));
        Answered(
            mailbox.RunTransactionAsync(read => new TransactionStep<bool>(
                read.Exists,
                new Dictionary<string, object> { ["20"] = FieldValue.Delete }
            ))
        );
        // Removing "20" takes out the life from "Bob: Brave" and leaves the one under "21", so the
        // transaction changed that field alone.
        Assert.Equal([$"{bob}:Bob"], Answer(mailbox.GetAsync()).ToDictionary().Values);
        Answered(mailbox.DeleteAsync());
        Assert.False(Answer(mailbox.GetAsync()).Exists);
    }

    /// <summary>
    /// Here kind 2 carries plain text and kind 3 a life request, whose text "0/3/" means that none
    /// of 3 lives has been given.
    /// </summary>
    [Fact]
    public void A_global_chat_document_is_its_sender_s_and_others_only_answer_its_life_requests_or_trim_the_old()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        var (annChat, annSeenByBob) = (Global(First, ann), Global(Second, ann));
        Answered(annChat.SetAsync(Said(ann, 1, 2, "hello")));
        Answered(annChat.SetAsync(Said(ann, 2, 3, "0/3/"), SetOptions.Merge));
        // The refusal rests on the sender named inside the message, since the document is Ann's
        // own.
        Assert.Contains("names you", Refused(annChat.SetAsync(Said(bob, 3, 2, "as Bob"), SetOptions.Merge)).Message);
        var sent = Stored(annChat);
        // Bob may not add a message in either name, alter a text, answer in Ann's name, raise the
        // lives asked for from 3 to 5, turn a text into a request, or delete a recent message or
        // the document.
        var refused = new Func<Task>[]
        {
            () => annSeenByBob.SetAsync(Said(bob, 4, 2, "hi"), SetOptions.Merge),
            () => annSeenByBob.SetAsync(Said(ann, 4, 2, "hi"), SetOptions.Merge),
            () => annSeenByBob.SetAsync(Said(ann, 1, 2, "hello!"), SetOptions.Merge),
            () => annSeenByBob.SetAsync(Said(ann, 2, 3, $"1/3/{{1_{ann}:9}},"), SetOptions.Merge),
            () => annSeenByBob.SetAsync(Said(ann, 2, 3, $"1/5/{{1_{bob}:9}},"), SetOptions.Merge),
            () => annSeenByBob.SetAsync(Said(ann, 1, 3, $"1/3/{{1_{bob}:9}},"), SetOptions.Merge),
            () => annSeenByBob.UpdateAsync(new Dictionary<string, object> { ["1"] = FieldValue.Delete }),
            () => annSeenByBob.DeleteAsync(),
        };
        foreach (var request in refused)
            Refused(request());
        Assert.Equal(sent, Stored(annChat));
        // The one change to her request that Bob may make: the count goes up by one, the 3 stays,
        // and the added answer carries his own id.
        Answered(
            annSeenByBob.RunTransactionAsync(read => new TransactionStep<bool>(
                read.Exists,
                Said(ann, 2, 3, $"1/3/{{1_{bob}:9}},")
            ))
        );

        // Anyone removes a message once 200 as new are stored: Bob's 199 and Ann's request keep hers of second 1. None
        // is timed ahead of the store's clock, which would count it new for ever.
        var bobChat = Global(Second, bob);
        Assert.Contains("clock", Refused(bobChat.SetAsync(Said(bob, 99_999_999_999_990, 2, "spam"))).Message);
        // Seconds 10 to 207 make 198 messages. With Ann's request of second 2, that is 199 newer
        // than her message of second 1, one short of the 200 needed to trim it.
        Answered(bobChat.SetAsync(Joined([.. Enumerable.Range(10, 198).Select(time => Said(bob, time, 2, "spam"))])));
        var trim = new Dictionary<string, object> { ["1"] = FieldValue.Delete };
        Assert.Contains("as new", Refused(annSeenByBob.UpdateAsync(trim)).Message);
        // This brings the number newer than second 1 to 200. Her request of second 2 has only
        // Bob's 199 after it, so it still may not be removed, while the trim that was refused
        // before now goes through.
        Answered(bobChat.SetAsync(Said(bob, 208, 2, "spam"), SetOptions.Merge));
        Refused(annSeenByBob.UpdateAsync(new Dictionary<string, object> { ["2"] = FieldValue.Delete }));
        Answered(annSeenByBob.RunTransactionAsync(read => new TransactionStep<bool>(read.Exists, trim)));
        Assert.Equal(["2"], Answer(annChat.GetAsync()).ToDictionary().Keys);
    }

    [Fact]
    public void Another_player_raises_the_lives_a_profile_asked_for_by_one_and_only_as_its_team_mate()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        // Cy, in no team, asks first.
        NewPlayer(Second, "cy@example.org");
        Answered(Team(First, TeamId).SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        var annSeen = Profile(Second, ann);
        // Second is signed in as Cy here, the last player made on it, so the refusal is for being
        // outside Ann's team.
        Assert.Contains("team", Refused(annSeen.UpdateAsync(new { Request = 1 })).Message);

        SignIn(Second, "bob@example.org");
        Answered(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId }));
        // From no lives asked for, only the whole number 1 is a valid next step: 2 skips one, -1
        // goes down, "1" is text and 1.5 is a fraction.
        foreach (var wrong in new object[] { 2, -1, "1", 1.5 })
            Refused(annSeen.UpdateAsync(new Dictionary<string, object> { ["Request"] = wrong }));
        Answered(annSeen.UpdateAsync(new { Request = 1, LastUpdateTime = StoreSeconds() }));
        Answered(annSeen.UpdateAsync(new { Request = 2 }));
        // Going back from 2 to 1 is refused to a team mate, though the owner may set the count
        // back to 0 below.
        Refused(annSeen.UpdateAsync(new { Request = 1 }));
        // Whole numbers come back from the store as long, so an int 2 would not be equal.
        Assert.Equal(2L, Answer(Profile(First, ann).GetAsync()).ToDictionary()["Request"]);
        Answered(Profile(First, ann).UpdateAsync(new { Request = 0 }));
    }

    /// <summary>
    /// An answer reads {1_id:9}, and the id after the underscore must be the writer's. The refused
    /// answer in Ann's name leaves the ask at 0/5, so Bob's is still the first. No life goes with
    /// it: an answer may stand alone, though a life may not.
    /// </summary>
    [Fact]
    public void A_team_mate_s_answer_to_a_life_request_may_carry_its_number_before_the_answerer_s_id()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        Answered(Team(First, TeamId).SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        Answered(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId }));
        Answered(Chat(First, TeamId, ann).SetAsync(Message(1, "RequestingHeartType:0/5/")));
        var annSeenByBob = Chat(Second, TeamId, ann);
        Refused(annSeenByBob.SetAsync(Message(1, $"RequestingHeartType:1/5/{{1_{ann}:9}},"), SetOptions.Merge));
        Answered(annSeenByBob.SetAsync(Message(1, $"RequestingHeartType:1/5/{{1_{bob}:9}},"), SetOptions.Merge));
    }

    private static CollectionReference Mailboxes(IDocumentDatabase client) =>
        client.Collection("FBLeaderBoardNew").Document("LeaderBoard").Collection("LBLivesData");

    private static DocumentReference Mailbox(IDocumentDatabase client, string id) => Mailboxes(client).Document(id);

    /// <summary>
    /// The document's id is the sender's id, which makes each player the owner of one global chat
    /// document.
    /// </summary>
    private static DocumentReference Global(IDocumentDatabase client, string sender) =>
        client
            .Collection("GlobalChatDataBase")
            .Document("GlobalChatDocumentData")
            .Collection("GlobalChatMessagesData")
            .Document(sender);

    /// <summary>A life as a giver puts it in: under its second, the giver's id, a colon and the name.</summary>
    private static Dictionary<string, object> Life(long time, string value) => new() { [$"{time}"] = value };

    /// <summary>A global message as stored: under its second, its record's JSON text.</summary>
    private static Dictionary<string, object> Said(string sender, long time, int kind, string text) =>
        new()
        {
            [$"{time}"] = Newtonsoft.Json.JsonConvert.SerializeObject(
                new
                {
                    chatUserID = sender,
                    chatTime = time,
                    chatMessageType = kind,
                    chatMessage = text,
                }
            ),
        };

    /// <summary>
    /// ToDictionary throws on a repeated key, so the joined messages must all have different
    /// seconds.
    /// </summary>
    private static Dictionary<string, object> Joined(params Dictionary<string, object>[] parts) =>
        parts.SelectMany(part => part).ToDictionary(field => field.Key, field => field.Value);
}
