/*
 * Plays the inbox in a headless game: the news feed with its News and Rewards tabs, the messages
 * tab, and the reward cards. Features register a NewsFeedEventBtnState when they start, and the
 * feed turns the active, unlocked ones into rows whose buttons lead to the feature or run its
 * claim. Messages are posted to the game and read back from the cards the tab builds. Tests of the
 * feed and the messages first let the map settle, while the card test builds its cards on a bare
 * save.
 */
namespace Brisketvale.Tests;

public class InboxTests
{
    [Fact]
    public void Two_features_started_before_the_feed_list_one_collect_and_two_go_rows_and_a_collect_runs_its_claim() =>
        InGame(
            Saves.OnMap(5),
            game =>
            {
                // The map has just started its features; the feed comes from a load a frame later.
                Assert.Null(NewsFeedPopupController.instance);
                // Assert.Subset takes the larger set first: at least these two must have
                // registered while there is still no feed, and others may have.
                Assert.Subset(
                    NewsFeedEventBtnState.Started().Select(state => state.EventName).ToHashSet(),
                    new HashSet<string> { "CANDYSTORE", "DAILYTASK" }
                );
                game.SettleOnMap();
                // Only the daily tasks, with today's tasks drawn and so nothing to claim, and the candy store, whose
                // free candy waits, run at this level.
                Assert.Equal(["CANDYSTORE", "DAILYTASK"], RunningStates().Select(state => state.EventName).Order());

                game.OpenInbox();
                // Rows compares whole texts, so the array's length is the number of such buttons
                // on screen.
                Assert.Equal(["Collect"], Rows(game, "Collect"));
                game.Sees("Free candy is waiting.");
                // The mark on the inbox is on while a claim waits, and is checked again after the
                // claim.
                Assert.True(NewsFeedPopupController.instance!.Notifican!.Active);
                game.Click("News").Wait(0.5);
                Assert.Equal(["Go", "Go"], Rows(game, "Go"));
                game.Sees("Finish today's tasks.").Sees("Visit the candy store.");
                // Storage must be absent before the click; otherwise seeing it afterwards would
                // not prove that the claim opened the store.
                game.Click("Rewards").Wait(0.5).DoesNotSee("Storage").Click("Collect").Wait(1);
                Assert.False(InboxPanelController.instance!.panelDetetor.isPopupOn);
                // The candy store's claim opens the store.
                game.Sees("Storage");
                Assert.False(NewsFeedPopupController.instance.Notifican.Active);
                Assert.False(NewsFeedPopupController.IsNotificationAvailable());

                // One that starts after the feed is taken up too.
                game.Tap("Close").Wait(1);
                // Active but with nothing to claim, so it is looked for under News.
                var late = new NewsFeedEventBtnState
                {
                    EventName = "ACHIEVEMENTS",
                    checkIsActiveEvent = () => true,
                    checkEventClaim = () => false,
                };
                new Node("Achievements", late).Spawn();
                game.Frames(1).OpenInbox().Click("News").Wait(0.5).Sees("Chase your next achievement.");
            }
        );

