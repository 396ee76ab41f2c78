/*
 * Drives the game's scene loader for a player at level 3 and checks where the player ends up:
 * after a scene that fails to build, during overlapping or very long loads, on the loading screen
 * and in the minigame. The tests call the loader directly, let game time pass with waits, and then
 * read the active scene, the texts or the callbacks made. The map's scene goes by LevelScene.Name
 * here, while a running level is "Gameplay".
 */
namespace Brisketvale.Tests;

public class SceneloaderTests
{
    private static Save Player => Saves.AtLevel(3).OnEmptyScene();
    private static Sceneloader Loader => Sceneloader.instance;

    [Theory]
    [InlineData(Sceneloader.LevelBuildIndex, LevelScene.Name)]
    [InlineData(Sceneloader.MapBuildIndex, MainScene.Name)]
    public void A_load_that_fails_ends_on_a_usable_screen(int broken, string refuge) =>
        InGame(
            Player,
            game =>
            {
                var sound = Loader.BuildList[broken];
                // The loader builds a scene by calling its entry in BuildList, so an entry that
                // throws makes that scene fail. The sound entry goes back before the next level is
                // loaded.
                Loader.BuildList[broken] = () => throw new InvalidOperationException("Burnt scene");
                Loader.LoadEmptyScene(broken);
                game.Arrived().ExpectError("Burnt scene");
                Assert.Equal((refuge, false), (Scenes.ActiveName, Loader.isSceneLoading));

                Loader.BuildList[broken] = sound;
                game.ToLevel(1);
                Assert.Equal("Gameplay", Scenes.ActiveName);
            }
        );

    [Fact]
    public void A_second_direct_load_is_dropped_but_a_level_can_be_abandoned_in_mid_load() =>
        InGame(
            Player,
            game =>
            {
                game.ToLevel(1);
                Loader.LoadGamePlay(Sceneloader.Direct);
                // This load is asked for while the one above is under way, so it is dropped and
                // the level stays.
                Loader.LoadLevelScene(Sceneloader.Direct);
                game.Wait(0.5);
                Assert.Equal("Gameplay", Scenes.ActiveName);
                game.Run(Loader.AbandonLevel).Arrived();
                Assert.Equal(LevelScene.Name, Scenes.ActiveName);
                Assert.True(EventsGenerator.Instance!.AreEventsInitialized);
            }
        );

    [Fact]
    public void The_map_waits_for_a_background_download_but_not_for_ever() =>
        InGame(
            Player,
            game =>
            {
                Loader.autoDownloadTruck = (true, 6);
                Loader.LoadLevelScene(Sceneloader.Direct);
                // The bar is still at 20% after three seconds, and the map must come within three
                // more although the test never takes the download flag back.
                game.Wait(3).Sees("20%").Until(() => Scenes.ActiveName == LevelScene.Name, 3);
            }
        );

    [Fact]
    public void Only_a_load_that_lasts_three_minutes_is_reported_and_only_once() =>
        InGame(
            Player,
            game =>
            {
                var reports = 0;
                Log.Written += (_, message, _) =>
                    reports += message.StartsWith("Stuck", StringComparison.Ordinal) ? 1 : 0;
                Loader.FakeLoadingScreen(() => { }, null);
                // A load that has finished must not count as stuck, however long the game then
                // runs.
                game.Wait(200);
                Loader.FakeLoadingScreen(Endless(), null);
                // 179 seconds is just short of the three minutes. The next wait brings the total
                // to 379, past twice that limit, so a report repeated every three minutes would
                // count as 2.
                game.Wait(179);
                Assert.Equal(0, reports);
                game.Wait(200);
                Assert.Equal(1, reports);

                static IEnumerator<Wait> Endless()
                {
                    yield return Wait.Until(() => false);
                }
            }
        );

    [Fact]
    public void The_fake_loading_screen_switches_at_once_and_completes_when_the_bar_is_full() =>
        InGame(
            Player,
            game =>
            {
                for (var round = 0; round < 2; round++)
                {
                    List<string> calls = [];
                    Loader.FakeLoadingScreen(() => calls.Add("load"), () => calls.Add("complete"));
                    // The bar fills between 1.2 and 1.4 seconds, so the second callback may come
                    // only in the second wait.
                    game.Wait(1.2);
                    Assert.Equal(["load"], calls);
                    game.Wait(0.2);
                    Assert.Equal(["load", "complete"], calls);
                    Assert.False(Loader.LoadingCanvas.Active);
                }
            }
        );

    [Fact]
    public void Tips_suit_the_players_level_and_none_may() =>
        InGame(
            Player,
            game =>
            {
                var tips = new LoadingScreenTipsManager([new(0, "Yes"), new(2, "No"), new(3, "OK")]);
                // The draws are pooled and sorted, so it matters only which tips can come: those
                // for 0 and 2, not the one for 3.
                Assert.Equal(["No", "Yes"], Enumerable.Range(0, 30).Select(_ => tips.GetTip()).Distinct().Order());
                Assert.All(LoadingTips.All, tip => Assert.NotNull(Translator.Find(tip.tipString)));

                // With no tip to fit the level, the screen must show its percentage alone.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 0);
                Loader.ShowLoadingScreen();
                Assert.Equal(["0%"], game.Frames(1).Texts);
            }
        );

    [Fact]
    public void The_minigame_stamps_a_failure_once_and_its_close_button_leads_to_the_map() =>
        InGame(
            Player,
            game =>
            {
                game.Run(() => Loader.LoadMinigame(Sceneloader.ThroughTransit)).Arrived();
                var host = GamePlayEventHandler.instance!;
                game.Run(host.ShowFailLogoAnimation).Wait(1).Sees("Failed!").Wait(1).DoesNotSee("Failed!");
                // A second call must show nothing, even at the one second mark where the first
                // stamp was visible.
                game.Run(host.ShowFailLogoAnimation).Wait(1).DoesNotSee("Failed!");

                game.Run(() => Loader.LoadMinigame(Sceneloader.Direct)).Arrived().Click("Close").Arrived();
                Assert.Equal(
                    (LevelScene.Name, Sceneloader.AllScenes.MinigameScene),
                    (Scenes.ActiveName, Loader.PreviouseScene)
                );
            }
        );
}
