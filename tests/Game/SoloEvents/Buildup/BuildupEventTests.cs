/*
 * Checks the build-up event's saved level and moons, the areas that are built model by model, and
 * the panel that downloads its bundle. The area test makes its areas with Area and reads them back
 * through Shown, which turns the visibility of the models into digits. The download tests switch
 * the connection with Online and follow the panel through the texts on screen and, where the
 * outcome matters, its callback. One further test holds the event off the map.
 */
namespace Brisketvale.Tests;

public class BuildupEventTests
{
    [Fact]
    public void The_build_up_level_sets_each_kitchen_item_s_upgrade_and_a_reset_keeps_the_run_state() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                Assert.Equal(
                    (1, 0, 0),
                    (
                        BuildupEventStaticVariables.GetCurrentLevel(),
                        BuildupEventStaticVariables.GetTotalMoons(),
                        BuildupEventStaticVariables.UserLastCollectdGift()
                    )
                );
                var truck = new BuildupEventTruckDataScriptable
                {
                    Upgrades = [new("grill", 1, 3, 5), new("tray", 1, 4, 2)],
                };
                // The query is lazy: it runs only when the assertion below reads it, setting the
                // saved level before each reading. It leaves level 6 behind, which gives the later
                // reset something to undo.
                var found = Enumerable
                    .Range(1, 6)
                    .Select(level =>
                    {
                        BuildupEventStaticVariables.SetCurrentLevel(level);
                        var data = truck.GetBuildEventTruckUpgradeData();
                        return (
                            data.GetUpgradeStatus("grill"),
                            data.GetUpgradeStatus("tray"),
                            data.GetUpgradeStatus("bin")
                        );
                    });
                // A status is the position of the last listed level that has been reached. The
                // grill's 1, 3, 5 give 0 at level 2, 1 at level 3 and 2 at level 5. The tray's 1,
                // 4, 2 give 2 already at level 2, although the 4 before it is not reached yet. The
                // bin has no entry and gives -1.
                Assert.Equal([(0, 0, -1), (0, 2, -1), (1, 2, -1), (1, 2, -1), (2, 2, -1), (2, 2, -1)], found);

