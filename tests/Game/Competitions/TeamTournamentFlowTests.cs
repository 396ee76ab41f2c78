namespace Brisketvale.Tests;

/// <summary>The Team Tournament on the map: its info popup, its entry, its scores and its claim.</summary>
public class TeamTournamentFlowTests
{
    private const string Ann = "1001";

    private const string PlayText =
        "Win key levels with your team mates. Every key level you win counts for your team, and the best teams of 5 or more share the biggest rewards!";

    private static TournamentPopupController Tournament => TournamentPopupController.instance!;

    private static string OneStore(params string[] ids) => TournamentPlayers.StoreFor(TeamPlayers.NewStore(), ids);

    [Fact]
    public void A_teamless_player_meets_the_info_popup_by_itself_and_its_button_leads_to_the_community_and_back()
    {
        var settings = OneStore(Ann);
        InGame(
            TournamentPlayers.OnMap(Ann, settings, 1),
            game =>
            {
                game.InTeamOf(Ann, "Ann", size: 0).LoadMap().AwaitMap();
                game.UntilSees(
                    "Win key levels with your team mates. Every key level you win counts for your team, and the best teams of 5 or more share the biggest rewards!",
                    10
                );
                game.Tap("Main").Wait(3);
                Assert.True(NewComunityPopup.Instance?.IsOpen == true);
                Assert.False(TeamTournament_InfoPopupController.instance!.popOpenCloseAnim.isPopupOn);
                // Once the community closes, the map's queue goes on to its next panel.
                game.Tap("Close").Until(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn, 10);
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
                game.InTeamOf(Ann, "Ann", size: 4).OpenEvent(TeamTournamentStartCheck.Key).UntilSees(PlayText, 5);
                game.Tap("Main").UntilSees("At least 5 Members in your team to start this Event!", 5).Wait(1);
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
                var level = Enumerable.Range(1, 13).First(l => GameKeys.KeyIndexOf(l) < LevelConfig.SubLevels);
                var key = GameKeys.KeyIndexOf(level) + 1;
                foreach (var sub in (int[])[key, key, key, key == 1 ? 2 : 1])
                    game.OpenLevel(level, sub).Win().Wait(2);
                game.LoadMap()
                    .OpenEvent(TeamTournamentStartCheck.Key)
                    .Until(() => Tournament.IsPopupActive, 10)
                    .Wait(1);
                Assert.Equal("3", Tournament.TeamList[0].TrmScore.Text);
                Assert.Equal("3", Tournament.UserList[0].TrmScore.Text);
                Assert.True(Tournament.NotGetingRewardStrip.Active);
                Assert.Equal(0, Tournament.NotGetingRewardStrip.SiblingIndex);
                game.Click(() => Tournament.TeamList[0].RewardAmountImg.Node)
                    .UntilSees("Reward will be divided by 30", 3);
            }
        );
    }
}
