namespace Brisketvale.Tests;

public class TeamHubTests
{
    // The players' step and every step after it.
    private const int StepsFromThePlayers = 5;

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
                game.Wait(2.5);
                Assert.Null(APIHandler.instance);
                game.Wait(1);
                Assert.Single(Scenes.All<APIHandler>());
                var hub = PlacedHub(game);

                hub.StartRoutine(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: false));
                game.Until(() => !hub.isUserAndTeamLoading, 2);
                Assert.False(hub.IsLoadedUsersAndTeams);
                Assert.Equal(StepsFromThePlayers, hub.QueueAction.Count);

                // Within the second, even after a failure, a call neither starts a run nor moves the throttle.
                var next = hub.NextCheck;
                hub.QueueAction.Clear();
                game.Wait(0.5);
                var again = hub.StartRoutine(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: false));
                Assert.False(again.IsRunning);
                Assert.Equal((next, 0), (hub.NextCheck, hub.QueueAction.Count));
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
                game.Until(
                    () =>
                    {
                        spinner.Add(LoaderController.THIS!.isActive);
                        return !run.IsRunning;
                    },
                    3
                );
                Assert.True(hub.IsLoadedUsersAndTeams);
                Assert.Equal((0f, false), (hub.NextCheck, LoaderController.THIS!.isActive));
                Assert.Contains(true, spinner);

                var again = hub.StartRoutine(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: true));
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
                Assert.True(game.Await(FirebaseDocumentPaths.GetLBUserData("1001")!.GetAsync()).Exists);
            }
        );
}