    [Fact]
    public void Every_row_of_the_feed_opens_its_feature() =>
        InGame(
            Saves.OnMap(25) with
            {
                Launch = new DateTime(2027, 3, 5, 12, 0, 0, DateTimeKind.Utc),
            },
            game =>
            {
                game.SettleOnMap();
                // Rows that open nothing are gathered rather than asserted one by one, so a single
                // run names them all.
                List<string> silent = [];
                foreach (var tab in new[] { "News", "Rewards" })
                {
                    game.OpenInbox().Click(tab).Wait(0.5);
                    // Only the names are kept, as the loop reopens the inbox for each row and has
                    // to find the cell again.
                    var rows = Shown(tab).Select(cell => cell.NameText.Text).ToList();
                    // The inbox leaves the menu open that leads to it.
                    var map = game.Tap("Close").Wait(1).Texts.ToHashSet();
                    foreach (var row in rows)
                    {
                        game.OpenInbox().Click(tab).Wait(1.5);
                        // Looks the cell up anew on each call, and Single throws if the row has
                        // gone or its name appears twice.
                        Node Go() => Shown(tab).Single(cell => cell.NameText.Text == row).ButtonFace.Node;
                        // Scrolls until the button can be reached, at most 30 turns, so a row that
                        // never comes into reach cannot hang the test.
                        for (var turn = 0; turn < 30 && !Sight.CanReach(Go()); turn++)
                            game.Wheel(Sight.PointOf(Go().Above<ScrollView>()!.Node), -1).Wait(0.3);
                        game.Click(Go).Wait(2);
                        // Countdowns move on the map meanwhile: a feature that opens shows words of its own.
                        if (!game.Texts.Except(map).Any(text => !text.Any(char.IsDigit)))
                            silent.Add($"{tab}: {row}");
                        // Back to a settled map, so that the next row is judged against the same
                        // set of texts.
                        game.ToMap().SettleOnMap();
                    }
                    // Without this an empty tab would pass, having no row to try.
                    Assert.NotEmpty(rows);
                }
                Assert.Empty(silent);
            }
        );

    /// <summary>
    /// Any tab name other than "News" gives the reward cells; cells that are not shown are left
    /// out.
    /// </summary>
    private static IEnumerable<NewsFeedsCell> Shown(string tab) =>
        (
            tab == "News" ? NewsFeedPopupController.instance!.NewsCells : NewsFeedPopupController.instance!.RewardCells
        ).Where(cell => cell.Node.IsShown);

    // The registered states whose features run and are unlocked now.
    private static IEnumerable<NewsFeedEventBtnState> RunningStates() =>
        NewsFeedEventBtnState.Started().Where(state => state.IsEventActive && state.IsEventUnlocked);

    [Fact]
    public void The_messages_tab_shows_this_platform_s_notices_newest_first_and_keeps_them() =>
        InGame(
            Saves.OnMap(6),
            game =>
            {
                // Posted out of order on purpose of the check: times 100, 300 and 200. The 300 is
                // for the other platform and drops out, which leaves 200 above 100.
                game.SettleOnMap()
                    .PostInboxNotices(
                        (100, "Android", "First notice"),
                        (300, "IOS", "Notice for the other phones"),
                        (200, "Android", "Second notice")
                    );
                game.OpenInbox().Click("Messages").Wait(1.5);
                game.Sees("Second notice").Sees("First notice").DoesNotSee("Notice for the other phones");
                var cards = InboxPanelController.instance!.inboxMessage.myMessages;
                Assert.Equal(
                    ["Second notice", "First notice"],
                    cards.Select(card => TextBlock.Plain(card.messageText.Text))
                );
                Assert.All(
                    cards,
                    card => Assert.Equal($"Version:{Services.Device.AppVersion}", card.versionNumber.Text)
                );
                // The list order alone does not prove the layout; a greater Y is higher on the
                // screen.
                Assert.True(cards[0].Node.Position.Y > cards[1].Node.Position.Y, "the later notice is on top");
                var reads = DBKeys.readCount;
                game.Click("Close").Wait(1).OpenInbox();
                game.Sees("Second notice");
                // Reopening the inbox shows the notices without another database read, so they
                // come from what was kept.
                Assert.Equal(reads, DBKeys.readCount);
            }
        );

