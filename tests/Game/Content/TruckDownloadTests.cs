/*
 * Follows truck downloads from the size shown in the popup to the cached bundle, through the map's
 * tabs, the settings row, the common views and DownloadTruck itself. The simulated platform sets
 * the conditions: a stalled host, little free space, a lost connection or a bundle of a given
 * size. Where a test passes two functions to InGame, the second is a later launch that finds what
 * the first left on disk. Outcomes runs a download directly and returns the list its result will
 * land in.
 */
using static Brisketvale.Dev.HostVerbs;
using static Brisketvale.Game.Content.AssetBundleDownloader;

namespace Brisketvale.Tests;

public class TruckDownloadTests
{
    /// <summary>
    /// Level 91 is the first level of truck 6, so this player stands on a truck whose bundle has
    /// yet to be downloaded.
    /// </summary>
    private static Save Missing => Saves.OnMap(91).WithHostedTrucks(12_500_000);

    private static string[] Cached => Directory.GetFiles(Phone.Platform.Folder.PathOf("bundles"));

    [Fact]
    public void A_truck_states_its_size_counts_up_and_plays_offline_after_a_restart()
    {
        // Truck 6 borrows the first lines of truck 2's level table, with level 11 renumbered to 91
        // below, so that the offline run has a level to open.
        var levels = File.ReadLines(Path.Join(Project.Content, "trucks/02/levels.csv")).Take(4);
        InGame(
            Missing.WithContent("trucks/06/levels.csv", string.Join('\n', levels).Replace("\n11,", "\n91,")),
            game =>
            {
                // The larger size is for all four trucks on offer, 6 to 9: 4 x 12.5 MB.
                game.AwaitTruckList().OfferNewestTruck().Sees("Size: 12.50 MB").Sees("Size: 50.00 MB");
                // Stalling the host holds the download at 0% long enough to be seen.
                Phone.Platform.ContentHost.State = ServiceState.Stalled;
                game.Tap("This Truck").Wait(0.6).Sees("0%");
                Phone.Platform.ContentHost.State = ServiceState.Working;
                game.UntilSees("50%").Wait(1.5).DoesNotSee("Downloading").Sees("Level 91-110");
                Assert.True(GameDataSave.instance.IsTruckDataAvalible(6));
            },
            game =>
            {
                game.Online(false).OpenLevel(91, subLevel: 1);
                // The hosted bundle is built from truck 2's kitchen, so the backdrop keeps that
                // path, while the items report truck 6 as their owner.
                Assert.Equal("/trucks/02/backdrop", Food_Container_For_Hint.instance!.Definition.Backdrop);
                Assert.Contains(LevelVerbs.Level.ItemsData, item => item is { ItemID: "item-patty", TruckNo: 6 });
            }
        );
    }

    [Fact]
    public void A_download_waits_for_room_and_a_cut_or_a_kill_leaves_nothing() =>
        InGame(
            Missing,
            game =>
            {
                // The bundle takes 12.5 MB, so 12 MB free is too little and 13 MB is enough. OK
                // checks the space again instead of giving up.
                Phone.Platform.Bundles.SimulatedFreeMegabytes = 12;
                game.AwaitTruckList().OfferNewestTruck().Tap("This Truck").Wait(1).Sees("Storage Full");
                game.Tap("OK").Wait(1).Sees("Storage Full");
                Phone.Platform.Bundles.SimulatedFreeMegabytes = 13;
                game.Tap("OK").UntilSees("50%").DoesNotSee("Storage Full").Online(false).Wait(1);
                game.DoesNotSee("Downloading").Sees("No Internet").Online(true).Tap("OK").Wait(1);
                Assert.Empty(Cached);
                // This download is left half done when the run ends, and the next launch must find
                // no part of it.
                game.OfferNewestTruck().Tap("This Truck").UntilSees("50%");
            },
            _ => Assert.Empty(Cached)
        );

    [Fact]
    public void An_update_is_offered_until_it_is_downloaded() =>
        InGame(
            Saves.OnMap(91).WithHostedTrucks(20_000),
            game =>
            {
                game.AwaitTruckList().OfferNewestTruck().Tap("This Truck").Wait(1).DoesNotSee("Downloading");
                Assert.False(TruckUpdateCheck.IsCurrentTruckUpdateAvailable());
                // Announcing version 1 makes the cached copy outdated; the tab shows it only after
                // the reload.
                TruckUpdatesData.TruckUpdateDatas[6] = 1;
                AllTruckTabInitializer.instance!.ReloadData();
                Assert.True(TruckUpdateCheck.IsCurrentTruckUpdateAvailable());
                game.Tap("Update").Wait(0.7);
                // Accepting the update removes the old bundle first, so the truck is unavailable
                // until it is downloaded anew.
                Assert.False(IsAvailableInLocal(6));
                game.Tap("This Truck").Wait(1).DoesNotSee("Update");
                Assert.True(IsAvailableInLocal(6));
                Assert.Equal(1, MyDB.GetIntData("UpdateVersionString6"));
            }
        );

    [Fact]
    public void An_unknown_size_is_left_out_and_a_slow_download_is_reported_once() =>
        InGame(
            Saves.OnMap(91).WithHostedTrucks(),
            game =>
            {
                // Without its file truck 6 has no known size. Its own line disappears, and the
                // total counts the three other trucks at 1 MB each.
                File.Delete(Phone.Platform.Folder.PathOf("host/truck6"));
                game.AwaitTruckList().OfferNewestTruck();
                Assert.Equal(["Size: 3.00 MB"], game.Texts.Where(text => text.StartsWith("Size")));
                var reports = 0;
                Log.Written += (_, message, _) => reports += message == "Stuck at Download: DownloadTime." ? 1 : 0;
                Phone.Platform.ContentHost.State = ServiceState.Stalled;
                game.Tap("This Truck").Wait(59);
                Assert.Equal(0, reports);
                // That makes 121 seconds in all: the report comes after the 59th second, and the
                // minute that follows must not add another.
                game.Wait(62);
                Assert.Equal(1, reports);
            }
        );

