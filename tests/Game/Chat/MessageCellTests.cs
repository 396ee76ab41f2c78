/*
 * Tests message cells on a bare canvas, without a chat list around them. SeatTeam fills the user
 * list, a cell is spawned, and SetMessage hands it one message after another; the results are read
 * from the screen or from the cell's own blocks. Since one cell takes several messages in a row,
 * the first two tests also catch anything that a former message leaves behind.
 */
namespace Brisketvale.Tests;

/// <summary>The message cell: what it writes for each message, and what a cell given one message after another keeps.</summary>
public class MessageCellTests
{
    [Fact]
    public void A_cell_tells_the_time_gone_the_notice_s_colour_and_whether_the_player_has_helped_today() =>
        InGame(
            Saves.AtLevel(12).OnEmptyScene(),
            game =>
            {
                // Comes before the lookups in AllUsers.Users, which need the seated players.
                TeamChatVerbs.SeatTeam();
                var cell = Cell();
                var now = new DateTimeOffset(GameUtilities.Now).ToUnixTimeSeconds();
                var bob = AllUsers.Users[TeamChatVerbs.Mate];
                // 26 * 3600 seconds is one day and two hours; from a day on, the text stops at the
                // hours.
                foreach (var (ago, reads) in new[] { (90L, "1m 30s ago"), (20, "21s ago"), (26 * 3600, "1d 2h ago") })
                {
                    cell.SetMessage(bob, MessageType.ChatType, now - ago, "Hi", false);
                    game.Wait(0.1).Sees(reads).Sees("Bob").Sees("Hi");
                }

                // Set before SetMessage, which writes the colour into the notice: full red becomes
                // FF0000FF. The noparse tags keep markup in a player's name from acting as markup.
                cell.startnewteamTypeBlock.StartNewColor = new(1, 0, 0);
                bob.DisplayName = "<b>Bob</b>";
                cell.SetMessage(bob, MessageType.StartNewTeamType, now, "", false);
                Assert.Equal(
                    "<noparse><b>Bob</b></noparse> <color=#FF0000FF> has started a new Team </color>",
                    cell.startnewteamTypeBlock.textbox.Text
                );
                // The name stands as it is, its markup too.
                game.Wait(0.1).Sees("<b>Bob</b>  has started a new Team ");

                // A help of the player's own counts on the day it was given only.
                var today = GameUtilities.Now;
                foreach (var (helped, button) in new[] { (today, "Sent"), (today.AddDays(-1), "Help") })
                {
                    // Two of five helps, with entries keyed by number and player ID and dated in
                    // ticks. The player's own is the second entry, so the cell has to look past
                    // the first.
                    var request = ChatHandler.SetHeartCountIntoStringFormat(
                        2,
                        5,
                        [new("1_9", helped.Ticks), new("2_" + TeamChatVerbs.Own, helped.Ticks)]
                    );
                    cell.SetMessage(bob, MessageType.RequestingHeartType, now, request, false);
                    game.Wait(0.1).Sees("2/5").Sees(button).Sees("<b>Bob</b>");
                    // Sent is a dead button; yesterday's help counts for nothing, so Help can be
                    // pressed again.
                    Assert.Equal(button == "Help", cell.HeartTypeBlock.LeftSide.Btn.Interactable);
                }

                // A join request takes the invitation's height; a kind that the heights lack, none.
                cell.SetMessage(
                    AllUsers.Users[TeamChatVerbs.Newcomer],
                    MessageType.RequestToJoinTeamType,
                    now,
                    "",
                    false
                );
                Assert.Equal(200, cell.Node.Size.Y);
                // Takes away the entry that the join request borrows its height from; the size
                // then falls to 0 instead of failing.
                cell.msgDefaultSize.RemoveAll(entry => entry.chatMessageType == MessageType.RequestInviteToJoinTeam);
                cell.SetMessage(
                    AllUsers.Users[TeamChatVerbs.Newcomer],
                    MessageType.RequestToJoinTeamType,
                    now,
                    "",
                    false
                );
                Assert.Equal(0, cell.msgSize);

                // A sticker past the end of the list shows the first.
                cell.SetMessage(bob, MessageType.EmojiType, now, "99", false);
                Assert.Same(
                    APIHandler.THIS.teamModuleScriptable.EmojiList[0],
                    cell.emojiTypeBlock.LeftSide.emojiImg.Picture
                );
            }
        );

    [Fact]
    public void A_cell_given_an_open_gift_after_a_claimed_one_offers_the_claim() =>
        InGame(
            Saves.AtLevel(12).OnEmptyScene(),
            game =>
            {
                TeamChatVerbs.SeatTeam();
                var cell = Cell();
                var cy = AllUsers.Users[TeamChatVerbs.Vip];
                // The text ends with the IDs of the claimers; the player's own among them makes
                // the gift claimed.
                cell.SetMessage(cy, MessageType.CookPassType, 1, $"Coin/100/{TeamChatVerbs.Own}", false);
                game.Wait(0.1).Sees("Claimed");
                Assert.False(cell.cookPassTypeBlock.ClaimBtn.Interactable);

                // Another player has claimed this one, so the cell must undo the label, the
                // disabled button and the isClaimed flag that the gift before it set.
                cell.SetMessage(cy, MessageType.CookPassType, 2, $"Coin/250/{TeamChatVerbs.Mate}", false);
                game.Wait(0.1).Sees("Claim").Sees("250").DoesNotSee("Claimed");
                Assert.True(cell.cookPassTypeBlock.ClaimBtn.Interactable);
                Assert.False(cell.cookPassTypeBlock.isClaimed);
            }
        );

    [Fact]
    public void The_time_gone_moves_on_while_a_cell_of_each_chat_shows_its_message() =>
        InGame(
            Saves.AtLevel(12).OnEmptyScene(),
            game =>
            {
                TeamChatVerbs.SeatTeam();
                var bob = AllUsers.Users[TeamChatVerbs.Mate];
                var now = new DateTimeOffset(GameUtilities.Now).ToUnixTimeSeconds();
                // Three makers with two kinds each give six rounds, with a new cell in each.
                foreach (
                    var make in new Func<float, Node>[]
                    {
                        MainMessage.Create,
                        PlaymatePrivateMessage.Create,
                        GlobalChatMessage.Create,
                    }
                )
                foreach (var (kind, text) in new[] { (MessageType.ChatType, "Hi"), (MessageType.EmojiType, "1") })
                {
                    var screen = new Node("Screen", new Canvas()).Spawn();
                    var cell = make(1240).Spawn(screen).Require<MainMessage>();
                    cell.SetMessage(bob, kind, now, text, false);
                    // SetMessage is not called again, so the cell itself has to move its text on
                    // from 1s to 21s.
                    game.Wait(0.1).Sees("1s ago").Wait(20).Sees("21s ago").DoesNotSee("1s ago");
                    // Otherwise the old cell's text would still be on screen in the next round.
                    screen.Destroy();
                    // The game's clock is 20 seconds further on, so the next message is dated 20
                    // later and starts at 1s again. The 0.1 waits are left out; they add up to
                    // half a second by the sixth round.
                    now += 20;
                }
            }
        );

    private static MainMessage Cell() =>
        MainMessage.Create(1240).Spawn(new Node("Screen", new Canvas()).Spawn()).Require<MainMessage>();
}