    // An old message holds one text; a new one a text for each language it was written in, English at least.
    [Theory]
    [InlineData("fr", "Nouvelles recettes !")]
    [InlineData("gr", "New recipes!")]
    public void A_message_shows_in_the_player_s_language_else_in_english_and_an_old_one_as_it_was(
        string code,
        string shown
    ) =>
        InGame(
            Saves.OnMap(6).InLanguage(code),
            game =>
            {
                // The old message has no messageTexts, so its one text shows in either language.
                // The new one has no "gr" entry, so that player gets the English text.
                game.SettleOnMap()
                    .PostInboxMessages(
                        new InboxMessage
                        {
                            messageSendTime = 100,
                            messageText = "Old notice",
                            sendTo = ["Android"],
                        },
                        new InboxMessage
                        {
                            messageSendTime = 200,
                            messageText = "New recipes!",
                            messageTexts = new() { ["en"] = "New recipes!", ["fr"] = "Nouvelles recettes !" },
                            sendTo = ["Android"],
                        }
                    );
                game.OpenInbox().Click("Messages").Wait(1.5);
                // Time 200 comes before time 100, so the new message is on top.
                Assert.Equal(
                    [shown, "Old notice"],
                    InboxPanelController.instance!.inboxMessage.myMessages.Select(card =>
                        TextBlock.Plain(card.messageText.Text)
                    )
                );
            }
        );

    [Fact]
    public void Offline_the_messages_tab_says_so() =>
        InGame(
            Saves.OnMap(6),
            game =>
            {
                // The connection goes before the inbox is opened, so the tab has not loaded any
                // messages yet.
                game.SettleOnMap().Online(false).Wait(1);
                game.OpenInbox().Click("Messages").Wait(1);
                game.Sees(Inbox_NoData.noInterNetMsg);
            }
        );

    [Fact]
    public void A_card_shows_its_rewards_and_a_claim_stamps_it_and_greys_it() =>
        InGame(
            Saves.Bare,
            game =>
            {
                InboxRewardDataType[] three =
                [
                    new(RewardType.Coin, 100),
                    new(RewardType.Diamond, 5),
                    new(RewardType.InfiniteHeartTime, 30),
                ];
                // Several rewards are shown as a chest without an amount; a single one, as in the
                // next card, shows its own amount, here "+30 min".
                var chest = Card(new() { messageText = "Three", messageRewardData = three });
                var timed = Card(new() { messageText = "One", messageRewardData = [three[2]] });
                // The player's ID in claimedBy makes the card start out as claimed, with the stamp
                // in "Rest" rather than playing "Stamp".
                var claimed = Card(
                    new()
                    {
                        messageText = "Taken",
                        messageRewardData = [three[0]],
                        claimedBy = [CurrentUser.User.ID],
                    }
                );
                game.Frames(2);
                Assert.Equal(
                    (chest.chestSprite, false, 3),
                    (chest.rewardImage.Picture, chest.rewardAmountText.Node.Active, chest.myrewardData.Length)
                );
                Assert.Equal(("+30 min", true), (timed.rewardAmountText.Text, timed.rewardAmountText.Node.Active));
                Assert.Equal(
                    (false, true, true, "Rest"),
                    (
                        claimed.rewardClaimBtn.Active,
                        claimed.rewardClaimedImage.Active,
                        claimed.rewardImage.IsGrey,
                        claimed.claimStampAnimation.State
                    )
                );

                // Called directly, without a click on the claim button, to reach the step that
                // marks the card as claimed.
                timed.OnAnimationOverAction();
                game.Frames(2);
                Assert.Equal(
                    (false, true, "Stamp"),
                    (timed.rewardClaimBtn.Active, timed.rewardImage.IsGrey, timed.claimStampAnimation.State)
                );
                // Two frames in, the stamp is still larger than its final size; after the wait
                // below it must be within 0.01 of scale 1.
                Assert.True(timed.rewardClaimedImage.Scale.X > 1, "the stamp comes down from above");
                game.Wait(0.5);
                Assert.Equal(1, timed.rewardClaimedImage.Scale.X, 0.01);
            }
        );

    /// <summary>
    /// The card is spawned before it gets its message; callers then let frames pass before they
    /// read it.
    /// </summary>
    private static InboxMessageCard Card(InboxMessage message)
    {
        var card = InboxMessageCard.Create();
        card.Node.Spawn();
        card.UpdateData(message);
        return card;
    }

    private static string[] Rows(HeadlessGame game, string label) => [.. game.Texts.Where(text => text == label)];
}
