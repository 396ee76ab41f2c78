/*
 * Plays the Team Tournament from the map: the info popup for those who cannot enter, the group and
 * its scores, and the claim after the week. Each test makes one store and passes its settings to
 * every game it starts, so two players can meet in the same group. Most tests then put the player
 * in a team of a chosen size, enter, set a score and sleep seven days to end the week. Several
 * also watch NewLevelPanel, the next panel in the map's queue, to show whether the tournament
 * still holds its turn.
 */
namespace Brisketvale.Tests;

/// <summary>The Team Tournament on the map: its info popup, its entry, its scores and its claim.</summary>
public class TeamTournamentFlowTests
{
    private const string Ann = "1001";
    private const string Bob = "1002";

    private const string PlayText =
        "Win key levels with your team mates. Every key level you win counts for your team, and the best teams of 5 or more share the biggest rewards!";

    private static TournamentPopupController Tournament => TournamentPopupController.instance!;

    /// <summary>
    /// Closes what the map's queue opens before the tournament, until the tournament's screen shows; the queue may not go
    /// on to the start panel meanwhile.
    /// </summary>
    private static void UntilQueueOpensTournament(HeadlessGame game)
    {
        // The counter grows by 0.1 on each pass, also on those that tap "Close" and wait longer,
        // so the limit of 30 bounds the passes at about 300 and not the seconds.
        for (var waited = 0.0; !Tournament.IsPopupActive; waited += 0.1)
        {
            Assert.False(NewLevelPanel.instance!.PopAnimInstance.isPopupOn, "The start panel opened first.");
            Assert.True(waited < 30, Sight.Describe());
            // Once the tournament's panel is open but not yet active, "Close" is left alone, as
            // the tap could close the very screen that is awaited.
            if (!Tournament.IsPanelOpen && Sight.CanReach("Close"))
                game.Tap("Close").Wait(0.5);
            else
                game.Wait(0.1);
        }
        // The start panel could still open just after the tournament does, so it is checked once
        // more after a second.
        game.Wait(1);
        Assert.False(NewLevelPanel.instance!.PopAnimInstance.isPopupOn, "The start panel opened meanwhile.");
    }

    /// <summary>A teamless player, whom the map's queue shows the info popup; the Team Treasure's may come first.</summary>
    private static HeadlessGame TeamlessAtInfo(HeadlessGame game) =>
        game.InTeamOf(Ann, "Ann", size: 0).LoadMap().AwaitMap().CloseQueuedUntilSees(PlayText);

    /// <summary>
    /// Sets up a fresh store that knows the given players. Games started with the same returned
    /// text share that store.
    /// </summary>
    private static string OneStore(params string[] ids) => TournamentPlayers.StoreFor(TeamPlayers.NewStore(), ids);