    [Fact]
    public void The_settings_row_keeps_what_came_before_a_failure_and_finishes_with_its_popup_hidden() =>
        InGame(
            Saves.OnMap(7).WithHostedTrucks(),
            game =>
            {
                game.SettleOnMap().Tap("SettingsButton").Wait(0.7).Sees("Download").Sees("4.00 MB");
                // The trucks are fetched in order, so 6 and 7 are stored before 8 fails, and 9 is
                // not reached. Of 4 MB, 2 remain.
                Host("truck8", "not a bundle");
                game.Tap("DownloadAll").Wait(0.3).Sees("Downloading").Sees("Truck: 6").Wait(2).Tap("OK").Wait(1);
                game.Sees("Download").Sees("2.00 MB");
                Assert.Equal([8, 9], MissingTrucks);

                Host("truck8", TruckBundle(1_000_000));
                TruckUpdatesData.TruckUpdateDatas[9] = 4;
                game.Tap("DownloadAll").Frames(2);
                // Hiding the popup must not stop the downloads behind it.
                AllTruckDownloaderPop.instance!.HidePop();
                game.UntilSees("All Downloaded");
                // The count covers this run alone, trucks 8 and 9, and does not include the two
                // fetched before the failure.
                Assert.Equal(2, AllTruckDownloaderPop.DownloadedTrucks);
                Assert.Equal(4, MyDB.GetIntData("UpdateVersionString9"));
                Assert.True(GameDataSave.instance.IsTruckDataAvalible(9));
            }
        );

    [Fact]
    public void The_common_views_confirm_and_follow_a_download() =>
        InGame(
            Saves.Bare,
            game =>
            {
                CommonDownloadPopUpController.Create().Spawn();
                CommonDownloadingProgressView.Create().Spawn();
                var view = CommonDownloadingProgressView.Instance!;
                CommonDownloadPopUpController.instance!.ShowConfimationPopUp("All Trucks", view.OnShowPanel, null);
                game.Wait(1).Sees("Download Size: Loading").Tap("Yes").Wait(1).Sees("0%");
                // The percentage is cut and not rounded, so 42.7 shows as 42%.
                view.OnSetProgress(42.7f);
                game.Sees("42%");
                // Reaching 100 closes the panel without a separate call.
                view.OnSetProgress(100);
                game.DoesNotSee("Downloading");
            }
        );

    [Fact]
    public void Bad_bundles_fail_at_once_and_stay_out_of_the_cache() =>
        InGame(
            Saves.Bare with
            {
                HasOwnHost = true,
            },
            game =>
            {
                var flipped = TruckBundle(20_000);
                flipped[15_000] ^= 1;
                // In order: a bundle cut short, one with a flipped bit, a path that climbs out of
                // the folder, an absolute path, an archive with no files, and no bytes at all.
                byte[][] bad = [TruckBundle(20_000)[..^100], flipped, Zip(("../x", "x")), Zip(("/x", "x")), Zip(), []];
                foreach (var bundle in bad)
                {
                    Host("truck6", bundle);
                    Assert.Equal([false], Outcomes(game, 6));
                }
                // The game has 31 trucks, so 32 has no bundle to fetch and must fail instead of
                // waiting.
                Assert.Equal([false], Outcomes(game, 32));
                Assert.Empty(Cached);
            }
        );

    [Fact]
    public void Each_download_minds_its_own_truck_and_its_own_time_limit() =>
        InGame(
            Saves.Bare.WithHostedTrucks(),
            game =>
            {
                Assert.Equal([true], Outcomes(game, 7));
                Phone.Platform.ContentHost.State = ServiceState.Stalled;
                // These lists are still being filled after Outcomes returns, which is why they are
                // checked again further down.
                var patient = Outcomes(game, 6);
                var hasty = Outcomes(game, 8, timeout: 1);
                Assert.Empty(hasty);
                // The wait runs before the new download starts and lets the one-second limit of
                // truck 8 pass. Truck 7 succeeds although the host is stalled, as it is already
                // cached.
                Assert.Equal([true], Outcomes(game.Wait(1), 7));
                Assert.Equal([false], hasty);
                Assert.Empty(patient);
                // Without a time limit, truck 6 waits until the connection is lost.
                game.Online(false).Frames(2);
                Assert.Equal([false], patient);
            }
        );

    /// <summary>
    /// Digits are cut and not rounded: 0.45678 is 45.678%, shown as 45.6%. The limit of four leaves
    /// out the percent sign, as in 0.12%.
    /// </summary>
    [Fact]
    public void The_percentage_has_four_characters_at_most() =>
        InGame(
            Saves.Bare,
            _ =>
                Assert.Equal(
                    ["100%", "5.5%", "0.12%", "45.6%"],
                    new[] { 1, 0.055f, 0.0012f, 0.45678f }.Select(AllTruckDownloaderPop.Percentage)
                )
        );

    /// <summary>
    /// Starts the download and lets ten frames pass. An empty list means it is still running, and
    /// one entry is its result. A timeout of 0 turns the time limit off.
    /// </summary>
    private static List<bool> Outcomes(HeadlessGame game, int truck, int timeout = 0)
    {
        List<bool> outcomes = [];
        CoroutineHandler.Instance.StartRoutine(DownloadTruck(truck, outcomes.Add, timeout > 0, timeout));
        game.Frames(10);
        return outcomes;
    }
}
