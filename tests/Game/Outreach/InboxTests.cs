namespace Brisketvale.Tests;

public class InboxTests
{
    [Fact]
    public void The_feed_takes_up_features_started_before_it_and_after_it_and_a_collect_runs_the_claim() =>
        InGame(
            Saves.OnMap(5),
            game =>
            {
                game.SettleOnMap();
                // The free coins are taken first, so that the candy store is the one reward that waits.
                game.Tap("Free").Wait(1).Tap("Collect").Wait(1).Tap("Claim").Wait(2).Tap("Close").Wait(1);
                // The daily tasks and the candy store started with the map, before the feed was made.
                Assert.True(
                    NewsFeedPopupController
                        .instance!.GlobalEventBtns.Select(state => state.EventName)
                        .ToHashSet()
                        .IsSupersetOf(["DAILYTASK", "CANDYSTORE", "FREECOINS"])
                );
                // One that starts after the feed registers too.
                var late = new NewsFeedEventBtnState
                {
                    EventName = "ACHIEVEMENTS",
                    checkIsActiveEvent = () => true,
                    checkEventClaim = () => false,
                };
                new Node("Achievements", late).Spawn();

                game.OpenInbox();
                Assert.Equal(["Collect"], Rows(game, "Collect"));
                game.Sees("Free candy is waiting.").DoesNotSee("Your free coins are ready.");
                Assert.True(NewsFeedPopupController.instance.Notifican!.Active);
                game.Click("News").Wait(0.5);
                game.Sees("Finish today's tasks.").Sees("Visit the candy store.").Sees("Chase your next achievement.");
                game.Click("Rewards").Wait(0.5).Click("Collect").Wait(1);
                Assert.False(InboxPanelController.instance!.panelDetetor.isPopupOn);
                Assert.True(CandyStore.instance!.Node.IsShown);
                Assert.False(NewsFeedPopupController.instance.Notifican.Active);
                Assert.False(NewsFeedPopupController.IsNotificationAvailable());
            }
        );

    [Fact]
    public void The_messages_tab_shows_this_platform_s_notices_newest_first_and_keeps_them() =>
        InGame(
            Saves.OnMap(6),
            game =>
            {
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
                Assert.True(cards[0].Node.Position.Y > cards[1].Node.Position.Y, "the later notice is on top");
                var reads = DBKeys.readCount;
                game.Click("Close").Wait(1).OpenInbox();
                game.Sees("Second notice");
                Assert.Equal(reads, DBKeys.readCount);
            }
        );

    [Fact]
    public void Offline_the_messages_tab_says_so() =>
        InGame(
            Saves.OnMap(6),
            game =>
            {
                game.SettleOnMap().Online(false).Wait(1);
                game.OpenInbox().Click("Messages").Wait(1);
                game.Sees(Inbox_NoData.noInterNetMsg);
            }
        );

    private static string[] Rows(HeadlessGame game, string label) => [.. game.Texts.Where(text => text == label)];
}
