/*
 * Tests how the game behaves without a network, from the notices on the title and the map to the
 * start of the database. The tests switch the device's connection, or stall the database line
 * while the device stays online, and count how often the callbacks run. Those counts matter as
 * much as the texts on the screen, since an action must neither get lost nor run twice.
 */
namespace Brisketvale.Tests;

public class ConnectivityTests
{
    private const string Title = "No Internet";

    private static Save WithPopUps =>
        Saves.Fresh.OnScene(() => new("Empty", OpenPopupContainer.Create(), NoInternetActionPopUp.Create()));

    [Fact]
    public void Offline_the_map_says_so_once_and_levels_still_play() =>
        InGame(
            Saves.AtLevel(7).Before(() => Phone.Platform.Device.IsOnline = false),
            game =>
            {
                game.ToTitle().UntilSees(Title).Tap("OK").Wait(1).PressPlay();
                // The title has shown its own notice by now, and this is the map's. After the
                // level the map must stay quiet.
                game.UntilSees(Title).Tap("OK").Wait(1).DoesNotSee(Title).SettleOnMap();
                game.ToLevel(7).Until(() => FoodTrucksSpawner.instance!.PrefabGenerated);
                game.ToMap().Wait(3).DoesNotSee(Title);
            }
        );

    [Fact]
    public void The_action_runs_after_the_notice_or_at_once_without_one() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var runs = 0;
                InternetConnection.OpenNoInternetConnectionPanel(() => runs++);
                InternetConnection.OpenNoInternetConnectionPanel(() => runs++);
                game.Wait(1);
                // Both actions wait for the one closing of the panel, and then both run.
                Assert.Equal(0, runs);
                game.Escape().Wait(1);
                Assert.Equal(2, runs);

                // With the panel gone, the action runs inside the call itself, so the count is
                // checked before another frame passes.
                game.Run(NoInternetPanel.instance!.Node.Destroy).Frames(1);
                InternetConnection.OpenNoInternetConnectionPanel(() => runs++);
                Assert.Equal(3, runs);
                game.UntilSees("Internet not Available");
            }
        );

    [Fact]
    public void The_cloud_starts_when_the_connection_returns() =>
        InGame(
            Saves.Bare.Before(() => Phone.Platform.Device.IsOnline = false),
            game =>
            {
                game.Wait(2);
                Assert.False(FirebaseCommonInitilizer.IsFirebaseInitialized);
                game.Online(true).Until(FirebaseCommonInitilizer.IsFirebaseInitDone);
            }
        );

    [Fact]
    public void An_action_that_needs_the_network_waits_for_a_retry_that_succeeds() =>
        InGame(
            WithPopUps,
            game =>
            {
                var (popUp, runs) = (NoInternetActionPopUp.instance!, 0);
                game.Wait(1).Online(false);
                popUp.PerformActionIfInternet(() => runs++, isInternetMust: true);
                // Not now drops the action for good. The count is therefore 1 and not 2 when the
                // second request gets through below.
                game.Tap("Not now").Wait(1).DoesNotSee(Title);
                popUp.PerformActionIfInternet(() => runs++, isInternetMust: true);
                game.Tap("Try again").Wait(2).Sees(Title);
                Assert.Equal(0, runs);
                game.Online(true).Tap("Try again").Wait(2).DoesNotSee(Title);
                Assert.Equal(1, runs);

                popUp.PerformActionIfInternet(() => runs++, isInternetMust: false);
                game.Tap("Continue").Wait(1);
                Assert.Equal(2, runs);
            }
        );

    [Fact]
    public void A_silent_database_counts_as_offline_for_everyone_who_asked() =>
        InGame(
            WithPopUps,
            game =>
            {
                List<bool> results = [];
                game.Wait(1);
                Phone.Platform.Database!.Line.State = ServiceState.Stalled;
                NoInternetActionPopUp.instance!.IsInternetAvailable(results.Add);
                NoInternetActionPopUp.instance.IsInternetAvailable(results.Add);
                // The deadline lies between 5 and 5.3 seconds: nothing is answered at the first,
                // and both callers must have been given up on by the second.
                game.Wait(5);
                Assert.Empty(results);
                game.Wait(0.3);
                // The line recovers after the deadline, so a late reply that still counted would
                // show up as a true or as a third result.
                Phone.Platform.Database!.Line.State = ServiceState.Working;
                game.Wait(1);
                Assert.Equal([false, false], results);
            }
        );
}
