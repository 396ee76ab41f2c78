/*
 * Checks what the map shows of the team features as the player's level, sign-in and connection
 * change. Each test describes a save, and InGame runs the callback in a game made from it; the
 * callback settles the map or spawns just the objects it needs, acts, then reads the screen text,
 * the scene nodes or static state such as PopupManager.THIS. Tests that depend on loaded data
 * spawn APIHandler and wait for Firebase before they act. Several checks turn on elapsed time, so
 * the length and order of the waits matter.
 */
namespace Brisketvale.Tests;

public class TeamMapTests
{
    /// <summary>
    /// Has to match the shown text exactly. After a change of wording the DoesNotSee checks would
    /// pass for nothing; the Sees check in the same test is what catches it.
    /// </summary>
    private const string Fetching = "Please wait, Leaderboard data fetching...";

    [Fact]
    public void Below_level_eleven_the_community_button_is_locked_and_says_when_it_opens() =>
        InGame(
            Saves.OnMap(10).With(DBKeys.TeamIconKey, 3),
            game =>
            {
                game.SettleOnMap().Tap("CommunityLocked").UntilSees("It will unlock at level-11", 1);
                // No popup manager exists at level ten, so code that runs on the map must allow
                // for THIS being null.
                Assert.Null(PopupManager.THIS);
                Assert.True(Scenes.Find("CommunityLocked")!.IsShown);
                // Signed out, the player has no team.
                Assert.Equal(0, SPrefs.GetInt(DBKeys.TeamIconKey));
            }
        );

    /// <summary>
    /// Starts from the same stored badge 3 as the level-ten test, but signed in, so the number must
    /// survive and choose the picture.
    /// </summary>
    [Fact]
    public void From_level_eleven_the_map_makes_the_team_canvas_and_keeps_the_last_known_badge() =>
        InGame(
            Saves
                .OnMap(11)
                .With(AccountVerbs.SignedInAs1001)
                .With(DBKeys.TeamIconKey, 3)
                .With(SignInState.UpdateFromKeys),
            game =>
            {
                game.SettleOnMap();
                Assert.NotNull(PopupManager.THIS);
                Assert.True(Scenes.Find("Community")!.IsShown);
                var badge = Scenes.Find("TeamBadge")!;
                Assert.True(badge.IsShown);
                // The stored number is a zero-based index into the icon list, so 3 is the fourth
                // picture.
                Assert.Same(APIHandler.THIS.teamModuleScriptable.TeamIconList[3], badge.Require<Image>().Picture);
            }
        );

    [Fact]
    public void The_first_community_opening_waits_behind_the_loading_screen_and_the_second_does_not() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap();
                APIHandler.Create().Spawn();
                game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
                var popups = PopupManager.THIS!;
                popups.CommunityPopupClick();
                // Read straight after the click and before any frame runs, so the measured time
                // covers the whole wait.
                var opened = Time.Scaled;
                // The coroutine field going back to null marks the end of the wait; the time is
                // then held against FirstOpeningWait as a lower bound.
                game.Frames(1).Sees(Fetching).Until(() => popups.WaitForLeaderBoardCoroutine is null, 5);
                Assert.True(Time.Scaled - opened >= PopupManager.FirstOpeningWait);
                // The community popup's own first opening keeps the loading screen up a little longer.
                game.Until(() => NewComunityPopup.Instance!.isPopupOn, 2).DoesNotSee(Fetching);
                Assert.True(popups.IsLoadingOnce);

