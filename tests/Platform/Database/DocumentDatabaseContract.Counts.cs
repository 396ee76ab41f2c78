/*
 * Tries the limits on what one player can create: teams, their scores and leaders, and documents
 * in each collection. Tables pair a write with words its refusal must contain, so a write refused
 * for some other reason fails the test. The game's own writes follow, to show that the limits
 * leave room for them. The steps build on each other, since who leads or belongs to a team decides
 * what the next write may do.
 */
namespace Brisketvale.Tests;

/// <summary>
/// What one player makes is what the game makes: a team founded as the game founds it, one led at a time, with a score
/// that its members' levels bring it to, and documents only for players and teams that exist, no more than the game
/// keeps.
/// </summary>
public abstract partial class DocumentDatabaseContract
{
    [Fact]
    public void A_player_founds_one_team_as_the_game_does_and_its_score_rises_only_by_its_members_levels()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        var second = Team(First, "1000002");
        // All but the last change one thing in a valid founding: an id too short, one too long, an
        // id unlike the document's, a score one too high, and a help count that is not 0. The last
        // founds two valid teams in one commit, so the limit must also count teams within a batch.
        var foundings = new (Func<Task> Write, string Why)[]
        {
            (() => Team(First, "42").SetAsync(With(NewTeam(ann), ("TeamID", "42"))), "as the game draws it"),
            (() => Team(First, "100000000").SetAsync(With(NewTeam(ann), ("TeamID", "100000000"))), "game draws"),
            (() => second.SetAsync(NewTeam(ann)), "id of its document"),
            (() => Team(First, TeamId).SetAsync(With(NewTeam(ann), ("TeamScore", 21))), "members' levels"),
            (() => Team(First, TeamId).SetAsync(With(NewTeam(ann), ("Help", 3))), "are 0"),
            (
                () =>
                    new WriteBatch(First)
                        .Set(Team(First, TeamId), NewTeam(ann))
                        .Set(second, With(NewTeam(ann), ("TeamID", "1000002")))
                        .CommitAsync(),
                "one team at a time"
            ),
        };
        foreach (var (write, why) in foundings)
            Assert.Contains(why, Refused(write()).Message);
        // The batch was refused as a whole, so not even its first team was stored, and the id is
        // free for the real founding.
        Assert.False(Answer(Team(First, TeamId).GetAsync()).Exists);
        Answered(Team(First, TeamId).SetAsync(NewTeam(ann)));
        Assert.Contains(
            "one team at a time",
            Refused(second.SetAsync(With(NewTeam(ann), ("TeamID", "1000002")))).Message
        );
        Assert.Contains("members' levels", Refused(Team(First, TeamId).UpdateAsync(new { TeamScore = 21 })).Message);

