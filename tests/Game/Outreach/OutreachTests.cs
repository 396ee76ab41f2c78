/*
 * Tests the rules behind the outreach features closer to their classes than a play-through does:
 * the reminder schedule, the tapped reminder, the shared streak text, version numbers, the FAQ
 * file and its view, and names in inbox messages. The reminder tests read the platform's pending
 * notifications together with the stored isLocalNotificationSet flag, and switch reminders off
 * through NotificationKey. Tests that restart the game run under Play and wrap their access to it
 * in Run or Get. The others work inside a single run.
 */
namespace Brisketvale.Tests;

public class OutreachTests
{
    [Fact]
    public void Reminders_fire_days_and_five_minutes_after_the_schedule_is_built_and_only_while_switched_on() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var built = Phone.Platform.Notifications.Pending;
                Assert.Equal(10, built.Count);
                Assert.Equal(1, MyDB.GetIntData(DBKeys.isLocalNotificationSet));
                var spin = built.Single(notice =>
                    notice.IntentData == nameof(LocalNotificationID.After_Day2_Free_Spin)
                );
                // Two days plus five minutes are counted from the moment the schedule was built,
                // slightly before this line runs, hence the tolerance of two seconds.
                Assert.Equal(
                    GameUtilities.Now + TimeSpan.FromDays(2) + TimeSpan.FromMinutes(5),
                    spin.FireTime,
                    TimeSpan.FromSeconds(2)
                );
                Assert.Null(spin.RepeatInterval);
                // Single doubles as a check that just one of the ten reminders repeats; the other
                // nine fire once.
                var repeating = built.Single(notice => notice.RepeatInterval is not null);
                Assert.Equal(
                    (nameof(LocalNotificationID.After_Day15_Life_Restore_Repet), TimeSpan.FromDays(15), 8),
                    (repeating.IntentData, repeating.RepeatInterval!.Value, repeating.Id!.Value)
                );
                // An unknown name must give None rather than throw, since intent data is read back
                // as text.
                Assert.Equal(LocalNotificationID.None, LocalNotificationManager.GetNotificationType("After_Day99"));

