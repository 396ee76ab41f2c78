/*
 * Takes a press of Play through to the loading of the level. PlayGameNow turns to the upgrade
 * screen when an essential upgrade is due, and otherwise goes on to ContinueToPlay. From there, as
 * from UpgradePlayClick, DeductLife checks for a life and PlayLevel takes it, stores the choice
 * and blocks input. After a short delay Depart spends the boosters and loads the gameplay scene.
 * PlayButton.Interactable serves as the lock against a second start.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class NewLevelPanel
{
    private const float StartDelay = 0.2f;

    private static bool IsPlayUnlimited => HeartInfiniteTimer.IsUnlimited;

    public void PlayGameNow()
    {
        if (!IsEssentialUpgradeDue())
        {
            ContinueToPlay();
            return;
        }

        UiPanelOpener.Instance.OrNull()?.ClearAllAutoSequence();
        UpgradeNowClick();
    }

    /// <summary>Starts a level from the upgrade screen, if there is a life for it.</summary>
    public void UpgradePlayClick(LevelChoice choice)
    {
        if (DeductLife())
            PlayLevel(choice);
    }

    /// <summary>Whether there is a life to play with; without one, the lives panel opens.</summary>
    public bool DeductLife()
    {
        // Only checks the lives; despite the name, the count goes down in PlayLevel. Callers must
        // therefore go on to PlayLevel only when this answers true.
        var lives = MyDB.GetIntData(DBKeys.LifeStorage);
        if (lives <= 0 && !IsPlayUnlimited)
        {
            HeartRefillTimer.instance.OrNull()?.OpenMainHeartPanel();
            return false;
        }

        // Called only while the lives still stand at their maximum, just before one is taken. With
        // fewer lives, or with unlimited play, it is skipped.
        if (!IsPlayUnlimited && lives == StaticGameVariables.currentMaxHeartStorage)
            HeartRefillTimer.instance.OrNull()?.StartConditions();
        // Records how the level was started, since unlimited play may run out before the level
        // ends.
        HeartInfiniteTimer.instance.OrNull()?.startedLevelWithUnlimitedLife = IsPlayUnlimited;
        return true;
    }

    /// <summary>Takes the life, spends the boosters and loads the level. Only the first call counts.</summary>
    public void PlayLevel(LevelChoice choice)
    {
        if (!PlayButton.Interactable)
            return;
        // Switched off before anything is saved, so a quick second press cannot take another life.
        PlayButton.Interactable = false;
        // The count stops at zero: 3 becomes 2, and 0 stays 0. Unlimited play takes nothing.
        if (!IsPlayUnlimited)
            MyDB.SETDATA(DBKeys.LifeStorage, Math.Max(MyDB.GetIntData(DBKeys.LifeStorage) - 1, 0));
        (choice with { SubLevelID = Played(choice.SubLevelID) }).MakeCurrent();
        DailyTaskMaster
            .instance.OrNull()
            ?.PlayGameDailyTaskSetup(
                TwoXBooster.IsBoosterSelected,
                NoBurnBooster.IsBoosterSelected,
                InstaCookBooster.IsBoosterSelected
            );
        MyDB.SETDATA(DBKeys.FullScreenAdsCounter, MyDB.GetIntData(DBKeys.FullScreenAdsCounter) + 1);
        // Levels of a build-up event do not replace the last level played.
        if (!choice.IsBuildUpEvent)
            MyDB.SETDATA(DBKeys.LastPlayedLevel, choice.LevelID);
        // Blocks input for the 0.2 seconds until Depart runs, so that no other button can
        // interfere with the start.
        MyInputController.DisableInputs();
        CallAfter(StartDelay, () => Depart(choice));
        if (IsStoreShown)
            PurchasePanelController.instance?.ClosePanel();
    }

    /// <summary>The level and the boosters as the panel shows them now.</summary>
    public LevelChoice Choice() =>
        new(
            LevelID,
            SubLevelID,
            ContainsKey,
            NoBurnBooster.IsBoosterSelected,
            TwoXBooster.IsBoosterSelected,
            InstaCookBooster.IsBoosterSelected,
            AutoServeBooster.IsBoosterSelected,
            IsExtraShiftLevel: PanelImage.Picture == LevelPanelLook.ExtraShift.Panel,
            IsBuildUpEvent: IsBuildUp,
            NoBurnBooster.IsBoosterSelected_ForceFully,
            TwoXBooster.IsBoosterSelected_ForceFully,
            InstaCookBooster.IsBoosterSelected_ForceFully,
            AutoServeBooster.IsBoosterSelected_ForceFully
        );

    private bool IsEssentialUpgradeDue()
    {
        try
        {
            // All three must hold: an essential upgrade is available, this sublevel opens the
            // upgrade screen by itself, and the item can be upgraded now. The tests stop at the
            // first that fails, so a missing controller simply means no detour.
            return UpgradeController.instance.OrNull() is { HasEssentialAvailable: true } upgrades
                && upgrades.GetEssentialLevel(LevelID, SubLevelID) is { AutoUpgradeOpen: true }
                && upgrades.CanUpdateItemCurrentEssentialItem();
        }
        catch (Exception failure)
        {
            // A broken suggestion must not keep the player from the level.
            DebugClass.DebugErrorMessage($"Play Game Now : {failure}");
            return false;
        }
    }

    private void ContinueToPlay()
    {
        // PlayLevel refuses a second start by itself, but DeductLife could open the lives panel or
        // start the refill before that, so the button is checked here first.
        if (IsStoreShown || !PlayButton.Interactable)
            return;
        // Without a life, DeductLife has already asked for the lives panel, and this panel makes
        // way for it.
        if (DeductLife())
            PlayLevel(Choice());
        else
            ClosePanel();
    }

    private void Depart(LevelChoice choice)
    {
        // Comes before the tester's early return, so a level completed that way uses up its
        // boosters as well.
        SpendBoosters(choice);
        var loader = Sceneloader.instance;
        loader.SetCurrentAndTargetScenes(Sceneloader.AllScenes.LevelScene, Sceneloader.AllScenes.GameplayScene);
        // A live tester set to complete the level ends it here, and the gameplay scene is not
        // loaded.
        if (TestModule.instance.OrNull() is { IsLive: true, IsCompleteThisLevel: true } tester)
        {
            tester.CompletedThisLevel();
            return;
        }

        AlwaysAliveScript.instance.FromMainScene = false;
        loader.LoadGamePlay(Sceneloader.ThroughTransit);
    }
}
