/*
 * Presses the buttons in team chat messages and compares what the screen shows with what the store
 * holds. The first two tests run three players' games on one store: a press happens in one game,
 * Pass carries the changes between them, and Stored and Document read the result. The last test
 * needs a single game and turns an ordinary cell into an invitation. The gift test is one long
 * story in which later steps build on the messages and claims that earlier ones left.
 */
using static Brisketvale.Tests.TeamMates;

namespace Brisketvale.Tests;

/// <summary>The team chat's cell buttons: helping with lives, claiming a gift, and the leader's answers.</summary>
public class MainMessageActionsTests
{
    /// <summary>
    /// Reads the game that is current, so the tests wrap it in Get of the player they mean.
    /// </summary>
    private static int Coins => MyDB.GetIntData(DBKeys.GameTotalCoins);

    /// <summary>
    /// A player with no stored count reads as having 5 lives.
    /// </summary>
    private static int Lives => SPrefs.GetInt(DBKeys.LifeStorage, 5);

    [Fact]
    public void Two_team_mates_helping_at_once_both_count_even_when_one_leaves_the_chat_at_once() =>
        AnnBobAndCy(
            cyJoins: true,
            (ann, bob, cy) =>
            {
                AsksLives(ann, bob, cy);
                bob.Sees("0/5");
                // Taken before any help, so that the pay can be checked as a difference whatever
                // the save starts with.
                var (coins, lives) = bob.Get(() => (Coins, Lives));

                // Without a life of one's own there is no helping, and no pay.
                bob.Run(() => SPrefs.SetInt(DBKeys.LifeStorage, 0))
                    .Click("Help")
                    .UntilSees("Your Life is Empty!")
                    .Wait(3);
                // The refused press left the coins alone. The lives are then put back so that the
                // same button can be pressed for real.
                Assert.Equal(coins, bob.Get(() => Coins));
                bob.Run(() => SPrefs.SetInt(DBKeys.LifeStorage, lives));

                // No Pass stands between Bob's press and Cy's, so neither waits for the other's
                // help to arrive. If one were written over the other, the store would end at 1/5
                // instead of 2/5.
                bob.Click("Help");
                // Cy goes to another side of the screen right after the press, so the help has to
                // finish without the chat that started it.
                cy.Click("Help").Run(() => NewComunityPopup.Instance!.UpdateSideButtons((int)SelectSideType.MyTeam));
                bob.UntilSees("Congratulations, You have got 50 Coins!");
                Pass(ann, bob, cy);
                // Helping pays 50 coins and takes no life from the helper, although having none
                // blocks it.
                Assert.Equal((coins + 50, lives), bob.Get(() => (Coins, Lives)));
                bob.Sees("2/5").Sees("Sent");
                ann.Sees("2/5");
                var request = Assert.Single(Stored(ann, Ann));
                // A stored request looks like
                // "RequestingHeartType:2/5/{1_1002:time},{2_1003:time},". Either helper may have
                // come first, so the pattern ties no number to an ID; the two checks after it make
                // sure that both helpers are there and not one of them twice.
                Assert.Matches(@"^RequestingHeartType:2/5/(\{[12]_100[23]:\d+\},){2}$", request);
                Assert.Contains("_1002:", request);
                Assert.Contains("_1003:", request);
                // Each help puts a life into Ann's mailbox.
                Assert.NotEmpty(Document(ann, () => LifeReqSendGetFunctionality.Mailbox(Ann))!);
                var profile = Document(ann, () => FirebaseDocumentPaths.GetLBUserData(Ann))!;
                // The asker's Request counts the two helps, while the helper's Help counts the one
                // that Bob gave.
                Assert.Equal(2L, Convert.ToInt64(profile["Request"]));
                Assert.Equal(
                    1L,
                    Convert.ToInt64(Document(bob, () => FirebaseDocumentPaths.GetLBUserData(Bob))!["Help"])
                );
            }
        );