                // The level is 6 by now but there are no moons, so a high level alone does not
                // pass the condition; four moons do.
                Assert.False(new BuildupEventTutorialCondition().IsConditionPassed());
                BuildupEventStaticVariables.SetTotalMoons(4);
                Assert.True(new BuildupEventTutorialCondition().IsConditionPassed());
                BuildupEventStaticVariables.SetEventStatus(ActiveStatus.Yes);
                // The reset takes the level from 6 to 1 and the moons from 4 to 0, yet the running
                // status set just before must still read Yes.
                BuildupEventStaticVariables.ResetData();
                Assert.Equal(
                    (1, 0, "Yes"),
                    (
                        BuildupEventStaticVariables.GetCurrentLevel(),
                        BuildupEventStaticVariables.GetTotalMoons(),
                        MyDB.GetStringData(DBKeys.IsCurretlyRunningBuildupEvent)
                    )
                );
            }
        );

    [Fact]
    public void An_area_clears_its_dust_then_calls_back_and_areas_of_one_key_share_their_state() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var called = 0;
                var dusty = Area(hasDusty: true);
                var twin = Area(hasDusty: false);
                dusty.InitializeModel();
                Assert.Equal("100", Shown(dusty));
                // The models have already changed from dusty to built at 1.4 seconds, while the
                // callback comes only between 1.4 and 1.6 seconds. Code that relies on the
                // callback therefore runs after the new model is in view.
                dusty.RemoveDustyArea(() => called++);
                game.Wait(1.4);
                Assert.Equal((0, "010"), (called, Shown(dusty)));
                game.Wait(0.2);
                Assert.Equal(1, called);

                // Both areas carry the key "gate", so the status saved through one is loaded by
                // the other, and the reset through the twin below is read back through the first.
                dusty.SaveStatus(2);
                twin.InitializeModel();
                Assert.Equal((2, "101"), (twin.currentStatus, ShownAfterBuild(twin)));
                twin.ChangeModel(1);
                Assert.Equal("110", Shown(twin));
                twin.UndoAnimation();
                Assert.Equal("001", Shown(twin));
                twin.ResetModel();
                Assert.Equal(0, dusty.GetStatus());

                static string ShownAfterBuild(BuildEventAreaModel area)
                {
                    area.ChangeModel(area.currentStatus);
                    return Shown(area);
                }
            }
        );

    [Fact]
    public void The_build_up_event_never_comes_onto_the_map() =>
        InGame(
            Saves.OnMap(60),
            game =>
            {
                game.SettleOnMap();
                // Hidden nodes are searched as well, and Single requires exactly one start check,
                // so the test cannot pass merely because the check is missing from the map.
                Assert.False(Assert.Single(Scenes.All<BuildupEventStartCheck>(includeHidden: true)).IsEventAvailable());
                game.DoesNotSee("Build-up Event");
            }
        );

    [Fact]
    public void The_download_panel_asks_for_a_connection_and_shows_the_progress() =>
        InGame(
            Saves.Bare.WithBuildupBundle(),
            game =>
            {
                game.Online(false)
                    .OpenBuildupDownload()
                    .Sees("Please Check Your Internet Connection!")
                    .DoesNotSee("Download");

                // Null means that the panel has not reported yet, which keeps a pending download
                // apart from one that failed.
                bool? done = null;
                game.Online(true)
                    .Wait(3)
                    .OpenBuildupDownload(ok => done = ok)
                    .Sees("Download Size: 26 MB")
                    .Click("Download");
                // Escape in the middle of the download must not stop it: the callback still
                // reports success and 100% is shown afterwards for a short while.
                game.Until(() => game.Texts.Contains("42%")).Escape();
                game.Until(() => done is not null).Sees("100%").Wait(1.5).DoesNotSee("100%");
                Assert.True(done);
                Assert.Equal(
                    ["00%", "07%", "42%", "100%"],
                    new[] { 0, 0.07f, 0.42f, 1 }.Select(BuildupEventDownloaderScript.Percent)
                );
            }
        );

    [Fact]
    public void A_size_that_the_host_cannot_tell_is_never_shown_as_nothing() =>
        InGame(
            Saves.Bare with
            {
                HasOwnHost = true,
            },
            game =>
            {
                // With a size unknown, no text may mention MB, but the download itself must still
                // be offered.
                game.OpenBuildupDownload().Wait(2);
                Assert.DoesNotContain(game.Texts, text => text.Contains("MB", StringComparison.Ordinal));
                game.Sees("Download");
            }
        );

    [Fact]
    public void A_download_that_fails_never_reads_100_percent() =>
        InGame(
            Saves.Bare.WithBuildupBundle(),
            game =>
            {
                bool? done = null;
                game.OpenBuildupDownload(ok => done = ok)
                    .Click("Download")
                    .Until(() => game.Texts.Contains("42%"))
                    .Online(false);
                var seen = new List<string>();
                // Texts are gathered at each poll and then for 70 more frames, because a 100% that
                // flashed up briefly would be missed by a single look at the end.
                game.Until(() =>
                {
                    seen.AddRange(game.Texts);
                    return done is not null;
                });
                for (var frame = 0; frame < 70; frame++)
                    seen.AddRange(game.Frames(1).Texts);
                Assert.False(done);
                Assert.DoesNotContain("100%", seen);
                game.DoesNotSee("42%");
            }
        );

    /// <summary>
    /// Builds a spawned area with three models as its children. The key is the same for each area
    /// made here, so two of them share saved progress.
    /// </summary>
    private static BuildEventAreaModel Area(bool hasDusty)
    {
        AnimationClip[] clips = [new("Dust", 1), new("Build", 0.5f), new("Paint", 0.5f)];
        var models = new[] { new Node("Dusty"), new Node("Built"), new Node("Painted") };
        var area = new BuildEventAreaModel
        {
            currentStatusKey = "gate",
            animationController = new Animator(clips),
            clips = clips,
            models = models,
            hasDustyAnimation = hasDusty,
        };
        new Node("Area", area, area.animationController).With(models).Spawn();
        return area;
    }

    /// <summary>
    /// Gives one digit per model in the order dusty, built, painted, with 1 for an active one:
    /// "010" means that only the built model is showing.
    /// </summary>
    private static string Shown(BuildEventAreaModel area) =>
        string.Concat(area.models.Select(model => model.Active ? '1' : '0'));
}
