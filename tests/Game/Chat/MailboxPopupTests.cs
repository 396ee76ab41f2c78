/*
 * Plays the lives mailbox through two headless games, one for each player, on one shared store.
 * AnnAndBob builds both games and hands them to a script. The script has Give put a life into the
 * mailbox, then acts as Ann inside ann.Run and compares the stored life count, the counter on the
 * mail button and the lives still in the store. Give comes before the wait for the counter, since
 * that wait ends once the life has reached Ann's game.
 */
namespace Brisketvale.Tests;

/// <summary>
/// The lives mailbox on Ann's map, with the lives that Bob gives her from a data folder of his own on the same store.
/// </summary>
public class MailboxPopupTests
{
    private const string Ann = LivesMailboxTests.Ann;
    private const string Bob = LivesMailboxTests.Bob;
    private const string Email = "ann@example.com";
    private const string Empty = "Lives your team mates send you wait here";

    [Fact]
    public void A_life_accepted_at_three_lives_makes_four_and_leaves_the_mailbox_empty_and_gone() =>
        AnnAndBob(
            lives: 3,
            (ann, bob) =>
            {
                Give(ann, bob, 1);
                ann.Run(() =>
                {
                    ann.Until(() => Counter == "1", 5);
                    Assert.True(TeamChatGenerator.instance!.MailIndicator!.Active);
                    // The lives panel's mail button leads there too.
                    ann.Tap("Lives").Tap("InboxLives").Until(() => LifeSendGetManager.THIS?.isPopupOn == true, 5);
                    ann.Wait(1).Sees("Bob the Chef").DoesNotSee(Empty);
                    // The wait is on the store, not the screen, so the checks below read settled
                    // values: 3 + 1 = 4 lives and a counter of 0.
                    ann.Click("Accept").Until(() => !Stored(ann).Any(), 5);
                    // The empty text shows while the accepted row still fades.
                    ann.Wait(0.1).Sees("Congratulations, You have got 1 more life").Sees(Empty);
                    Assert.Equal((4, "0"), (MyDB.GetIntData(DBKeys.LifeStorage), Counter));
                    Assert.False(TeamChatGenerator.instance.MailIndicator.Active);
                    Assert.False(HeartRefillTimer.instance!.InboxLivesBtn.Interactable);
                    // Taking the last life removes the mailbox document itself, not just the
                    // life's field in it.
                    Assert.False(ann.Await(LifeReqSendGetFunctionality.Mailbox(Ann)!.GetAsync()).Exists);
                    ann.Wait(1).DoesNotSee("Bob the Chef");
                });
            }
        );

    [Fact]
    public void A_life_stays_while_lives_are_full_unlimited_or_offline_and_two_quick_presses_give_it_once() =>
        AnnAndBob(
            lives: 5,
            (ann, bob) =>
            {
                Give(ann, bob, 1);
                ann.Run(() =>
                {
                    ann.Until(() => Counter == "1", 5);
                    // Five lives is a full count, so this first press is refused and the row
                    // stays.
                    Open(ann).Click("Accept").Wait(0.5).Sees("Your Life is already Full").Wait(3);
                    // The count is still five here, so the next notice also shows that unlimited
                    // time wins over full lives.
                    SPrefs.SetString(DBKeys.UnlimitedPlayTime, "unlimited");
                    ann.Click("Accept").Wait(0.5).Sees("You Have Unlimited Life").Wait(3);
                    SPrefs.DeleteKey(DBKeys.UnlimitedPlayTime);
                    // With three lives and no unlimited time, being offline is the one reason left
                    // to refuse.
                    MyDB.SETDATA(DBKeys.LifeStorage, 3);
                    Phone.App.Platform.Device.IsOnline = false;
                    ann.Click("Accept").Wait(0.5).Sees("Please Check Your Internet Connection").Wait(3);
                    Phone.App.Platform.Device.IsOnline = true;
                    // Three refusals have cost nothing: the lives, the counter and the stored row
                    // stand as before, so the same row can be pressed again.
                    Assert.Equal((3, "1", 1), (MyDB.GetIntData(DBKeys.LifeStorage), Counter, Stored(ann).Count));

                    // A second grant would make five lives instead of four; the last Wait gives a
                    // late one time to show.
                    ann.Sees("Bob the Chef").Click("Accept", times: 2).Until(() => !Stored(ann).Any(), 5).Wait(1);
                    Assert.Equal((4, "0"), (MyDB.GetIntData(DBKeys.LifeStorage), Counter));
                });
            }
        );

