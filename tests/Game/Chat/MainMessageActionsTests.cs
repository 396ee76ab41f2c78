using static Brisketvale.Tests.TeamMates;

namespace Brisketvale.Tests;

/// <summary>The team chat's cell buttons: helping with lives, claiming a gift, and the leader's answers.</summary>
public class MainMessageActionsTests
{
    private static int Coins => MyDB.GetIntData(DBKeys.GameTotalCoins);

    private static int Lives => SPrefs.GetInt(DBKeys.LifeStorage, 5);

    [Fact]
    public void Two_team_mates_helping_at_once_both_count_even_when_one_leaves_the_chat_at_once() =>
        AnnBobAndCy(
            cyJoins: true,
            (ann, bob, cy) =>
            {
                ann.OpenTeamChat().Click("Ask Lives");
                bob.OpenTeamChat();
                cy.OpenTeamChat();
                Pass(ann, bob, cy);
                bob.Sees("0/5");
                var (coins, lives) = bob.Get(() => (Coins, Lives));

                bob.Click("Help");
                cy.Click("Help").Run(() => NewComunityPopup.Instance!.UpdateSideButtons((int)SelectSideType.MyTeam));
                bob.UntilSees("Congratulations, You have got 50 Coins!");
                Pass(ann, bob, cy);
                Assert.Equal((coins + 50, lives), bob.Get(() => (Coins, Lives)));
                bob.Sees("2/5").Sees("Sent");
                ann.Sees("2/5");
                var request = Assert.Single(Stored(ann, Ann));
                Assert.Matches(@"^RequestingHeartType:2/5/(\{[12]_100[23]:\d+\},){2}$", request);
                Assert.Contains("_1002:", request);
                Assert.Contains("_1003:", request);
                // Each help puts a life into Ann's mailbox.
                Assert.NotEmpty(Document(ann, () => LifeReqSendGetFunctionality.Mailbox(Ann))!);
                var profile = Document(ann, () => FirebaseDocumentPaths.GetLBUserData(Ann))!;
                Assert.Equal(2L, Convert.ToInt64(profile["Request"]));
                Assert.Equal(
                    1L,
                    Convert.ToInt64(Document(bob, () => FirebaseDocumentPaths.GetLBUserData(Bob))!["Help"])
                );
            }
        );
}