        // Bob's level joins the score, and no more; leading a team of his own, he is handed no other.
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        Answered(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId }));
        var byBob = Team(Second, TeamId);
        // Once Bob is listed, the score may reach 40, the two members' levels together, and 41 is
        // one too many. His profile names the team before he lists himself.
        Refused(byBob.UpdateAsync(Listing(ann, bob, score: 41)));
        Answered(byBob.UpdateAsync(Listing(ann, bob, score: 40)));
        // The id 1000002 is free, as Ann's attempts to found it were refused. Bob may found a team
        // while listed in hers, because only leading counts toward the limit.
        Answered(Team(Second, "1000002").SetAsync(With(NewTeam(bob), ("TeamID", "1000002"))));
        Assert.Contains("one team at a time", Refused(Team(First, TeamId).UpdateAsync(new { Leader = bob })).Message);
        Assert.Equal(40L, Answer(Team(First, TeamId).GetAsync()).ToDictionary()["TeamScore"]);

        // Ann is struck off the team she leads only as she hands it on.
        Assert.Contains(
            "hands the team",
            Refused(Team(First, TeamId).UpdateAsync(new { TeamUserIDs = bob, Member = 1 })).Message
        );
        // As an earlier store left it, its list no longer naming her: she leads it no more and founds another, which
        // she leaves only by deleting it; listed again in the first, she would lead two.
        Answered(Second.AuthenticateAsync(TesterToken()));
        // The tester's token allows what a player may not do. The Leader field still names Ann,
        // but she is no longer in the member list, and a leader counts only while listed.
        Answered(Team(Second, TeamId).UpdateAsync(new { TeamUserIDs = bob, Member = 1 }));
        var third = Team(First, "1000003");
        Answered(third.SetAsync(With(NewTeam(ann), ("TeamID", "1000003"))));
        Assert.Contains(
            "deletes it",
            Refused(
                third.UpdateAsync(
                    new
                    {
                        TeamUserIDs = "",
                        Member = 0,
                        TeamScore = 0,
                    }
                )
            ).Message
        );
        // Being listed again would make her old Leader field count once more while she leads the
        // third team, so even a change to the list alone is checked against the limit.
        Assert.Contains(
            "one team at a time",
            Refused(Team(First, TeamId).UpdateAsync(new { TeamUserIDs = $"{bob},{ann}", Member = 2 })).Message
        );
    }

    [Fact]
    public void Every_collection_takes_documents_only_for_players_and_teams_that_exist_and_no_more_than_the_game_keeps()
    {
        // Ann is made last, so First acts as her from here on. Bob is needed only as a real player
        // to receive friend requests.
        var bob = NewPlayer(First, "bob@example.org");
        var ann = NewPlayer(First, "ann@example.org");
        Answered(Team(First, TeamId).SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        var save = First.Collection("SaveUserDataRoot").Document(ann).Collection("Data");
        var chats = First.Collection("FBLeaderBoardNew").Document("LeaderBoard").Collection("LBChat");
        // Seconds 1 to 200 make exactly the most messages a global chat document holds; joining
        // second 201 to them is one too many.
        var full = Joined([.. Enumerable.Range(1, 200).Select(time => Said(ann, time, 2, "hi"))]);
        // The truck numbers are tried past the end with 32 and with a leading zero in 01. Team
        // 7777777 and player 9999 do not exist. The two friend requests to Bob differ only in
        // their time, so they still count as two from one sender.
        var refused = new (Func<Task> Write, string Why)[]
        {
            (() => save.Document("Junk").SetAsync(new { Coins = 1 }), "cloud save holds only"),
            (() => save.Document("TruckDoc_32").SetAsync(new { Level = 1 }), "cloud save holds only"),
            (() => save.Document("TruckDoc_01").SetAsync(new { Level = 1 }), "cloud save holds only"),
            (() => chats.Document(TeamId).SetAsync(new { Junk = 1 }), "root document"),
            (
                () =>
                    Chat(First, "7777777", ann)
                        .SetAsync(Message(1, "RequestToJoinTeamType:ann wants to join the Team")),
                "while its team exists"
            ),
            (() => Chat(First, TeamId, "9999").SetAsync(Message(1, "PromoteType:x")), "profile exists"),
            (
                () =>
                    First
                        .Collection("UserGameFriendDataBase")
                        .Document("9999")
                        .SetAsync(
                            new Dictionary<string, object>
                            {
                                ["UserGameFriendsData"] =
                                    $$"""{"gameFriendRequests":[{"sentFromUser":"{{ann}}","sentToUser":"9999","requestDateTime":1}],"gameFriends":[]}""",
                            }
                        ),
                "No player has this id"
            ),
            (() => Global(First, ann).SetAsync(Joined(full, Said(ann, 201, 2, "hi"))), "at most 200 messages"),
            (
                () =>
                    First
                        .Collection("UserGameFriendDataBase")
                        .Document(bob)
                        .SetAsync(
                            new Dictionary<string, object>
                            {
                                ["UserGameFriendsData"] =
                                    $$"""{"gameFriendRequests":[{"sentFromUser":"{{ann}}","sentToUser":"{{bob}}","requestDateTime":1},{"sentFromUser":"{{ann}}","sentToUser":"{{bob}}","requestDateTime":2}],"gameFriends":[]}""",
                            }
                        ),
                "one request of yours"
            ),
        };
        foreach (var (write, why) in refused)
            Assert.Contains(why, Refused(write()).Message);
        // A refused first write must not leave an empty document behind either.
        Assert.False(Answer(save.Document("Junk").GetAsync()).Exists);
        Assert.False(Answer(Global(First, ann).GetAsync()).Exists);

        // The game's own: its save's documents, and a full global chat document that loses its oldest for a new one.
        Answered(save.Document("TruckDoc_31").SetAsync(new { Level = 1 }));
        Answered(save.Document("LogInDevice").SetAsync(new { LogInDevice_Id = "a" }));
        Answered(Global(First, ann).SetAsync(full));
        // The merge itself holds a single message, but the 200 stored ones count too, which makes
        // 201.
        Assert.Contains(
            "at most 200 messages",
            Refused(Global(First, ann).SetAsync(Said(ann, 201, 2, "hi"), SetOptions.Merge)).Message
        );
        // Adding second 201 and deleting second 1 in one write leaves 200, so the limit applies to
        // the document as it stands after the write. Sent separately, the addition would have to
        // come second.
        var next = Joined(Said(ann, 201, 2, "hi"), new() { ["1"] = FieldValue.Delete });
        Answered(Global(First, ann).SetAsync(next, SetOptions.Merge));
        Answered(Chat(First, TeamId, ann).SetAsync(Message(1, "ChatType:hi")));
    }
}
