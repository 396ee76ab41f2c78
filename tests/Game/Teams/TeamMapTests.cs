namespace Brisketvale.Tests;

public class TeamMapTests
{
    private const string Fetching = "Please wait, Leaderboard data fetching...";

    [Fact]
    public void Below_level_eleven_the_community_button_is_locked_and_says_when_it_opens() =>
        InGame(
            Saves.OnMap(10),
            game =>
            {
                game.SettleOnMap().Tap("Community").UntilSees("It will unlock at level 11", 1);
                Assert.Null(PopupManager.THIS);
                Assert.True(Scenes.Find("CommunityLocked")!.IsShown);
            }
        );

    [Fact]
    public void From_level_eleven_the_map_makes_the_team_canvas_and_the_button_opens() =>
        InGame(
            Saves.OnMap(11),
            game =>
            {
                game.SettleOnMap();
                Assert.NotNull(PopupManager.THIS);
                Assert.True(Scenes.Find("Community")!.IsShown);
                Assert.Equal(0, SPrefs.GetInt(DBKeys.TeamIconKey));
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
                var opened = Time.Scaled;
                game.Frames(1).Sees(Fetching).Until(() => popups.WaitForLeaderBoardCoroutine is null, 5);
                Assert.True(Time.Scaled - opened >= PopupManager.FirstOpeningWait);
                // The community popup's own first opening keeps the loading screen up a little longer.
                game.Until(() => NewComunityPopup.Instance!.isPopupOn, 2).DoesNotSee(Fetching);
                Assert.True(popups.IsLoadingOnce);

                popups.CommunityPopupClick();
                Assert.Null(popups.WaitForLeaderBoardCoroutine);
                game.Frames(1).DoesNotSee(Fetching);
            }
        );

    [Fact]
    public void The_mailbox_and_the_team_badge_say_what_is_missing() =>
        InGame(
            Saves.Bare.Before(() => Phone.Platform.Database!.Line.State = ServiceState.Failing),
            game =>
            {
                APIHandler.Create().Spawn();
                TeamChatCanvas.Create().Spawn();
                var popups = PopupManager.THIS!;
                game.Online(false).Run(popups.MailBoxPanelOn).Wait(0.5).Sees("Please Check your Internet Connection");
                game.Online(true).Wait(3).Run(popups.MailBoxPanelOn).Wait(0.5).Sees("Please log in first!").Wait(3);
                AccountVerbs.SignedInAs1001();
                SignInState.UpdateFromKeys();
                game.Run(popups.MailBoxPanelOn).Wait(0.5).Sees("Please wait for some time...").Wait(3);
                game.Run(popups.TeamIconClick).Wait(0.5).Sees("Please create or join a team!");
            }
        );
}
