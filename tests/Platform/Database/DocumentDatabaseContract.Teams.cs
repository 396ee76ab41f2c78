/*
 * Two clients, First and Second, act as different players on one shared database, and their writes
 * must be answered or refused, often with a given phrase in the refusal. NewPlayer and SignIn
 * decide whom a client speaks for, so a reference taken earlier acts with another player's rights
 * after the next sign-in. The usual order is that a team is founded, a profile names it, and then
 * the team's list and count take that player in. Stored takes a document's text before and after
 * refused writes to show that nothing changed. The helpers at the end build the records, messages
 * and references that the tests share.
 */
namespace Brisketvale.Tests;

/// <summary>
/// The rules of teams, their chats and a profile's team, tried with the raw writes of a player who goes around the
/// game: each refusal says why and changes nothing, and the game's own writes go through.
/// </summary>
public abstract partial class DocumentDatabaseContract
{
    /// <summary>
    /// NewTeam writes this id into the record as well, so a team stored under another id also
    /// overrides the TeamID field, as is done for 1000002 and 1000009.
    /// </summary>
    private const string TeamId = "1000001";

    /// <summary>
    /// The steps lean on one another: the foundings are refused while no team exists, the takeovers
    /// while Bob is a stranger, and the handover works only after he has joined and is listed.
    /// </summary>
    [Fact]
    public void A_team_is_founded_by_its_leader_alone_who_alone_renames_it_or_hands_it_on()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        var (team, byBob) = (Team(First, TeamId), Team(Second, TeamId));
        // Bob sends these, each with one thing amiss: Ann as leader, Ann listed beside him, or Ann
        // as co-leader. The second also lists two ids with Member still 1, yet the refusal
        // expected is the one about the founder.
        var foundings = new[]
        {
            NewTeam(ann),
            With(NewTeam(bob), ("TeamUserIDs", $"{bob},{ann}")),
            With(NewTeam(bob), ("CoLeader", ann)),
        };
        foreach (var founding in foundings)
            Assert.Contains("founder", Refused(byBob.SetAsync(founding)).Message);
        // Setting a missing document would create it, so its absence shows that none of the three
        // foundings was stored.
        Assert.False(Answer(team.GetAsync()).Exists);