    [Fact]
    public void A_gift_pays_once_the_clear_keeps_requests_and_gifts_and_the_leaders_yes_lists_the_requester() =>
        AnnBobAndCy(
            cyJoins: false,
            (ann, bob, cy) =>
            {
                ann.Run(() =>
                {
                    ChatHandler.SendCookPassMessage(RewardType.Coin, 100);
                    // The assignment sets the type, and the comparison around it turns it into the
                    // bool that the callback answers.
                    ann.Await(TeamManager.ChangeTeamOnServer(TeamId, team => (team.TeamType = "Private") != ""));
                });
                // Bob leaves one text and one request for lives, so the clear further down has
                // something to take and something to keep.
                bob.OpenTeamChat().Click("Message field").Type("hi\n").Wait(1).Click("Ask Lives").Wait(1);
                cy.Run(() => MessageSendHalper.SendJoinRequest(CurrentUser.User, AllTeams.Teams[TeamId], null));
                ann.OpenTeamChat();
                Pass(ann, bob, cy);
                var gift = Assert.Single(Stored(ann, Ann));
                // The parts are the reward, the amount and the IDs of those who can no longer
                // claim. Ann, 1001, sent the gift and is listed from the start.
                Assert.StartsWith("CookPassType:Coin/100/1001", gift);

                // Only the leader of the private team sees the request, below the other messages.
                Assert.Equal(
                    (Cy, "RequestToJoinTeamType"),
                    ann.Get(() => LastShown() is { } last ? (last.UserID, last.Messagetype) : default)
                );
                bob.Sees("hi").DoesNotSee("wants to joined the Team");

                // A claim pays its coins once, and changes no other message of its second.
                var coins = bob.Get(() => Coins);
                var giftTime = bob.Get(() => TeamChatHistory.CurrentTeamChatHistoryData.First(IsGift).Messagetime);
                // This message shares the gift's second and goes into Bob's list alone, so a claim
                // that found its message by time only would change or lose it.
                bob.Run(() =>
                    TeamChatHistory.CurrentTeamChatHistoryData.Add(
                        new(TeamId, Bob, "Bob", giftTime, MessageType.ChatType, "same second")
                    )
                );
                bob.Click("Claim").Wait(1);
                Pass(ann, bob);
                // The gift was sent before the other messages here, so it is looked for at the top
                // of the list.
                bob.Run(() => TeamChatMessageUIHandler.Instance!.uiScrollRect.Offset = 0).Wait(0.5).Sees("Claimed");
                Assert.Equal(coins + 100, bob.Get(() => Coins));
                // The claim adds Bob's ID to the stored list: 1001 becomes 1001,1002.
                Assert.Equal(["CookPassType:Coin/100/1001,1002"], Stored(ann, Ann));
                Assert.Contains(
                    "same second",
                    bob.Get(() =>
                        TeamChatHistory.CurrentTeamChatHistoryData.Select(message => message.Message).ToList()
                    )
                );
                // Calls the handler directly, since the button of a claimed gift takes no press;
                // the handler has to refuse by itself.
                bob.Run(() => Cell(IsGift).ClaimCookPassClick()).UntilSees("Already Claimed").Wait(1);
                Assert.Equal(coins + 100, bob.Get(() => Coins));

                // A member who is not the leader clears nothing.
                var bobs = Stored(bob, Bob);
                bob.Run(() => PopupManager.THIS!.WhichPopupOn(SelectPopup.ClearChatPopup, false)).Wait(1);
                bob.Click("Yes").Wait(1);
                // The popup staying open is the visible sign that the yes did nothing.
                Assert.True(bob.Get(() => ClearChatPopup.THIS!.isPopupOn));
                Assert.Equal(bobs, Stored(bob, Bob));

                // At 30 members the leader's yes says so, and writes nothing.
                ann.Run(() =>
                {
                    // These 28 with Ann and Bob make 30. Filling the user list is enough, so the
                    // limit counts users by their TeamID and not the team's own member list.
                    foreach (var member in Enumerable.Range(0, 28))
                        AllUsers.Users[$"{6000 + member}"] = new() { ID = $"{6000 + member}", TeamID = TeamId };
                });
                ann.Click("Yes").UntilSees("Team is full!").Wait(3);
                Assert.Equal("", Document(ann, () => FirebaseDocumentPaths.GetLBUserData(Cy))!["TeamID"]);
                ann.Run(() =>
                {
                    // The invented members have to go again, or the leader's later yes would still
                    // meet a full team.
                    foreach (var member in Enumerable.Range(0, 28))
                        AllUsers.Users.Remove($"{6000 + member}");
                });

                // The leader's clear takes the conversation and keeps the request for lives, the gift and the request to join.
                ann.Run(() => PopupManager.THIS!.TeamIconClick()).Wait(1.5).Click("Clear chat").Wait(1).Click("Yes");
                ann.UntilSees("Chat history has been deleted").Wait(2);
                // Bob's "hi" is gone and his request is left, with no help given yet.
                Assert.Equal(["RequestingHeartType:0/5/"], Stored(ann, Bob));
                Assert.Equal(["CookPassType:Coin/100/1001,1002"], Stored(ann, Ann));
                Assert.StartsWith("RequestToJoinTeamType:", Assert.Single(Stored(ann, Cy)));

                // The yes writes Cy's profile, then lists Cy in the team, and tells of the join.
                ann.OpenTeamChat().Click("Yes").Wait(2);
                Pass(ann, cy);
                Assert.Equal(TeamId, Document(ann, () => FirebaseDocumentPaths.GetLBUserData(Cy))!["TeamID"]);
                var team = ann.StoredTeam(TeamId)!;
                Assert.Equal(["1001", "1002", "1003"], $"{team["TeamUserIDs"]}".Split(','));
                // The count is stored apart from the ID list, so both are checked to agree.
                Assert.Equal(3L, Convert.ToInt64(team["Member"]));
                // The join notice stands in place of the request, under Cy's ID although Ann
                // pressed the button.
                Assert.StartsWith("JoinedTeamType:", Assert.Single(Stored(ann, Cy)));
            }
        );