    [Fact]
    public void A_life_given_while_another_is_taken_stays_in_the_mailbox() =>
        AnnAndBob(
            lives: 3,
            (ann, bob) =>
            {
                Give(ann, bob, 1);
                ann.Run(() =>
                {
                    ann.Until(() => Counter == "1", 5);
                    // One frame starts the taking without letting it finish. Ann's Run ends here
                    // so that Bob's game can act in between.
                    Open(ann).Click("Accept").Frames(1);
                });
                // Bob's second life lands once Ann's taking of the first has read the mailbox.
                var second = Give(ann, bob, 2);
                ann.Run(() =>
                {
                    ann.Until(() => MyDB.GetIntData(DBKeys.LifeStorage) == 4, 5).Wait(1);
                    // The second that Give answered tells the two lives apart: the taking must
                    // remove its own life, not the whole mailbox.
                    Assert.Equal([$"{second}=1002:Bob the Chef"], Stored(ann));
                    ann.Until(() => Counter == "1", 5).Sees("Bob the Chef");
                });
            }
        );

    [Fact]
    public void A_giver_s_new_name_shows_on_the_row_of_the_open_mailbox() =>
        AnnAndBob(
            lives: 3,
            (ann, bob) =>
            {
                Give(ann, bob, 1);
                // The row is drawn with the old name first, so the new name can come only from a
                // change to the open mailbox.
                ann.Run(() => Open(ann.Until(() => Counter == "1", 5)).Sees("Bob the Chef"));
                FriendChatTests.Renamed(bob, ann, "Bobby", Sight.Shows);
            }
        );

    /// <summary>
    /// Compared as text; Single also fails the test when there is not exactly one counter.
    /// </summary>
    private static string Counter => TeamChatGenerator.instance!.InboxLivesCountTextAr.Single().Text;

    /// <summary>Ann on her map, signed in, with the team module loaded, and Bob, who only gives.</summary>
    private static void AnnAndBob(int lives, Action<HeadlessGame, HeadlessGame> script)
    {
        var store = FriendsTests.NewStore();
        var annSave = TeamVerbs
            .SignedInOnMap(Ann, Email, level: 30, seed: 1)
            .OnSharedStore(store)
            .With(DBKeys.LifeStorage, lives);
        Play(
            annSave,
            ann =>
            {
                ann.Run(() =>
                {
                    // Bob's lives reach Ann through the shared store's file, which is read on the real clock.
                    Phone.AroundStep = FriendChatTests.AtPace;
                    ann.InTeams(Ann, Email, isNew: true);
                });
                // Bob's game runs nested in Ann's, so both are alive while the script switches
                // between them.
                Play(
                    TeamPlayers.OnMapScene(store, 2),
                    bob =>
                    {
                        bob.Run(() =>
                        {
                            TeamPlayers.SignIn(bob, Bob, "Bob the Chef");
                            // Bob does not go through InTeams as Ann does, so his user list is
                            // filled by hand and both lists are then marked as loaded.
                            AllUsers.AddOrUpdateUserToAllUser(new() { ID = Ann, DisplayName = "Ann" });
                            AllUsers.AddOrUpdateUserToAllUser(CurrentUser.User);
                            (AllUsers.isUsersLoaded, AllTeams.isTeamsLoaded) = (true, true);
                        });
                        script(ann, bob);
                    }
                );
            }
        );
    }

    /// <summary>Bob helps Ann's life request of that second, which gives her a life; answers the life's second.</summary>
    private static long Give(HeadlessGame ann, HeadlessGame bob, long time)
    {
        // The team is set up by the first gift alone, so a script gives time 1 before any other.
        // Stored lives are keyed by their second; waiting 1.5 seconds is sure to cross into a new
        // one, so the later life cannot land on the earlier one's key.
        if (time == 1)
            LivesMailboxTests.InOneTeam(ann, bob);
        else
            // A life of its own second.
            bob.Run(() => bob.Wait(1.5));
        LivesMailboxTests.Asks(ann, time);
        return LivesMailboxTests.Helps(bob, time);
    }

    private static HeadlessGame Open(HeadlessGame ann)
    {
        TeamChatGenerator.instance!.MailBoxPanelOn();
        return ann.Until(() => LifeSendGetManager.THIS?.isPopupOn == true, 5).Wait(1);
    }

    /// <summary>
    /// One entry for each stored life, as "second=giver's ID:giver's name".
    /// </summary>
    private static List<string> Stored(HeadlessGame game) => LivesMailboxTests.Stored(game, Ann);
}