        Answered(team.SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        var founded = Stored(team);
        // These are functions, not started tasks, so a write begins only when the loop calls it,
        // after the one before has been refused. The last two replace the whole record, by a set
        // and by a transaction, so the leader's rule is tried against other kinds of write than an
        // update.
        var takeovers = new Func<Task>[]
        {
            () => byBob.UpdateAsync(new { TeamName = "Ours now" }),
            () => byBob.UpdateAsync(new { Leader = bob }),
            () => byBob.UpdateAsync(new { TeamType = "Private", RequiredLevel = 99 }),
            () => byBob.UpdateAsync(new { CoLeader = bob }),
            () => byBob.SetAsync(With(NewTeam(bob), ("TeamUserIDs", $"{ann},{bob}"))),
            () => byBob.RunTransactionAsync(_ => TransactionStep<int>.Replace(0, NewTeam(bob))),
        };
        foreach (var takeover in takeovers)
            Assert.Contains("leader", Refused(takeover()).Message);
        // Deletion is refused on another ground than the takeovers: Ann's profile still names the
        // team.
        Assert.Contains("no other player's profile", Refused(byBob.DeleteAsync()).Message);
        Assert.Equal(founded, Stored(team));

        // Bob joins the public team: his profile names it first, then the team lists and counts him.
        Assert.Contains("profile names", Refused(byBob.UpdateAsync(new { TeamUserIDs = $"{ann},{bob}" })).Message);
        Answered(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId }));
        // Two members of ReachLevel 20 bring the score to 20 + 20 = 40, the most that such a pair
        // may reach; the next test has 41 refused.
        Answered(byBob.UpdateAsync(Listing(ann, bob, score: 40)));

        // The leader names a co-leader, who may only step down; the leader hands over only to a listed member.
        Answered(team.UpdateAsync(new { CoLeader = bob }));
        Refused(byBob.UpdateAsync(new { TeamDESC = "Co-led" }));
        Answered(byBob.UpdateAsync(new { CoLeader = "" }));
        // TeamUserIDs holds Ann's and Bob's ids at this point, so 1003 is an id outside the list.
        Assert.Contains("listed member", Refused(team.UpdateAsync(new { Leader = "1003" })).Message);
        Answered(team.UpdateAsync(new { Leader = bob }));
        Answered(byBob.UpdateAsync(new { TeamName = "Bob's Grill" }));
        // Ann's reference is the one that renamed and handed over before. Her rights are judged by
        // the stored Leader at the time of the write, so they end with the handover.
        Refused(team.UpdateAsync(new { TeamName = "Ann's again" }));
        Assert.Equal("Bob's Grill", Answer(team.GetAsync()).ToDictionary()["TeamName"]);
    }

    /// <summary>
    /// Bob is first a stranger and then a member, while Ann leads throughout. Figures refused to
    /// him at first are taken once he has joined, as long as they stay within the limits.
    /// </summary>
    [Fact]
    public void Only_a_team_s_members_change_its_scores_as_far_as_the_game_goes_and_it_counts_the_ids_it_lists()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        var (team, byBob, annSeenByBob) = (Team(First, TeamId), Team(Second, TeamId), Profile(Second, ann));
        // The limits hold at the founding too, and for the leader herself: a valid record with
        // only its score raised to long.MaxValue is refused.
        Assert.Contains(
            "whole number",
            Refused(team.SetAsync(With(NewTeam(ann), ("TeamScore", long.MaxValue)))).Message
        );
        Assert.Contains("count of the ids", Refused(team.SetAsync(With(NewTeam(ann), ("Member", 2)))).Message);
        Answered(team.SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        var founded = Stored(team);

        // Bob, of no team, changes none of its figures, and writes no removal into Ann's profile.
        var figures = new (string Key, object Value)[]
        {
            ("TeamScore", long.MaxValue),
            ("TrmScore", 5),
            ("Help", 1),
            ("TeamRequest", 1),
        };
        foreach (var (key, value) in figures)
            Assert.Contains(
                "members",
                Refused(byBob.UpdateAsync(new Dictionary<string, object> { [key] = value })).Message
            );
        Assert.Contains("count of the ids", Refused(byBob.UpdateAsync(new { Member = -5 })).Message);
        Assert.Contains(
            "removes them",
            Refused(annSeenByBob.UpdateAsync(new { IsUserRemovedBytheLeader = "x:y" })).Message
        );
        Assert.Equal(founded, Stored(team));

        // A member counts, as far as the game goes; the count follows the list; and only the leader writes a removal.
        Answered(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId }));
        Refused(byBob.UpdateAsync(new { TeamUserIDs = $"{ann},{bob}", Member = 3 }));
        // An update leaves the fields it does not name as they were, so Member would stay at 1
        // beside a list of two ids. List and count therefore have to change in the same write.
        Refused(byBob.UpdateAsync(new { TeamUserIDs = $"{ann},{bob}" }));
        // Split at its comma, this text has two entries and so agrees with Member = 2. It fails
        // because the first entry, two ids with a space between them, is no id.
        Assert.Contains(
            "ids",
            Refused(byBob.UpdateAsync(new { TeamUserIDs = $"{ann} {bob},{bob}", Member = 2 })).Message
        );
        Answered(byBob.UpdateAsync(new { TeamUserIDs = $"{ann},{bob}", Member = 2 }));
        // Each row breaks one limit: a score too high, a number below zero, a fraction, a text in
        // place of a number, and 2,147,483,648, one more than an int holds. The cast to long makes
        // that last sum possible, as the constant would overflow as an int.
        var beyond = new (string Key, object Value)[]
        {
            ("TeamScore", 30_551),
            // No higher than its members' levels, 20 each.
            ("TeamScore", 41),
            ("TrmScore", -1),
            ("Help", 1.5),
            ("TeamRequest", "2"),
            ("Help", (long)int.MaxValue + 1),
        };
        foreach (var (key, value) in beyond)
            Assert.Contains(
                "whole number",
                Refused(byBob.UpdateAsync(new Dictionary<string, object> { [key] = value })).Message
            );
        // The same fields at the ends of their ranges: 40 is two members at 20 each, 30,550 and
        // int.MaxValue are taken where one more was refused above, and 0 is the lowest.
        Answered(
            byBob.UpdateAsync(
                new
                {
                    TeamScore = 40,
                    TrmScore = 30_550,
                    Help = int.MaxValue,
                    TeamRequest = 0,
                }
            )
        );
        // Joining gives Bob a say in the figures but none over Ann's profile: the write refused to
        // him as a stranger is refused to him as a member too.
        Assert.Contains(
            "removes them",
            Refused(annSeenByBob.UpdateAsync(new { IsUserRemovedBytheLeader = "x:y" })).Message
        );
        var removal = new { TeamID = "", IsUserRemovedBytheLeader = $"{TeamId}:Grill" };
        // The note alone would leave Bob's TeamID standing, and is refused even to the leader. The
        // next write empties TeamID in the same update and is answered.
        Refused(Profile(First, bob).UpdateAsync(new { IsUserRemovedBytheLeader = $"{TeamId}:Grill" }));
        Answered(Profile(First, bob).UpdateAsync(removal));
    }

    [Fact]
    public void A_team_lists_only_players_whose_profiles_name_it_and_goes_only_with_its_last_member()
    {
        var ann = NewPlayer(First, "ann@example.org");
        var (bob, cy) = (NewPlayer(Second, "bob@example.org"), NewPlayer(Second, "cy@example.org"));
        var (team, bySecond) = (Team(First, TeamId), Team(Second, TeamId));
        Answered(team.SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        // Second still speaks for Cy, the last player it made, so it has to become Bob again
        // before writing Bob's profile as his own.
        SignIn(Second, "bob@example.org");
        Answered(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId }));
        Answered(bySecond.UpdateAsync(new { TeamUserIDs = $"{ann},{bob}", Member = 2 }));
        // A batch is judged as it goes: its profile names the team before its team lists him.
        SignIn(Second, "cy@example.org");
        var join = new WriteBatch(Second)
            .Update(Profile(Second, cy), new { TeamID = TeamId })
            .Update(bySecond, new { TeamUserIDs = $"{ann},{bob},{cy}", Member = 3 });
        Answered(join.CommitAsync());
        Answered(team.UpdateAsync(new { CoLeader = bob }));

        // Cy, a member, counts for everyone, but strikes off only himself; the co-leader strikes off any but the leader.
        Answered(
            bySecond.UpdateAsync(
                new
                {
                    TeamScore = 60,
                    TrmScore = 3,
                    Help = 1,
                }
            )
        );
        // The list sent here drops Bob while Member stays at 3, so the count is wrong as well. The
        // phrase expected shows that the refusal is about who may strike off whom.
        Assert.Contains(
            "leaves a team's list",
            Refused(bySecond.UpdateAsync(new { TeamUserIDs = $"{ann},{cy}" })).Message
        );
        // Nor may he kick: the kicked profile's half of a kick is refused too, and the profile keeps its team.
        var kicked = Stored(Profile(Second, bob));
        Assert.Contains(
            "leader or co-leader removes them",
            Refused(
                Profile(Second, bob).UpdateAsync(new { TeamID = "", IsUserRemovedBytheLeader = $"{TeamId}:Grill" })
            ).Message
        );
        Assert.Equal(kicked, Stored(Profile(Second, bob)));
        SignIn(Second, "bob@example.org");
        Refused(bySecond.UpdateAsync(new { TeamUserIDs = $"{bob},{cy}" }));
        // A kick takes two writes. The list and count drop Cy first, and then his profile loses
        // its team and gains the note, both written by Bob as co-leader.
        Answered(bySecond.UpdateAsync(new { TeamUserIDs = $"{ann},{bob}", Member = 2 }));
        Answered(Profile(Second, cy).UpdateAsync(new { TeamID = "", IsUserRemovedBytheLeader = $"{TeamId}:Grill" }));

        // Nobody else names a new leader while the leader's profile names the team, nor one whose profile does not.
        SignIn(Second, "cy@example.org");
        // Cy speaks here as a player of no team, since his profile was emptied by the kick. Ann's
        // profile still names the team, so her place as leader cannot be given away by him.
        Refused(bySecond.UpdateAsync(new { Leader = bob }));
        Assert.Contains("no other player's profile", Refused(bySecond.DeleteAsync()).Message);
        // Ann's own write opens the way: with her profile naming no team, the same Leader = bob
        // that was refused just above is answered below.
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = "" }));
        // Ann is still the stored Leader, so a list without her is refused until another leader is
        // named. That is why the two writes further down change Leader first and the list second.
        Assert.Contains("hands the team", Refused(bySecond.UpdateAsync(new { TeamUserIDs = bob, Member = 1 })).Message);
        Refused(bySecond.UpdateAsync(new { Leader = cy }));
        var before = Stored(team);
        // Bob qualifies because his profile names the team, where Cy's does not. Cy may still send
        // the write, though he is no member himself.
        Answered(bySecond.UpdateAsync(new { Leader = bob }));
        Answered(bySecond.UpdateAsync(new { TeamUserIDs = bob, Member = 1 }));
        Assert.Equal(
            (bob, bob),
            (
                (string?)Answer(team.GetAsync()).ToDictionary()["Leader"],
                (string?)Answer(team.GetAsync()).ToDictionary()["TeamUserIDs"]
            )
        );
        Assert.NotEqual(before, Stored(team));

        // Its last member deletes it and its chat's root.
        var chatRoot = Second
            .Collection("FBLeaderBoardNew")
            .Document("LeaderBoard")
            .Collection("LBChat")
            .Document(TeamId);
        // Second is signed in as Cy, who is no longer of the team, so the chat's root is refused
        // to him and answered to Bob a few steps on.
        Refused(chatRoot.DeleteAsync());
        SignIn(Second, "bob@example.org");
        // An empty list with a count of 0 agrees with itself but would leave a team without
        // members, so the last member has to delete the record instead.
        Assert.Contains("deletes it", Refused(bySecond.UpdateAsync(new { TeamUserIDs = "", Member = 0 })).Message);
        // The root goes while the team's record still stands and shows Bob as its only member; the
        // record itself follows.
        Answered(chatRoot.DeleteAsync());
        Answered(bySecond.DeleteAsync());
        Assert.False(Answer(team.GetAsync()).Exists);
    }

    /// <summary>
    /// The team is private here, so naming it takes more than the player's own wish. Bob comes in
    /// by a request and the leader's answer, and Cy by leading a team of his own.
    /// </summary>
    [Fact]
    public void A_profile_names_a_public_team_one_its_player_leads_or_one_whose_leader_answers_its_request()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        var cy = NewPlayer(Second, "cy@example.org");
        var (team, bySecond) = (Team(First, TeamId), Team(Second, TeamId));
        Answered(team.SetAsync(NewTeam(ann, "Private")));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));

        SignIn(Second, "bob@example.org");
        // This is Bob's profile reached through First, so writes by this reference are Ann's, as
        // leader. Bob's own writes go through Profile(Second, bob), and the two are judged
        // differently.
        var bobProfile = Profile(First, bob);
        var before = Stored(bobProfile);
        Assert.Contains("public team", Refused(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId })).Message);
        // No team is stored under 7777777 in this test, so a profile cannot name a team that does
        // not exist.
        Refused(Profile(Second, bob).UpdateAsync(new { TeamID = "7777777" }));
        Assert.Contains("request to join", Refused(bobProfile.UpdateAsync(new { TeamID = TeamId })).Message);
        Assert.Equal(before, Stored(bobProfile));

        // Bob asks; the leader takes him in.
        Answered(Chat(Second, TeamId, bob).SetAsync(Message(10, "RequestToJoinTeamType:bob wants to join the Team")));
        // The same write was refused to Ann a moment ago. What has changed is Bob's request, which
        // now stands in the team's chat under his id.
        Answered(bobProfile.UpdateAsync(new { TeamID = TeamId }));
        Answered(bySecond.UpdateAsync(new { TeamUserIDs = $"{ann},{bob}", Member = 2 }));

        // Only the leader or co-leader removes him, and says so.
        SignIn(Second, "cy@example.org");
        var removal = new { TeamID = "", IsUserRemovedBytheLeader = $"{TeamId}:Grill" };
        Assert.Contains("co-leader", Refused(Profile(Second, bob).UpdateAsync(removal)).Message);
        Refused(bobProfile.UpdateAsync(new { TeamID = "" }));
        // The note begins with the id of the team that the player is removed from. This one
        // differs from the accepted note only in that id, as 7777777 is not the team Bob's profile
        // names.
        Refused(bobProfile.UpdateAsync(new { TeamID = "", IsUserRemovedBytheLeader = "7777777:Grill" }));
        Answered(bobProfile.UpdateAsync(removal));
        Assert.Equal("", Answer(bobProfile.GetAsync()).ToDictionary()["TeamID"]);

        // Cy leaves nobody's team but his own, and founds one of his own.
        Answered(Profile(Second, cy).UpdateAsync(new { TeamID = "" }));
        // The id is changed in the path and in the record together. The team has to be stored
        // before Cy's profile names it, and the profile may then name it, though private, because
        // he leads it.
        Answered(Team(Second, "1000002").SetAsync(With(NewTeam(cy, "Private"), ("TeamID", "1000002"))));
        Answered(Profile(Second, cy).UpdateAsync(new { TeamID = "1000002" }));
    }

    [Fact]
    public void A_join_of_a_public_team_whose_notice_stands_ends_without_a_second_notice()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        Answered(Team(First, TeamId).SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        // Bob's notice was stored and his later writes failed: the chat takes no second, and the join goes on.
        var bobChat = Chat(Second, TeamId, bob);
        Answered(bobChat.SetAsync(Message(3, "JoinedTeamType:bob has joined the Team")));
        // Sent twice below with the same content. It is refused while Bob's profile names no team
        // and the notice under 3 stands, and answered once he is a member. With SetOptions.Merge
        // it would stand under 4 beside the first.
        var again = Message(4, "JoinedTeamType:bob has joined the Team");
        Assert.Contains("one notice of joining", Refused(bobChat.SetAsync(again, SetOptions.Merge)).Message);
        Answered(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId }));
        Answered(Team(Second, TeamId).UpdateAsync(new { TeamUserIDs = $"{ann},{bob}", Member = 2 }));
        // A member tells of anything.
        Answered(bobChat.SetAsync(again, SetOptions.Merge));
    }

    /// <summary>
    /// A player's messages are fields of one document named by the player's id, keyed by number. A
    /// set with SetOptions.Merge touches one field and keeps the others, while a plain set replaces
    /// the document. Ann leads, Cy begins as a stranger and joins late, and Bob is a member and
    /// then co-leader, so the order of the sign-ins decides what each block proves.
    /// </summary>
    [Fact]
    public void A_team_chat_takes_from_each_player_only_what_their_part_in_the_team_allows()
    {
        var ann = NewPlayer(First, "ann@example.org");
        var (bob, cy) = (NewPlayer(Second, "bob@example.org"), NewPlayer(Second, "cy@example.org"));
        Answered(Team(First, TeamId).SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        // The two numbers are what was given and what is wanted: 0/1/ is open and 1/1/ is full.
        // Answers follow in braces with the answerer's id.
        Answered(Chat(First, TeamId, ann).SetAsync(Message(1, "RequestingHeartType:0/1/")));
        Answered(Chat(First, TeamId, ann).SetAsync(Message(2, "CookPassType:Coin/100/" + ann), SetOptions.Merge));

        // Cy, no member, only asks to join, or, as the team is public, tells of his joining.
        var cyChat = Chat(Second, TeamId, cy);
        Assert.Contains("requests to join", Refused(cyChat.SetAsync(Message(3, "ChatType:hello"))).Message);
        // The kind is one that Cy may send, but its text is 500 letters and not the game's
        // sentence, so the kind alone does not let a message in.
        var asked = Message(3, $"RequestToJoinTeamType:{new string('x', 500)}");
        Assert.Contains("as the game words them", Refused(cyChat.SetAsync(asked)).Message);
        Answered(cyChat.SetAsync(Message(3, "RequestToJoinTeamType:cy wants to join the Team")));
        var again = Message(5, "RequestToJoinTeamType:cy wants to join the Team");
        Assert.Contains("one request", Refused(cyChat.SetAsync(again, SetOptions.Merge)).Message);
        // A request and a notice of joining are counted apart: with one request standing, a second
        // is refused, but the first notice is still taken.
        Answered(cyChat.SetAsync(Message(4, "JoinedTeamType:cy has joined the Team"), SetOptions.Merge));
        var joinedAgain = Message(5, "JoinedTeamType:cy has joined the Team");
        Assert.Contains("one request", Refused(cyChat.SetAsync(joinedAgain, SetOptions.Merge)).Message);
        Refused(Chat(Second, TeamId, ann).SetAsync(Message(5, "RequestingHeartType:1/2/{1003:9},"), SetOptions.Merge));

        // Bob, a member, writes his own as he likes, and answers others' requests and gifts only in his own name.
        SignIn(Second, "bob@example.org");
        // Bob's profile naming the team is enough to make him a member for the chat. The team's
        // TeamUserIDs is left as founded in this test and lists Ann alone.
        Answered(Profile(Second, bob).UpdateAsync(new { TeamID = TeamId }));
        var bobChat = Chat(Second, TeamId, bob);
        Answered(bobChat.SetAsync(Message(6, "ChatType:hi"), SetOptions.Merge));
        var annSeenByBob = Chat(Second, TeamId, ann);
        var annChat = Stored(Chat(First, TeamId, ann));
        // Against Ann's stored messages, these rows give an answer in Cy's name, plain or
        // numbered, put the number behind Bob's id, raise the wanted 1 to 3, slip in a second
        // answer, turn the request into chat, take the pass for Cy, change Coin to Diamond, and
        // add a leave notice. In the interpolated strings a doubled brace stands for one, so the
        // first row ends in Cy's id and 9 within braces.
        var refused = new Dictionary<string, object>[]
        {
            Message(1, $"RequestingHeartType:1/1/{{{cy}:9}},"),
            Message(1, $"RequestingHeartType:1/1/{{1_{cy}:9}},"),
            Message(1, $"RequestingHeartType:1/1/{{{bob}_1:9}},"),
            Message(1, $"RequestingHeartType:1/3/{{{bob}:9}},"),
            Message(1, $"RequestingHeartType:2/1/{{{bob}:9}},{{{cy}:9}},"),
            Message(1, $"ChatType:{bob} was here"),
            Message(2, $"CookPassType:Coin/100/{ann},{cy}"),
            Message(2, $"CookPassType:Diamond/100/{ann},{bob}"),
            Message(7, "LeaveType:ann has left this Team"),
        };
        foreach (var change in refused)
            Refused(annSeenByBob.SetAsync(change, SetOptions.Merge));
        // Ann's request still reads 0/1/ here, so it is open, and a member who is neither leader
        // nor co-leader cannot remove it.
        Refused(annSeenByBob.UpdateAsync(new Dictionary<string, object> { ["1"] = FieldValue.Delete }));
        Refused(annSeenByBob.DeleteAsync());
        Assert.Equal(annChat, Stored(Chat(First, TeamId, ann)));
        // An answer is keyed by its number and the answerer's id, as the game writes it.
        Answered(annSeenByBob.SetAsync(Message(1, $"RequestingHeartType:1/1/{{1_{bob}:9}},"), SetOptions.Merge));
        // Bob takes the pass by a transaction this time. His id is added behind Ann's and Coin/100
        // stays as it was, which is all that sets it apart from the refused row with Diamond.
        Answered(
            annSeenByBob.RunTransactionAsync(read => new TransactionStep<bool>(
                read.Exists,
                Message(2, $"CookPassType:Coin/100/{ann},{bob}")
            ))
        );

        // The leader removes anything and adds notices; the co-leader adds a leave notice and takes a member's requests.
        Answered(Chat(First, TeamId, bob).UpdateAsync(new Dictionary<string, object> { ["6"] = FieldValue.Delete }));
        Answered(Chat(First, TeamId, bob).SetAsync(Message(8, "PromoteType:bob has been promoted"), SetOptions.Merge));
        // First stays signed in as Ann, so she can name Bob co-leader while Second changes from
        // one player to the other. The writes into Cy's document below rest on this.
        Answered(Team(First, TeamId).UpdateAsync(new { CoLeader = bob }));
        SignIn(Second, "cy@example.org");
        Answered(Profile(Second, cy).UpdateAsync(new { TeamID = TeamId }));
        Answered(cyChat.SetAsync(Message(9, "RequestingHeartType:0/5/"), SetOptions.Merge));
        SignIn(Second, "bob@example.org");
        // A co-leader's say over another's document depends on the kind of message: under the same
        // key 10, chat in Cy's name is refused and a leave notice is taken.
        Refused(cyChat.SetAsync(Message(10, "ChatType:as cy"), SetOptions.Merge));
        Answered(cyChat.SetAsync(Message(10, "LeaveType:cy has left this Team"), SetOptions.Merge));
        Answered(cyChat.UpdateAsync(new Dictionary<string, object> { ["9"] = FieldValue.Delete }));
        // A member removes a request once it is full, or once its author has left.
        Answered(Chat(First, TeamId, ann).SetAsync(Message(11, "RequestingHeartType:0/5/"), SetOptions.Merge));
        SignIn(Second, "cy@example.org");
        Assert.Contains(
            "once it is full",
            Refused(
                Chat(Second, TeamId, ann).UpdateAsync(new Dictionary<string, object> { ["11"] = FieldValue.Delete })
            ).Message
        );
        // Bob's answer brought request 1 to 1/1/, so it is full and any member may clear it away.
        // Request 11 still reads 0/5/ and was refused just before.
        Answered(Chat(Second, TeamId, ann).UpdateAsync(new Dictionary<string, object> { ["1"] = FieldValue.Delete }));
        // Once Ann's profile names no team she counts as having left, and the unfilled request 11
        // can be removed by the very write that was refused.
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = "" }));
        Answered(Chat(Second, TeamId, ann).UpdateAsync(new Dictionary<string, object> { ["11"] = FieldValue.Delete }));
        // Requests 1 and 11 are gone, and the pass under 2, which nobody removed, is what remains.
        Assert.Equal(["2"], Answer(Chat(First, TeamId, ann).GetAsync()).ToDictionary().Keys);
    }

    /// <summary>
    /// One list of writes runs twice on the same client, first for an ordinary account and then for
    /// a tester, so the sign-in is what makes the difference. The list also skips the usual order:
    /// 5000002's profile names team 1000009 before it is founded, and 5000001 is listed while its
    /// TeamID is empty.
    /// </summary>
    [Fact]
    public void Test_players_and_teams_and_the_upkeep_of_every_team_are_for_testers_alone()
    {
        var ann = NewPlayer(First, "ann@example.org");
        Answered(Team(First, TeamId).SetAsync(NewTeam(ann)));
        Answered(Profile(First, ann).UpdateAsync(new { TeamID = TeamId }));
        // The test data tool's writes: players of ids of their own, and teams that they lead and fill.
        var upload = new Func<IDocumentDatabase, Task>[]
        {
            client =>
                Profile(client, "5000001")
                    .SetAsync(
                        new
                        {
                            ID = "5000001",
                            DisplayName = "Kim",
                            TeamID = "",
                        }
                    ),
            client =>
                Profile(client, "5000002")
                    .SetAsync(
                        new
                        {
                            ID = "5000002",
                            DisplayName = "Lou",
                            TeamID = "1000009",
                        }
                    ),
            client => Team(client, "1000009").SetAsync(With(NewTeam("5000002"), ("TeamID", "1000009"))),
            client => Team(client, "1000009").UpdateAsync(new { TeamUserIDs = "5000002,5000001", Member = 2 }),
            client => Profile(client, ann).UpdateAsync(new { TeamID = "1000009" }),
            client => Team(client, TeamId).DeleteAsync(),
        };
        // This account gets an id from Draw but no registry entry and no profile, unlike the
        // players that NewPlayer makes.
        Answered(Second.AuthenticateAsync(NewAccountToken("mallory@example.org")));
        Draw(Second);
        foreach (var write in upload)
            Refused(write(Second));
        // These three readings look for traces of the refused run: no made-up profile, no made-up
        // team, and Ann's profile still on her own team. They must come before the tester's run,
        // which stores all of it.
        Assert.False(Answer(Profile(First, "5000001").GetAsync()).Exists);
        Assert.False(Answer(Team(First, "1000009").GetAsync()).Exists);
        Assert.Equal(TeamId, Answer(Profile(First, ann).GetAsync()).ToDictionary()["TeamID"]);

        Answered(Second.AuthenticateAsync(TesterToken()));
        foreach (var write in upload)
            Answered(write(Second));
        Assert.Equal("5000002,5000001", Answer(Team(First, "1000009").GetAsync()).ToDictionary()["TeamUserIDs"]);
        Assert.False(Answer(Team(First, TeamId).GetAsync()).Exists);
    }

    /// <summary>
    /// Signs a new account in on the client, with a player id and a teamless profile of its own. Its registry entry
    /// names the account alone, not the device, so that one device plays several players in turn.
    /// </summary>
    private string NewPlayer(IDocumentDatabase client, string email)
    {
        Answered(client.AuthenticateAsync(NewAccountToken(email)));
        var id = Draw(client);
        Answered(
            client.Collection("UniqueIDPlatformRootNewTST").Document(id).SetAsync(new { Google = new[] { email } })
        );
        // The scores in these tests rest on ReachLevel 20: two members allow a TeamScore of 40,
        // three allow 60. The name is the part of the address before the @, and the empty TeamID
        // leaves the player free to join or found a team.
        Answered(
            Profile(client, id)
                .SetAsync(
                    new
                    {
                        ID = id,
                        DisplayName = email.Split('@')[0],
                        TeamID = "",
                        ReachLevel = 20,
                    }
                )
        );
        return id;
    }

    /// <summary>
    /// Returns the client to an account made earlier by NewPlayer, drawing no id and writing no
    /// record. References already taken from the client are then judged as this player's.
    /// </summary>
    private void SignIn(IDocumentDatabase client, string email) =>
        Answered(client.AuthenticateAsync(SignInToken(email)));

    private static DocumentReference Team(IDocumentDatabase client, string id) =>
        client.Collection("FBLeaderBoardNew").Document("LeaderBoard").Collection("LBTeam").Document(id);

    /// <summary>
    /// The author names whose document it is, not who writes: the writer is whoever the client is
    /// signed in as. Chat(Second, TeamId, ann) is thus Ann's document in the hands of Bob or Cy.
    /// </summary>
    private static DocumentReference Chat(IDocumentDatabase client, string team, string author) =>
        client
            .Collection("FBLeaderBoardNew")
            .Document("LeaderBoard")
            .Collection("LBChat")
            .Document(team)
            .Collection("Messages")
            .Document(author);

    /// <summary>A team's list and count of its two players, and its score, as the second joins.</summary>
    private static object Listing(string ann, string bob, int score) =>
        new
        {
            TeamUserIDs = $"{ann},{bob}",
            Member = 2,
            TeamScore = score,
        };

    /// <summary>A team's record as the game founds it.</summary>
    private static Dictionary<string, object?> NewTeam(string leader, string type = "Public") =>
        new()
        {
            ["TeamID"] = TeamId,
            ["Leader"] = leader,
            ["TeamName"] = "Grill",
            ["TeamDESC"] = "Hot and fast",
            ["Member"] = 1,
            ["Country"] = "India",
            ["TeamIcon"] = 5,
            ["TeamType"] = type,
            ["TeamScore"] = 20,
            ["RequiredLevel"] = 10,
            ["Help"] = 0,
            ["TeamRequest"] = 0,
            ["TeamUserIDs"] = leader,
            ["TrmScore"] = 0,
            ["CoLeader"] = "",
            ["LastUpdateTime"] = 0L,
        };

    /// <summary>
    /// Works on a copy, so the record passed in stays as it was. A named field is replaced or added
    /// and nothing else follows suit: a longer TeamUserIDs leaves Member at 1 unless the caller
    /// changes it too.
    /// </summary>
    private static Dictionary<string, object?> With(
        Dictionary<string, object?> fields,
        params (string Key, object? Value)[] changes
    )
    {
        var changed = new Dictionary<string, object?>(fields);
        foreach (var (key, value) in changes)
            changed[key] = value;
        return changed;
    }

    /// <summary>A team chat message as stored: under its time, its kind and its text.</summary>
    private static Dictionary<string, object> Message(long time, string kindAndText) =>
        new() { [$"{time}"] = kindAndText };

    /// <summary>
    /// Gives the document's fields as one text, or "missing" when there are none, so that a single
    /// comparison covers the whole record. It reads the database at each call, so the text to
    /// compare with has to be taken before the writes under test.
    /// </summary>
    private string Stored(DocumentReference document) => Answer(document.GetAsync()).Fields?.ToString() ?? "missing";
}
