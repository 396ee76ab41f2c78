/*
 * Carries out scene loads as asynchronous sequences that move the bar, load the scene, wait until
 * it is usable and hide the loading screen. Run starts a load and turns a failure into a fallback.
 * Only the newest load may go on: Supersede raises loadNumber, and After compares it following
 * each wait and cancels an outdated load. A new step that waits therefore has to go through After
 * or Until.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class Sceneloader
{
    private const float DownloadPatience = 5;
    private const float EventsPatience = 3;
    private const int DownloadTimeout = 60;
    private const float MapRate = 0.5f;
    private const float LevelRate = 1.4f;
    private const float SlowRate = 0.4f;

    // Counts the loads begun, so that one that has been replaced ends at its next wait.
    private int loadNumber;

    private void Supersede()
    {
        loadNumber++;
        // The replaced load is cancelled before it reaches the line that clears this, so it is
        // cleared here.
        isSceneLoading = false;
    }

    private void Run(Func<Task> load, Action onFailure)
    {
        Guarded().Forget();

        async Task Guarded()
        {
            // A cancelled load is no failure: it was replaced or the app is ending, so the
            // fallback must not run.
            try
            {
                await load();
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                Log.Failure(failure);
                // The load may have failed with time stopped or inputs off, and the fallback needs
                // both back.
                Time.Scale = 1;
                MyInputController.EnableInputs();
                onFailure();
            }
        }
    }

    private async Task LoadLevelSceneProgress()
    {
        await After(Wait.RealSeconds(0.1f));
        SetLoadingPercentage(0.2f, MapRate);
        // A background download gets up to 5 seconds to finish; then the load goes on regardless.
        await Until(() => !autoDownloadTruck.IsRunning, DownloadPatience);
        SetLoadingPercentage(0.5f, MapRate);
        await FetchNewestTruck();
        Time.Scale = 1;
        await Load(MapBuildIndex);
        SetLoadingPercentage(0.8f, MapRate);
        await After(Wait.RealSeconds(0.1f));
        // Cleared before the map view is ready, so from here another direct load is accepted and
        // supersedes this one.
        isSceneLoading = false;
        await ShowMapView();
        SetLoadingPercentage(1, 1);
        await Until(() => ProgressFill.FillAmount >= 0.99f);
        await Until(() => EventsGenerator.Instance?.AreEventsInitialized == true, EventsPatience);
        LoadingCanvas.Hide();
        // The map is up: a listener's failure is no reason to leave it.
        Log.Guard(GameDelegates.RaiseOnSceneLoaderDeActivateCallback);
    }

    /// <summary>The map loads whether or not the download succeeds.</summary>
    private async Task FetchNewestTruck()
    {
        var truck = MyDB.GetIntData(DBKeys.LastTruckUnlocked);
        if (truck <= TrucksLevelMaintain.TrucksAvailableInLocal || AssetBundleDownloader.IsAvailableInLocal(truck))
            return;
        var download = AssetBundleDownloader.DownloadTruck(
            truck,
            _ => { },
            canAbortIfTakeTime: true,
            timeoutSeconds: DownloadTimeout
        );
        await After(Wait.For(StartRoutine(download)));
    }

    private async Task ShowMapView()
    {
        if (LevelsAndTruckViewController.instance is not { } views)
            return;
        views.ScreenSwitched(views.IsStartingViewLevelSelection);
        // Drops the request in a tutorial or without an upgrade controller, so that it does not
        // carry over to a later map.
        if (TutorialManager.instance?.IsTutorialAvailable() == true || !UpgradeController.instance.Exists())
            StaticGameVariables.ForceOpenUpgrade = false;
        if (StaticGameVariables.ForceOpenUpgrade && UpgradeController.instance.OrNull() is { } upgrades)
        {
            upgrades.ChangeToUpgradeScene();
            await Until(() => !upgrades.isInitializationRunning);
            upgrades.OnUpgradeSceneLoadComplete();
        }
        else
            await Until(() =>
                views.TempTruckSelection.Exists()
                || views.TempLevelSelection.Exists()
                || views.TempBonusLevelSelection.Exists()
            );
    }

    private async Task LoadGameplayScene()
    {
        StaticGameVariables.IsLevelExited = StaticGameVariables.IsLevelFailed = false;
        await Load(LevelBuildIndex);
        SetLoadingPercentage(1, LevelRate);
        await Until(() => ProgressFill.FillAmount > 0.98f);
        // This has no time limit: a missing spawner counts as not ready, and only a newer load or
        // the app's end breaks the wait.
        await Until(() => FoodTrucksSpawner.instance?.PrefabGenerated == true);
        LoadingCanvas.Hide();
        isSceneLoading = false;
    }

    private async Task LoadMinigameScene()
    {
        await LoadSlowly(minigameBuildIndex);
        isSceneLoading = false;
    }

    private Task LoadFirstSceneProgress() => LoadSlowly(FirstBuildIndex);

    private async Task LoadSlowly(int buildIndex)
    {
        // LoadFirstScene gets here without ShowLoadingScreen, so the bar has to be emptied here.
        SetProgress(0);
        SetLoadingPercentage(0.2f, SlowRate);
        await Load(buildIndex);
        SetLoadingPercentage(1, SlowRate);
        await Until(() => ProgressFill.FillAmount >= 1);
        await After(Wait.RealSeconds(0.6f));
        // When the title follows a failed map load, the loading screen is still up, and this takes
        // it down.
        LoadingCanvas.Hide();
    }

    private async Task Load(int buildIndex)
    {
        var gamelevel = Scenes.Load(BuildList[buildIndex]);
        await Until(() => gamelevel.IsDone);
        // Raised so that Run, where it started the load, logs it and calls the fallback. The
        // wrapper keeps a cancellation inside the scene's builder from passing for a superseded
        // load.
        if (gamelevel.Failure is { } failure)
            throw new InvalidOperationException($"Scene {buildIndex} could not be built.", failure);
        Log.Info($"Entered {Scenes.ActiveName}.");
    }

    private Task Until(Func<bool> condition)
    {
        var load = loadNumber;
        // Ends for an outdated load too, as its condition may never come true; After then throws.
        return After(Wait.Until(() => IsBreak || load != loadNumber || condition()));
    }

    /// <param name="patience">Counted in fixed steps, one a frame, so that a slow machine gets longer.</param>
    private async Task Until(Func<bool> condition, float patience)
    {
        // Running out of patience is not reported: the caller simply goes on. With a fixed step of
        // 0.02, a patience of 3 allows about 150 frames, which is 5 real seconds at 30 frames a
        // second.
        for (var waited = Time.FixedStep; !condition() && waited <= patience; waited += Time.FixedStep)
            await After(Wait.NextFrame);
    }

    private async Task After(Wait wait)
    {
        // Taken before the wait, so that a change during it shows.
        var load = loadNumber;
        await Delay.For(wait);
        if (IsBreak || load != loadNumber)
            throw new OperationCanceledException();
    }
}
