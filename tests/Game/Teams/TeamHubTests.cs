/*
 * Checks the hub that loads players and teams, APIHandler, from its creation at start-up to the
 * state a run leaves behind. PlacedHub supplies a hub once the database is ready, and the tests
 * then start a run and read its queue, its throttle and its loaded flag. A run that cannot finish
 * leaves its remaining steps in QueueAction, while a finished one empties it. The last tests cover
 * the view button, the loading overlay and what happens to a second hub.
 */
namespace Brisketvale.Tests;

public class TeamHubTests
{
    // The players' step and every step after it.
    private const int StepsFromThePlayers = 5;

    /// <summary>
    /// Spawns a hub only if start-up has not made one yet, then lets a frame pass and waits for the
    /// database. The instance is read at the end, so it is the hub that stayed.
    /// </summary>
    private static APIHandler PlacedHub(HeadlessGame game)
    {
        if (APIHandler.instance is null)
            APIHandler.Create().Spawn();
        game.Frames(1).Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
        return APIHandler.instance!;
    }

    [Fact]
    public void The_start_up_makes_the_hub_after_three_seconds_and_a_run_on_the_title_stops_at_the_players() =>
        InGame(
            Saves.Fresh,
            game =>
            {
                // The checks at 2.5 and 3.5 seconds put the creation between the two.
                game.Wait(2.5);
                Assert.Null(APIHandler.instance);
                game.Wait(1);
                Assert.Single(Scenes.All<APIHandler>());
                var hub = PlacedHub(game);

                hub.StartRoutine(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: false));
                game.Until(() => !hub.isUserAndTeamLoading, 2);
                Assert.False(hub.IsLoadedUsersAndTeams);
                // The step that could not be done is still queued along with those behind it.
                Assert.Equal(StepsFromThePlayers, hub.QueueAction.Count);

                // Within the second, even after a failure, a call neither starts a run nor moves the throttle.
                var next = hub.NextCheck;
                // With the queue emptied by hand, a run that did start would show by filling it
                // again.
                hub.QueueAction.Clear();
                game.Wait(0.5);
                var again = hub.StartRoutine(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: false));
                Assert.False(again.IsRunning);
                Assert.Equal((next, 0), (hub.NextCheck, hub.QueueAction.Count));
                // Together with the half second before, 1.1 seconds have passed, which is beyond
                // the throttle.
                game.Wait(0.6);
                hub.StartRoutine(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: false));
                Assert.Equal(StepsFromThePlayers, hub.QueueAction.Count);
            }
        );

    [Fact]
    public void Signed_out_on_the_map_a_run_loads_players_and_teams_behind_the_spinner_and_the_next_returns_at_once() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                var hub = PlacedHub(game);
                game.Until(() => LoaderController.THIS is not null);
                List<bool> spinner = [];
                var run = hub.StartRoutine(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: true));
                // The spinner is sampled at each poll, because it is off again by the end and a
                // single look afterwards could not prove that it was ever shown.
                game.Until(
                    () =>
                    {
                        spinner.Add(LoaderController.THIS!.isActive);
                        return !run.IsRunning;
                    },
                    3
                );
                Assert.True(hub.IsLoadedUsersAndTeams);
                // Success sets the throttle back to zero, in contrast to the failed run in the
                // test above.
                Assert.Equal((0f, false), (hub.NextCheck, LoaderController.THIS!.isActive));
                Assert.Contains(true, spinner);

                var again = hub.StartRoutine(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: true));
                // The routine is over as soon as it is started, so it ended without waiting for a
                // frame.
                Assert.False(again.IsRunning);
                Assert.Empty(hub.QueueAction);
            }
        );

    [Fact]
    public void Signed_in_on_the_map_a_run_makes_the_player_s_profile() =>
        InGame(
            Saves.OnMap(12).With(AccountVerbs.SignedInAs1001),
            game =>
            {
                game.SignInToStore(AccountVerbs.Email);
                game.Link("1001");
                var hub = PlacedHub(game);
                SignInState.UpdateFromKeys();
                game.Await(hub.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: false));
                Assert.True(hub.IsLoadedUsersAndTeams);
                Assert.Equal("1001", CurrentUser.User.ID);
                // Read from the store itself, since the current player's id alone would not prove
                // that a profile was written.
                Assert.True(game.Await(FirebaseDocumentPaths.GetLBUserData("1001")!.GetAsync()).Exists);
            }
        );

    [Fact]
    public void The_view_button_pops_once_for_a_team_and_the_overlay_stays_off_the_title() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var row = new Node("Row").Spawn();
                var template = ViewButtonScript.Create();
                var views = new ViewTeamButtonController(template);
                new Node("Views", views).Spawn();
                var team = new TeamDetail { TeamID = "77" };
                views.ViewTeamClick(team, row);
                game.Wait(0.3);
                // This is another object with the same id, so the button is matched by TeamID and
                // not by reference.
                views.ViewTeamClick(new TeamDetail { TeamID = "77" }, row);
                Assert.Single(row.Children);
                Assert.Equal(Vector2.One, row.Children[0].Scale);
                // The button goes by itself within about a second, and the next click shows that
                // the same team can then pop one again.
                game.Wait(1);
                Assert.Empty(row.Children);
                views.ViewTeamClick(team, row);
                Assert.Single(row.Children);

                var overlay = LoadingScreen.Create().Spawn();
                overlay.Show();
                Assert.False(overlay.Active);
            }
        );

    [Fact]
    public void A_second_hub_goes_and_the_first_still_hears_that_the_database_is_ready() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var hub = PlacedHub(game);
                APIHandler.Create().Spawn();
                game.Frames(2);
                Assert.Same(hub, Assert.Single(Scenes.All<APIHandler>()));
                // The sign-in keys are written first and only then is the event raised. The login
                // flag can turn true only if someone still handles the event after the second hub
                // has gone.
                AccountVerbs.SignedInAs1001();
                GameDelegates.RaiseOnFirebaseInitialized(Task.CompletedTask);
                Assert.True(SignInState.IsLoggedIn);
            }
        );
}