    private static bool IsGift(MessageTypesClass message) => message.Messagetype == nameof(MessageType.CookPassType);

    /// <summary>
    /// Takes the last message in the list's data, whether or not it is scrolled into view; null
    /// when there is none.
    /// </summary>
    private static MessageTypesClass? LastShown() =>
        TeamChatMessageUIHandler
            .Instance!.infiniteScroll.dataList.OfType<ChatInifiniteScrollData>()
            .LastOrDefault()
            ?.messageType;

    [Fact]
    public void An_advertised_team_opens_its_view_and_one_gone_or_without_members_does_not() =>
        InGame(
            Player(Ann, 1).OnSharedStore(FriendsTests.NewStore()),
            game =>
            {
                game.InTeams(Ann, Email(Ann), isNew: true).FoundTeam(TeamId, "Pizza Pals");
                game.OpenTeamChat();
                // The team chat lists no invitations; the global and friend chats show them in this cell.
                game.Click("Message field")
                    .Type("hello\n")
                    .Wait(1.5)
                    .Until(() => !NewComunityPopup.CheckLoadingActive, 10);
                static bool IsHello(MessageTypesClass message) => message.Message == "hello";
                var cell = Cell(IsHello);
                // Makes the shown cell an invitation in place; the message text of an invitation
                // is the ID of the advertised team.
                cell.SetMessage(CurrentUser.User, MessageType.RequestInviteToJoinTeam, cell.messageTime, TeamId, false);
                game.Click("View").Until(() => AboutJoinTeamPopup.instance?.Popup.IsShown == true, 10).Wait(1);
                Assert.Equal(TeamId, AboutJoinTeamPopup.instance!.teamDetail?.TeamID);
                // Closes the view, so that finding it shown later could come only from the calls
                // below.
                PopupManager.THIS!.OffAllPopups();
                game.Wait(1);

                var team = AllTeams.Teams[TeamId];
                // Two cases follow: a listed team without members opens nothing, and a team
                // missing from the list brings a notice.
                team.TeamUserIDs = "";
                cell.OnButtonClick_ViewTeam();
                game.Wait(2);
                Assert.False(AboutJoinTeamPopup.instance.Popup.IsShown);
                AllTeams.Teams.Remove(TeamId);
                cell.OnButtonClick_ViewTeam();
                game.UntilSees("Team has been removed!");
            }
        );
}
