/*
 * Follows a launch from the loading bar through the title to the first level or the map. A fresh
 * save has to choose a language first and then enters the level directly, while a save past the
 * first level lands on the map. Other tests cover what must survive a change of scene, such as the
 * sound manager and foreign tweens, and two loaders started by hand. Scene names and singletons
 * are compared after each move, since a screen can look right while the loader's own state lags
 * behind.
 */
namespace Brisketvale.Tests;

public class LaunchTests
{
    /// <summary>
    /// Entering the level costs a life, but a player with none still gets in and the count stays at
    /// 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(0, 0)]
    public void A_new_player_chooses_a_language_and_lands_in_the_first_level(int lives, int livesLeft) =>
        InGame(
            Saves.Fresh.With(DBKeys.LifeStorage, lives),
            game =>
            {
                game.UntilSees("v_" + Services.Device.AppVersion, 1).DoesNotSee("Play").UntilSees("100%", 3.5);
                // Play is pressed twice in a row, and the language question must still hold the
                // player in the main scene.
                game.ToTitle().Click("Play", times: 2).Wait(2).Sees("Language");
                Assert.Equal(MainScene.Name, Scenes.ActiveName);

                game.Click("Français").Click("OK").Arrived();
                var run = AlwaysAliveScript.instance;
                Assert.Equal(
                    ("Gameplay", Sceneloader.AllScenes.GameplayScene),
                    (Scenes.ActiveName, Sceneloader.instance.CurrentScene)
                );
                Assert.Equal((1, 1, 1), run.GetCurrentTruck_Level_SublevelValues());
                Assert.True(run.ThisContainsKey);
                Assert.Equal(livesLeft, MyDB.GetIntData(DBKeys.LifeStorage));
                Assert.Equal("Jouer", Translator.Find("Play"));
            }
        );

    [Fact]
    public void The_language_is_asked_for_once() =>
        Play(
            Saves.Fresh,
            game =>
            {
                // The first run gets past the language and the restart goes on from its save.
                // Nothing picks a language after the second Play, so the game arrives only if the
                // question stays away.
                game.PressPlay().Restart().ToTitle().Click("Play", times: 2).Arrived();
                Assert.Equal("Gameplay", game.Get(() => Scenes.ActiveName));
                Assert.Equal(3, game.Get(() => MyDB.GetIntData(DBKeys.LifeStorage)));
            }
        );

    [Fact]
    public void Past_the_first_level_play_opens_the_map_behind_a_tip() =>
        InGame(
            Saves.AtLevel(12),
            game =>
            {
                // Half a second after the press the loading canvas still covers the map, which is
                // when its tip can be read.
                game.ToTitle().Click("Play").Wait(0.5);
                Assert.Contains(game.Texts, text => text.StartsWith("Tips: ", StringComparison.Ordinal));
                game.Until(() => !Sceneloader.instance.LoadingCanvas.Active, 3).Sees("12");
                Assert.Equal((LevelScene.Name, 2), (Scenes.ActiveName, AlwaysAliveScript.instance.CurrentTruckIndex));
                // Opening the map costs no life, unlike entering a level.
                Assert.Equal(5, MyDB.GetIntData(DBKeys.LifeStorage));
            }
        );

    [Fact]
    public void Offline_the_title_says_so_on_its_first_pass_only() =>
        InGame(
            Saves.AtLevel(3),
            game =>
            {
                game.Online(false).ToTitle().UntilSees("No Internet", 1);
                // Loading the first scene again makes a second pass over the title within the same
                // run, still offline, so a missing message is due to the pass and not to the
                // connection.
                Sceneloader.instance.LoadFirstScene();
                game.Frames(2).DoesNotSee("Play").ToTitle().Wait(0.5).DoesNotSee("No Internet");
                // The reload must not leave a second sound manager beside the one that lived
                // through it.
                Assert.Single(Scenes.All<SoundManager>());
                game.PressPlay();
                Assert.Equal(LevelScene.Name, Scenes.ActiveName);
            }
        );

    [Fact]
    public void Leaving_the_title_stops_no_tween_but_its_own() =>
        InGame(
            Saves.AtLevel(3),
            game =>
            {
                // This tween runs for 60 seconds on the sound manager, which outlives the title,
                // so within the test it can only end early by being stopped from outside.
                var other = Tween.Value(SoundManager.instance, 0, 1, 60, _ => { });
                var pulse = game.ToTitle().Wait(0.1).Get(() => Scenes.Find<MainSceneButtonGlowAndAnim>()!);
                Assert.True(pulse.IsTweening);
                game.PressPlay();
                Assert.False(pulse.IsTweening);
                Assert.True(other.IsPlaying);
            }
        );

    [Fact]
    public void The_loaders_own_start_button_runs_the_bar_and_loads_nothing() =>
        InGame(
            Saves.AtLevel(3),
            game =>
            {
                // The handler is called directly instead of through Play, so the bar fills without
                // the scene loader: the loading canvas stays off and the main scene stays active.
                game.ToTitle().Run(ObjectsLoaderMainScene.Instance!.StartButtonClick).UntilSees("50%", 1.1).Wait(1.1);
                Assert.False(Sceneloader.instance.LoadingCanvas.Active);
                Assert.Equal((MainScene.Name, 0), (Scenes.ActiveName, Sceneloader.instance.canvas.Order));
            }
        );

    [Fact]
    public void The_alternative_start_up_hands_over_to_the_main_screen() =>
        InGame(
            Saves.Bare.With(DBKeys.Login_UserID, 7),
            game =>
            {
                var version = Ui.Readout(Style.Caption, 300);
                var bar = ProgressBar.Create(out var fill, out var percentage);
                // The loader gets the same version label, fill and percentage that are built
                // above, so its progress can be read on screen. The generator receives it through
                // a function and decides itself when to take it.
                var loader = new Node("Loader", new FakeLoaderMainScene(version, fill, percentage), bar);
                var api = new APIGenerator(new("Language"), new("Handler"), isDeleteCurrentUserData: true);
                var root = new Node(
                    "Root",
                    new Canvas(),
                    new AllGeneratorMainScene(version, () => loader),
                    api,
                    version
                ).Spawn();
                // The handler is generated only after the loader has switched itself off, so the
                // checks below see the finished hand-over.
                game.UntilSees("50%", 2.5).Until(() => !loader.Active, 2).Run(api.GenerateAPIHandler);
                Assert.Same(root, mainScene.instance!.Node.Parent);
                Assert.Single(Scenes.All<Sceneloader>());
                Assert.Single(Scenes.Nodes(), node => node.Name == "Handler");
                // The save came with a user ID, which the API generator removes because it was
                // told to delete the current user's data.
                Assert.False(SPrefs.HasKey(DBKeys.Login_UserID));
            }
        );
}