                popups.CommunityPopupClick();
                // Checked with no frame in between: a wait begun by this click would still be in
                // the field.
                Assert.Null(popups.WaitForLeaderBoardCoroutine);
                game.Frames(1).DoesNotSee(Fetching);
            }
        );

    /// <summary>
    /// Walks through the obstacles in the order they are tested, removing one at a time: no
    /// connection, then no sign-in, then data that has not come because the database line fails
    /// from the start.
    /// </summary>
    [Fact]
    public void The_mailbox_and_the_team_badge_say_what_is_missing() =>
        InGame(
            Saves.Bare.Before(() => Phone.Platform.Database!.Line.State = ServiceState.Failing),
            game =>
            {
                APIHandler.Create().Spawn();
                TeamChatCanvas.Create().Spawn();
                var popups = PopupManager.THIS!;
                // The player is signed out as well at this point, so seeing this message shows
                // that the connection is checked first.
                game.Online(false).Run(popups.MailBoxPanelOn).Wait(0.5).Sees("Please Check your Internet Connection");
                game.Online(true).Wait(3).Run(popups.MailBoxPanelOn).Wait(0.5).Sees("Please sign in first!").Wait(3);
                AccountVerbs.SignedInAs1001();
                SignInState.UpdateFromKeys();
                game.Run(popups.MailBoxPanelOn).Wait(0.5).Sees("Please wait for some time...").Wait(3);
                game.Run(popups.TeamIconClick).Wait(0.5).Sees("Please create or join the team!");
            }
        );

    [Fact]
    public void The_profile_editor_is_asked_for_once_the_hub_has_loaded_the_players() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap();
                APIHandler.Create().Spawn();
                game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
                var (anchor, popups) = (TeamChatGenerator.instance!, PopupManager.THIS!);
                anchor.EditProfileOn();
                // Asked too early, the editor does not open, but the request is kept: it opens
                // below without a second call, once IsLoadedOnce turns true.
                Assert.Equal(SelectPopup.None, popups.currentPopupOpen);
                game.Until(() => anchor.IsLoadedOnce, 3);
                Assert.True(APIHandler.THIS.IsLoadedUsersAndTeams);
                Assert.Equal(SelectPopup.EditProfilePopup, popups.currentPopupOpen);
            }
        );

    [Fact]
    public void The_mailbox_counters_show_lives_only_to_a_signed_in_player() =>
        InGame(
            Saves.Bare.With(DBKeys.InboxLivesKey, 2),
            game =>
            {
                var (counter, dot) = (Ui.Readout(Style.Caption, 100), new Node("Dot"));
                var anchor = new TeamChatGenerator(_ => null, () => { })
                {
                    InboxLivesCountTextAr = [counter],
                    MailIndicator = dot,
                };
                new Node("Anchor", anchor, counter, dot).Spawn();
                anchor.SetInboxLivesCount(3);
                // Signed out, the count of 3 is not shown and the 2 saved earlier is removed, so
                // no lives linger for the next player.
                Assert.Equal(("-", false, false), (counter.Text, dot.Active, SPrefs.HasKey(DBKeys.InboxLivesKey)));
                AccountVerbs.SignedInAs1001();
                SignInState.UpdateFromKeys();
                anchor.SetInboxLivesCount(3);
                Assert.Equal(("3", true, 3), (counter.Text, dot.Active, SPrefs.GetInt(DBKeys.InboxLivesKey)));
                anchor.SetInboxLivesCount(0);
                // Zero lives hides the dot even for a signed-in player.
                Assert.False(dot.Active);
            }
        );

    [Fact]
    public void The_team_overlay_of_the_map_stays_ten_seconds_and_fades_out() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap();
                // The overlay is hidden until Show is called, so the search must include hidden
                // nodes.
                var overlay = Scenes.Nodes(includeHidden: true).First(node => node.Name == nameof(LoadingScreen));
                overlay.Show();
                var fade = overlay.Require<OpacityGroup>();
                // At 9.5 seconds the overlay is still fully opaque. The next 1.5 bring it to 11,
                // past the ten-second stay and the fade.
                game.Wait(9.5);
                Assert.Equal((true, 1f), (overlay.Active, fade.Alpha));
                game.Wait(1.5);
                // The alpha rests at 0.8, not 0: the node is switched off before the fade reaches
                // zero, so Active is what tells whether it is gone.
                Assert.Equal((false, 0.8f), (overlay.Active, fade.Alpha));
            }
        );
}
