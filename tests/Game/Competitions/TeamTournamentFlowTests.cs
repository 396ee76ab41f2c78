namespace Brisketvale.Tests;

/// <summary>The Team Tournament on the map: its info popup, its entry, its scores and its claim.</summary>
public class TeamTournamentFlowTests
{
    private const string Ann = "1001";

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
}