                SPrefs.SetInt(LocalNotificationManager.NotificationKey, 0);
                // Changing the preference alone is not relied on here: this call applies it,
                // cancelling what is pending and clearing the flag so that the schedule counts as
                // not built.
                LocalNotificationManager.instance!.UpdateNotificationStatus();
                Assert.Empty(Phone.Platform.Notifications.Pending);
                Assert.Equal(0, MyDB.GetIntData(DBKeys.isLocalNotificationSet));
            }
        );

    [Fact]
    public void A_tapped_reminder_is_read_at_the_next_start_and_the_welcome_back_gift_is_due() =>
        Play(
            Saves.OnMap(6),
            game =>
            {
                game.Run(() =>
                {
                    var notice = Phone.Platform.Notifications.Pending.Single(notice =>
                        notice.IntentData == nameof(LocalNotificationID.After_Day7_Special_Offer)
                    );
                    Phone.Platform.Notifications.Tap(notice);
                });
                // Eight days take the game past the seven-day reminder, and the tap made before
                // the restart is read during this start.
                game.Restart(after: TimeSpan.FromDays(8));
                game.Run(() =>
                {
                    Assert.True(LocalNotificationManager.instance!.Has7ClaimAvailable());
                    Assert.Equal(
                        nameof(LocalNotificationID.After_Day7_Special_Offer),
                        SPrefs.GetString(LocalNotificationManager.LastClickNotificationId)
                    );
                    // The schedule was built again from the tap.
                    Assert.Equal(10, Phone.Platform.Notifications.Pending.Count);
                });
            }
        );

    [Fact]
    public void The_streak_share_of_the_win_screen_copies_its_text() =>
        InGame(
            LevelVerbs.Before(9).With(DBKeys.StreakCount, 6),
            game =>
            {
                var copied = new List<string>();
                // Subscribed before the share is pressed, so the list compared below holds each
                // copy made, and a second one would fail the test.
                Phone.Platform.Device.Copied += copied.Add;
                game.OpenLevel(9, change: EndingVerbs.TwelveDishes).Wait(2).Win().Wait(8);
                game.Tap("share").Wait(1).Sees("Win Streak").Click("Share").Frames(2);
                Assert.Equal(["I've passed 7 levels in a row"], copied);
                game.Sees("Copied to the clipboard");
            }
        );

    [Fact]
    public void The_schedule_is_built_once_and_a_start_with_reminders_off_leaves_none() =>
        Play(
            Saves.Bare,
            game =>
            {
                var built = game.Get(FireTimes);
                Assert.Equal(10, built.Length);
                game.Restart(after: TimeSpan.FromHours(1));
                // The ticks must match exactly. A schedule built again at the second start would
                // have moved each reminder by about an hour.
                Assert.Equal(built, game.Get(FireTimes));
                game.Run(() => SPrefs.SetInt(LocalNotificationManager.NotificationKey, 0));
                // No status update is called here: the start itself must notice that reminders are
                // off and clear the ten left from before.
                game.Restart(after: TimeSpan.FromMinutes(1));
                Assert.Empty(game.Get(FireTimes));
            }
        );

    /// <summary>
    /// Ticks are returned in the order of the pending list, so comparing two results also compares
    /// that order.
    /// </summary>
    private static long[] FireTimes() =>
        [.. Phone.Platform.Notifications.Pending.Select(notice => notice.FireTime.Ticks)];

    [Fact]
    public void Version_texts_add_their_parts_by_powers_of_ten() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Each part is multiplied by a falling power of ten starting at 1000: 1.2.3 gives
                // 1000 + 200 + 30 = 1230. A part that is not a number adds nothing but keeps its
                // place, so 1.x.3 gives 1000 + 0 + 30 = 1030.
                Assert.Equal(1230, UpdateCheckFirst.GetVersionNumberFromString("1.2.3"));
                Assert.Equal(1030, UpdateCheckFirst.GetVersionNumberFromString("1.x.3"));
                Assert.False(UpdateCheckFirst.CheckIfNeedToInstantiatePanelForClaim());
                // The stored version equals the installed one at this point, so there is nothing
                // to claim. Writing 1.4 over it creates the difference that the next call reports.
                Assert.Equal(Services.Device.AppVersion, SPrefs.GetString(DBKeys.lastUpdateVersion));
                SPrefs.SetString(DBKeys.lastUpdateVersion, "1.4");
                Assert.True(UpdateCheckFirst.CheckIfNeedToInstantiatePanelForClaim());
            }
        );

    [Fact]
    public void The_faq_file_reads_whole_and_a_change_of_section_closes_the_open_answer() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var file = new FAQReader(Assets.ReadText(FAQPanelController.File)!);
                var top = file.plist!.Dict!;
                // Headings and sections are parallel lists, as are the questions and answers
                // inside each section. A count that differs would pair a question with the wrong
                // answer or none.
                Assert.Equal(top.Key.Count, top.Dict2.Count);
                Assert.All(top.Dict2, section => Assert.Equal(section.Key.Count, section.String.Count));
                Assert.False(new FAQReader("<dict><key>a</key></dict>").Read);

                var view = FAQFieldView.Create();
                view.Node.Spawn();
                game.Frames(1);
                view.OnViewSelect("One", top.Dict2[0]);
                view.ShowTextField(1);
                Assert.Equal(1, view.currentSelected!.index);
                view.ShowTextField(0);
                Assert.Equal(0, view.currentSelected!.index);
                view.OnViewSelect("Two", top.Dict2[1]);
                // Index 0 was open in the first section as well. It counts as a fresh opening only
                // because the change of section cleared the selection; the same call repeated
                // below closes it.
                view.ShowTextField(0);
                Assert.Equal(0, view.currentSelected?.index);
                Assert.True(view.textFieldText.Node.Active);
                view.ShowTextField(0);
                Assert.Null(view.currentSelected);
            }
        );

    [Fact]
    public void A_friend_s_name_shows_as_typed_in_the_request() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var message = InboxMessage.FriendRequest("<color=red>Sam</color>");
                // Plain removes markup, so the tags in the typed name survive only if the message
                // escaped them. Unescaped, the name would come out as Sam, without its tags.
                Assert.Contains("<color=red>Sam</color> Sent you", TextBlock.Plain(message.messageText));
            }
        );
}
