using static Brisketvale.Tests.TeamMates;

namespace Brisketvale.Tests;

/// <summary>What another player's game writes into the player's profile reaches the player's screens as it lands.</summary>
public class OwnProfileNewsTests
{
    private static HeadlessGame OpenCommunity(HeadlessGame game) =>
        game.Run(() => NewComunityPopup.Instance!.OpenPopup())
            .Until(() => NewComunityPopup.Instance!.isPopupOn, 10)
            .Wait(1);

    private static HeadlessGame CloseCommunity(HeadlessGame game) =>
        game.Run(() => NewComunityPopup.Instance!.ClosePopup()).Wait(1);

    /// <summary>Whether the community offers founding and joining a team, and whether it offers the team's chat and page.</summary>
    private static (bool Teamless, bool Member) TeamTabs()
    {
        var community = NewComunityPopup.Instance!;
        return (
            community.CreateTab!.IsShown && community.Join!.IsShown,
            community.Chat!.IsShown && community.MyTeam!.IsShown
        );
    }

    [Fact]
    public void A_player_accepted_into_a_private_team_sees_the_team_on_the_open_community_and_after_reopening_it() =>
        AnnBobAndCy(
            cyJoins: false,
            (ann, bob, cy) =>
            {
                ann.Run(() =>
                    ann.Await(TeamManager.ChangeTeamOnServer(TeamId, team => (team.TeamType = "Private") != ""))
                );
                cy.Run(() => MessageSendHalper.SendJoinRequest(CurrentUser.User, AllTeams.Teams[TeamId], null));
                OpenCommunity(cy).Click("Create Team").Wait(1).Sees("Found");
                Assert.Equal((true, false), cy.Get(TeamTabs));
                ann.OpenTeamChat();
                Pass(ann, cy);
                ann.Click("Yes").Wait(2);
                Pass(ann, cy);
                cy.Wait(2);
                cy.Sees("Pizza Pals").DoesNotSee("Found");
                Assert.Equal((false, true), cy.Get(TeamTabs));
                CloseCommunity(cy);
                OpenCommunity(cy).Sees("Pizza Pals");
                Assert.Equal((false, true), cy.Get(TeamTabs));
            }
        );
}
