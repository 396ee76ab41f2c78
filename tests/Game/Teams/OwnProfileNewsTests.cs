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
                // The team's chat opens on the notices of the joins, Cy's own among them.
                cy.Click("Chat").Wait(3).Sees("Type a message");
                Assert.Equal(2, cy.Texts.Count(text => text.EndsWith(" has joined the Team ")));
            }
        );

    [Fact]
    public void A_kick_is_told_as_a_removal_in_the_chat_and_to_the_removed_player_and_a_promotion_keeps_the_helps() =>
        AnnBobAndCy(
            cyJoins: true,
            (ann, bob, cy) =>
            {
                AsksLives(ann, bob);
                bob.Click("Help").UntilSees("Congratulations, You have got 50 Coins!");
                Pass(ann, bob);
                Assert.Equal(1L, Convert.ToInt64(ann.StoredTeam(TeamId)!["Help"]));

                // Promoting a member writes the team without taking its helps back.
                ann.Run(() => PopupManager.THIS!.OffAllPopups()).Wait(1).Run(() => ann.OpenTeamView(TeamId));
                TeamRoleTests.TapRow(ann, Bob);
                ann.Click("Promote").UntilSees("User has been promoted by you", 3).Wait(1);
                Assert.Equal(
                    (1L, 1),
                    (Convert.ToInt64(ann.StoredTeam(TeamId)!["Help"]), ann.Get(() => AllTeams.Teams[TeamId].Help))
                );

                // The community behind shows the members too: the rows tapped are the team view's.
                CloseCommunity(ann).Run(() => ann.OpenTeamView(TeamId));
                TeamRoleTests.TapRow(ann, Cy);
                ann.Click("Kick").UntilSees("User has been removed", 3);
                Pass(ann, cy);
                cy.UntilSees("You have been removed from the team Pizza Pals.", 3);
                Assert.EndsWith(" has been removed from the Team", Stored(ann, Cy).Last());
                ann.Wait(3).OpenTeamChat().Wait(1);
                Assert.Contains(ann.Texts, text => text.Contains("has been removed from the Team"));
            }
        );
}