    [Fact]
    public void A_teamless_player_meets_the_info_popup_by_itself_and_its_button_leads_to_the_community_and_back()
    {
        var settings = OneStore(Ann);
        InGame(
            TournamentPlayers.OnMap(Ann, settings, 1),
            game =>
            {
                TeamlessAtInfo(game);
                // The same button serves both cases: without a team it leads to the community, in
                // a team it tries to enter the tournament.
                game.Tap("Main").Wait(3);
                Assert.True(NewComunityPopup.Instance?.IsOpen == true);
                Assert.False(TeamTournament_InfoPopupController.instance!.popOpenCloseAnim.isPopupOn);
                // Once the community closes, the map's queue goes on to its next panel, and not before.
                Assert.False(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
                game.Tap("Close").Until(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn, 10);
            }
        );
    }

    [Fact]
    public void A_teamless_player_s_random_pick_online_opens_the_fullest_open_team_even_an_empty_one_and_closes_the_popup()
    {
        var settings = OneStore(Ann);
        InGame(
            TournamentPlayers.OnMap(Ann, settings, 1),
            game =>
            {
                TeamlessAtInfo(game);
                game.Run(() =>
                {
                    // Adds an empty public team and a fuller private one, so a pick by size alone
                    // would choose the wrong team.
                    foreach (var (id, members, type) in new[] { ("2000001", 0, "Public"), ("2000002", 9, "Private") })
                        AllTeams.AddOrUpdateTeamToAllTeam(
                            new TeamDetail
                            {
                                TeamID = id,
                                TeamName = id,
                                Member = members,
                                TeamType = type,
                                RequiredLevel = 1,
                            }
                        );
                    // Closes the other teams that the game already lists, which leaves the empty
                    // one as the only open choice.
                    foreach (var team in AllTeams.Teams.Values.Where(team => team.TeamID != "2000001"))
                        team.TeamType = "Private";
                });
                var info = TeamTournament_InfoPopupController.instance!;
                // Offline, the pick only says so.
                game.Online(false).Tap("RandomTeam").Wait(0.5).Sees("Please Check Your Internet Connection!");
                // An offline tap does not count as a pick and leaves the info popup open for
                // another try.
                Assert.Equal((0, true), (info.RandomClick, info.popOpenCloseAnim.isPopupOn));
                game.Wait(3)
                    .Online(true)
                    .Tap("RandomTeam")
                    .Until(() => AboutJoinTeamPopup.instance?.teamDetail is not null, 10)
                    .Wait(1);
                // Only the tap made online is counted, so the number is 1 after two taps.
                Assert.Equal(("2000001", 1), (AboutJoinTeamPopup.instance!.teamDetail!.TeamID, info.RandomClick));
                Assert.False(info.popOpenCloseAnim.isPopupOn);
            }
        );
    }

    [Fact]
    public void The_map_s_queue_waits_while_the_random_pick_s_card_is_up_and_goes_on_once_it_closes()
    {
        var settings = OneStore(Ann);
        InGame(
            TournamentPlayers.OnMap(Ann, settings, 1),
            game =>
            {
                TeamlessAtInfo(game);
                // Another player's team gives the random pick something to find.
                game.OthersTeam("2000001", "Open Grill", Bob);
                game.Tap("RandomTeam").Until(() => AboutJoinTeamPopup.instance?.Popup.IsShown == true, 10);
                // The queue's turn stays with the tournament while the card shows, and goes on once it closes.
                Assert.Same(Tournament, UiPanelOpener.Instance!.Queued[0]);
                Assert.False(
                    NewLevelPanel.instance!.PopAnimInstance.isPopupOn,
                    "The start panel opened over the card."
                );
                game.CloseTeamCard().Until(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn, 10);
            }
        );
    }

    [Fact]
    public void In_a_team_of_4_play_ends_on_the_five_member_toast_and_opens_nothing()
    {
        var settings = OneStore(Ann);
        InGame(
            TournamentPlayers.OnMap(Ann, settings, 1),
            game =>
            {
                // Four members are one short of the five needed. The event still opens its info
                // popup; the refusal comes only when the button is tapped.
                game.InTeamOf(Ann, "Ann", size: 4).OpenEvent(TeamTournamentStartCheck.Key).UntilSees(PlayText, 5);
                game.Tap("Main").UntilSees("At least 5 Members in your team to start this Event!", 5).Wait(1);
                // Checks both the finished screen and a panel that is still loading, so a late
                // opening does not slip through.
                Assert.False(Tournament.IsPopupActive || Tournament.IsPanelOpen);
                Assert.False(TeamTournament_InfoPopupController.instance!.popOpenCloseAnim.isPopupOn);
            }
        );
    }

    [Fact]
    public void Key_levels_won_in_a_team_of_5_count_for_the_player_and_the_team()
    {
        var settings = OneStore(Ann);
        InGame(
            TournamentPlayers.OnMap(Ann, settings, 1),
            game =>
            {
                game.InTeamOf(Ann, "Ann", size: 5).EnterTournament().Tap("Close").Wait(1);
                // Takes the first level whose key lies in one of its sub-levels; a key index at or
                // past SubLevels means that the level has none to play.
                var level = Enumerable.Range(1, 13).First(l => GameKeys.KeyIndexOf(l) < LevelConfig.SubLevels);
                // The key index counts from 0 and sub-levels from 1.
                var key = GameKeys.KeyIndexOf(level) + 1;
                // Three wins on the key sub-level and one on another: sub-level 2 if the key is in
                // 1, otherwise 1. Four levels are won, but only three may count.
                foreach (var sub in (int[])[key, key, key, key == 1 ? 2 : 1])
                    game.OpenLevel(level, sub).Win().Wait(2);
                game.LoadMap()
                    .OpenEvent(TeamTournamentStartCheck.Key)
                    .Until(() => Tournament.IsPopupActive, 10)
                    .Wait(1);
                Assert.Equal("3", Tournament.TeamList[0].TrmScore.Text);
                Assert.Equal("3", Tournament.UserList[0].TrmScore.Text);
                // Three points are below the five that a claim takes, so the strip saying so is
                // shown, and it stands first among its siblings.
                Assert.True(Tournament.NotGetingRewardStrip.Active);
                Assert.Equal(0, Tournament.NotGetingRewardStrip.SiblingIndex);
                game.Click(() => Tournament.TeamList[0].RewardAmountImg.Node)
                    .UntilSees("Reward will be divided by 30", 3);
            }
        );
    }

    /// <summary>
    /// The player's score in the group entered this week, then the next week's map, whose queue opens the tournament by
    /// itself: the turn stays with it while it loads, and the news feed knows of the claim before it shows.
    /// </summary>
    [Theory]
    [InlineData(6, "Claim", 50)]
    [InlineData(4, "Continue", 0)]
    public void In_the_next_week_a_score_of_5_or_more_claims_a_thirtieth_of_the_first_row_once(
        int score,
        string button,
        int paid
    )
    {
        var settings = OneStore(Ann);
        InGame(
            TournamentPlayers.OnMap(Ann, settings, 1),
            game =>
            {
                game.InTeamOf(Ann, "Ann", size: 5).EnterTournament().Tap("Close").Wait(1);
                game.ScoreTournament(score);
                // An opening in the week stores the score in the group.
                game.OpenEvent(TeamTournamentStartCheck.Key)
                    .Until(() => Tournament.IsPopupActive, 10)
                    .Tap("Close")
                    .Wait(1);
                // Moves the clock past the end of the tournament's week, so that the next map
                // finds a result to show.
                game.Sleep(TimeSpan.FromDays(7));
                game.LoadMap().AwaitMap();
                UntilQueueOpensTournament(game);
                // Known from the start check's own time script; with 4 points the result screen
                // opens too, but with nothing to claim.
                Assert.Equal(score >= 5, TeamTournamentStartCheck.instance!.timeScript!.HasClaimAvailable);
                // The team is first in either case. The row's 1,500 divided by 30 gives the 50
                // coins of the first data row.
                Assert.Equal(("1", "1,500"), (Tournament.TeamRankText.Text, Tournament.RewardAmountText.Text));
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.Sees(button).Tap(button).Wait(1.5);
                if (paid > 0)
                    game.Sees("Team Tournament Event Rewards!").Tap("Claim").Wait(2);
                Assert.Equal(coins + paid, MyDB.GetRewardData(RewardType.Coin));
                // The stored group goes after "Continue" as well as after a claim. This is what
                // keeps the result from being offered a second time.
                Assert.False(SPrefs.HasKey(DBKeys.TeamTournamentDataKey));
                // The screen has closed, and the map's queue goes on.
                game.Until(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn, 10)
                    .Run(() => NewLevelPanel.instance!.ClosePanel())
                    .Wait(1);
                // With the old group gone, the event starts over at its info popup, and the coins
                // must not change again.
                game.OpenEvent(TeamTournamentStartCheck.Key).UntilSees(PlayText, 5);
                Assert.Equal(coins + paid, MyDB.GetRewardData(RewardType.Coin));
            }
        );
    }

    [Fact]
    public void After_the_week_the_rival_team_is_scored_by_the_same_interval_and_ranks_first()
    {
        // Both players are in one store, which is how Ann's game can see Bob's score.
        var settings = OneStore(Ann, Bob);
        Play(
            TournamentPlayers.OnMap(Ann, settings, 1),
            ann =>
            {
                ann.Run(() =>
                    ann.InTeamOf(Ann, "Ann", size: 5).EnterTournament().Tap("Close").Wait(1).ScoreTournament(6)
                );
                // Bob's whole game is played inside Ann's, while hers is still in its week, so
                // both teams have entered before the week ends.
                InGame(
                    TournamentPlayers.OnMap(Bob, settings, 2),
                    bob => bob.InTeamOf(Bob, "Bob", size: 5).EnterTournament().Tap("Close").Wait(1).ScoreTournament(7)
                );
                ann.Run(() =>
                {
                    ann.Wait(1).Sleep(TimeSpan.FromDays(7)).LoadMap().AwaitMap();
                    UntilQueueOpensTournament(ann);
                    // Bob's 7 beats Ann's 6, so her own team is listed second although it is her
                    // game that shows the table.
                    Assert.Equal(
                        ["Team of 1002 7", "Team of 1001 6"],
                        Tournament.TeamList.Take(2).Select(row => $"{row.teamDetail!.TeamName} {row.TrmScore.Text}")
                    );
                    Assert.Equal("2", Tournament.TeamRankText.Text);
                });
            }
        );
    }

    [Fact]
    public void With_the_store_failing_the_tournament_opens_nothing_and_keeps_the_group_and_the_score()
    {
        var settings = OneStore(Ann);
        Play(
            TournamentPlayers.OnMap(Ann, settings, 1),
            game =>
            {
                game.Run(() =>
                    game.InTeamOf(Ann, "Ann", size: 5).EnterTournament().Tap("Close").Wait(1).ScoreTournament(3)
                );
                game.Restart()
                    .Run(() =>
                    {
                        game.SettleOnMap().SignInToStore(TournamentPlayers.Email(Ann));
                        game.StartHub().Wait(0.1).Until(FirebaseDocumentPaths.IsFirebaseInitialized);
                        // Stays null until the store answers, which tells "no answer yet" apart
                        // from a refusal.
                        var answer = (bool?)null;
                        UserManager.CreateOrUpdateCurrentUserDetails(ok => answer = ok);
                        game.Until(() => answer is not null, 10).Wait(2);
                        Assert.True(answer);
                        // The store fails only now, after the sign-in and the user's details have
                        // succeeded, so the failure meets the tournament's own loading and nothing
                        // before it.
                        Phone.Platform.Database!.Line.State = ServiceState.Failing;
                        game.OpenEvent(TeamTournamentStartCheck.Key).Wait(5);
                        Assert.False(Tournament.IsPopupActive || Tournament.IsPanelOpen);
                        Phone.Platform.Database.Line.State = ServiceState.Working;
                        // The group and the score on the phone must outlast the failed opening;
                        // clearing them would lose the player's week.
                        Assert.True(SPrefs.HasKey(DBKeys.TeamTournamentDataKey));
                        Assert.Equal(3, SPrefs.GetInt(DBKeys.TeamTournamentScore));
                        // With the store working again, the same group opens with its 3 points and
                        // needs no new entry.
                        game.Wait(2).OpenEvent(TeamTournamentStartCheck.Key).Until(() => Tournament.IsPopupActive, 15);
                        Assert.Equal("3", Tournament.UserList[0].TrmScore.Text);
                    });
            }
        );
    }

    [Fact]
    public void A_tester_adds_ten_points_and_ends_the_week_which_then_offers_the_claim()
    {
        var settings = OneStore(Ann);
        InGame(
            TournamentPlayers.OnMap(Ann, settings, 1),
            game =>
            {
                // The tester panel's switch is set before the tournament is entered, so that its
                // screen offers the two test buttons used below.
                game.InTeamOf(Ann, "Ann", size: 5).UnlockTesterPanel().Tap("MyToggle").Wait(0.5);
                game.EnterTournament().Tap("AddScoreTest").Wait(2);
                Assert.Equal(10, SPrefs.GetInt(DBKeys.TeamTournamentScore));
                // Calls the button's handler directly to bring up the player's row, which must
                // already show the ten points.
                game.Run(() => Tournament.MyTeanButtonClick()).Wait(0.5);
                Assert.Equal("10", Tournament.UserList[0].TrmScore.Text);
                // Ending the week closes the screen. The claim appears at the next opening, since
                // 10 points are above the 5 needed.
                game.Tap("FinishTest").Wait(1);
                Assert.False(Tournament.IsPopupActive);
                game.OpenEvent(TeamTournamentStartCheck.Key).Until(() => Tournament.IsPopupActive, 10).Wait(1);
                game.Sees("Claim");
            }
        );
    }
}
