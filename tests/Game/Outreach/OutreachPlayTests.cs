/*
 * Plays the outreach popups through the map as a player meets them: the rating prompt, the two
 * diamond gifts tied to notifications, the start panel opened by a shortcut, and the more apps
 * strip. Most of them go through the queue of UiPanelOpener, so the tests put RateUsScript in
 * behind the popup under test and watch whether it waits and then opens. Platform events such as a
 * tapped notice, a permission answer or a launch command are set on Phone.Platform. The test that
 * restarts the game uses Play and reaches game state through Run and Get, while those under InGame
 * read it directly.
 */
namespace Brisketvale.Tests;

public class OutreachPlayTests
{
    private const string WelcomeBack = "Welcome back rewards after 7 days!";

    [Fact]
    public void After_a_win_the_rating_prompt_opens_and_a_low_rating_gets_the_complaint_face() =>
        InGame(
            Saves.OnMap(3) with
            {
                AsksForOpinion = true,
            },
            game =>
            {
                game.AwaitMap().PlayFromPanel().Win().Wait(8).Tap("Next").AwaitMap().UntilSees("Rate us").Wait(1);
                game.Click("Star3").Click("Rate").Wait(0.5).Sees("Sorry to hear that! Tell us what to make better.");
                // A level is marked complete again before asking, so the refusal can't be put down
                // to there being no fresh win.
                game.Tap("Close").Wait(1).DoesNotSee("Rate us");
                // Within the 90 minutes it keeps away.
                RateUsScript.IsLevelComplete = true;
                Assert.False(RateUsScript.instance!.CheckRateUsPopupOn());
            }
        );

    [Fact]
    public void A_tapped_seven_day_notice_pays_five_diamonds_under_its_header_at_the_next_start_once() =>
        Play(
            Saves.OnMap(6),
            game =>
            {
                // The tap has to come before the restart, because the next start is what reads it.
                // Single also proves that exactly one pending notice carries this intent.
                game.Run(() =>
                {
                    var notices = Phone.Platform.Notifications;
                    notices.Tap(
                        notices.Pending.Single(notice =>
                            notice.IntentData == nameof(LocalNotificationID.After_Day7_Special_Offer)
                        )
                    );
                });
                game.Restart(after: TimeSpan.FromDays(8));
                // Read after the restart and before the claim, so the difference of 5 checked
                // below covers the gift alone and not anything the start itself may have changed.
                var diamonds = game.Get(() => MyDB.GetIntData(DBKeys.GameTotalDiamonds));
                game.AwaitMap().Tap("Close").UntilSees(WelcomeBack).Wait(1);
                // Another popup waits its turn behind the gift, and opens once it is collected.
                game.Run(() => UiPanelOpener.Instance!.InsertInQueue(RateUsScript.instance))
                    .Wait(2)
                    .DoesNotSee("Rate us");
                game.Tap("Claim").Wait(2).CloseQueuedUntilSees("Rate us");
                Assert.Equal(diamonds + 5, game.Get(() => MyDB.GetIntData(DBKeys.GameTotalDiamonds)));
                // The gift is used up by the claim: a further start with no new tap must not show
                // the header again.
                game.Restart(after: TimeSpan.FromDays(1));
                game.AwaitMap().Tap("Close").Wait(2).DoesNotSee(WelcomeBack);
            }
        );

    [Fact]
    public void A_granted_permission_pays_five_diamonds_under_its_header_and_the_queue_goes_on() =>
        InGame(
            Saves
                .OnMap(4)
                .Before(() =>
                {
                    // Permission is withheld before the game starts, since the prompt is only of
                    // use without it. The handler stands for the system dialog: the grant arrives
                    // when the game asks, not earlier.
                    var notices = Phone.Platform.Notifications;
                    notices.IsPermissionGranted = false;
                    // The system asks, and the player allows.
                    notices.PermissionRequested += () => notices.IsPermissionGranted = true;
                }),
            game =>
            {
                var diamonds = MyDB.GetIntData(DBKeys.GameTotalDiamonds);
                game.AwaitMap().Tap("Close").UntilSees("Turn on notifications and get");
                Assert.Equal(9, SPrefs.GetInt(LocalNotificationManager.NotificationAllowedLevel));
                // Another popup waits its turn behind this one.
                UiPanelOpener.Instance!.InsertInQueue(RateUsScript.instance);
                // The question takes the focus, and gives it back with the answer.
                game.Wait(1).Click("Turn on").Focus(false).Focus(true).UntilSees("Notification Allowance Rewards!");
                game.Wait(3).DoesNotSee("Turn on notifications and get");
                Assert.Equal(diamonds + 5, MyDB.GetIntData(DBKeys.GameTotalDiamonds));
                // Rate us was queued before the question was answered, so its opening here proves
                // that the reward popup hands the queue on when it is done.
                game.UntilSees("Rate us");
            }
        );

    [Theory]
    [InlineData(6, false)]
    [InlineData(0, true)]
    public void A_play_shortcut_opens_the_key_level_s_panel_in_place_of_the_queue(int command, bool isQueueRun) =>
        InGame(
            Saves.OnMap(6).Before(() => Phone.Platform.Shortcuts.LaunchCommand = command),
            game =>
            {
                game.AwaitMap().Wait(2);
                var panel = NewLevelPanel.instance!;
                Assert.True(panel.PopAnimInstance.isPopupOn);
                Assert.Equal(AutoOpenLevelPanel.instance!.GetCurrentKeyLevel().level, panel.LevelID);
                Assert.Equal(1, OpenPopupContainer.instance!.GetOpenPopupCount);
                var queued = UiPanelOpener.Instance!.Queued.Count;
                // Guards the last check: with an empty queue both expected counts would be 0, and
                // a held queue would look the same as one that had run.
                Assert.True(queued > 1);
                // Run, the queue goes on past the start panel to its end; held by the shortcut, it never starts.
                game.Tap("Close").Wait(1.5);
                Assert.Equal(isQueueRun ? 0 : queued, UiPanelOpener.Instance.Queued.Count);
            }
        );

    [Fact]
    public void The_more_apps_strip_hides_after_a_close_however_soon_and_takes_the_month_s_order() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var side = MoreAppsSidePanel.Create().Spawn().Get<MoreAppsSidePanel>()!;
                (side.Random1, side.Random2, side.Random3) = ([], [], []);
                (side.Aug_sep_Oct_Order, side.Nov_Dec_Jan_Order) = ([], []);
                game.Frames(1);
                side.OpenMoreAppsPanel();
                // The close follows the opening by only 0.05 s, against the 0.3 s allowed
                // elsewhere for the strip to settle. An opening that finished late would leave the
                // strip shown and fail the next checks.
                game.Wait(0.05);
                side.CloseMoreAppsPanel();
                game.Wait(0.3);
                Assert.False(side.Panel.IsShown);
                Assert.False(side.isPanelOn);
                side.OpenMoreAppsPanel();
                game.Wait(0.3);
                Assert.True(side.isPanelOn && side.Panel.IsShown);
                side.CloseMoreAppsPanel();
                game.Wait(0.3);
                Assert.False(side.Panel.IsShown);

                (int Month, List<AvalibleApps> Order)[] months =
                [
                    (9, side.Aug_sep_Oct_Order),
                    (1, side.Nov_Dec_Jan_Order),
                    (12, side.Nov_Dec_Jan_Order),
                ];
                foreach (var (month, order) in months)
                    Assert.Same(order, side.OrderOfTheMonth(month));
                Assert.Contains(side.OrderOfTheMonth(3), new[] { side.Random1, side.Random2, side.Random3 });
            }
        );
}
