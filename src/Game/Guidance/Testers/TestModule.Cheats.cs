using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

public sealed partial class TestModule
{
    private static readonly string[] BoosterStocks =
    [
        DBKeys.NoBurnBoosterStorage,
        DBKeys.TwoXBoosterStorage,
        DBKeys.InstaCookBoosterStorage,
        DBKeys.AutoServeBoosterStorage,
        DBKeys.InstaServeBoosterStorage,
    ];

    /// <summary>The stock that the booster cheat gives each booster.</summary>
    public int _cheatChangeValue { get; init; } = 10;

    /// <summary>Books the chosen level as won, with no play, reward or report, and shows the map again.</summary>
    public void CompletedThisLevel()
    {
        var run = AlwaysAliveScript.instance;
        var level = run.ThiscurrentLevel;
        if (run.ThisContainsKey)
            KeysOfActiveTruck.instance?.ActivateLevelKeyOnLevelComplete(run.CurrentTruckIndex, level);
        GameDataSave.instance.SaveLevel(level);
        GameCompleteManager.ReachLevel(level);
        if (run.ThisContainsKey)
            LevelTally.Raise(DBKeys.BoxKeyCounter, 1);
        var loader = Sceneloader.instance;
        loader.SetCurrentAndTargetScenes(loader.CurrentScene, Sceneloader.AllScenes.LevelScene);
        loader.LoadLevelScene(Sceneloader.ThroughTransit);
        LoginServerReadWriteController.instance.OrNull()?.LevelComplete_WriteToServerCall();
    }

    /// <summary>Sets the level panel's play button to win the chosen level at once, or back to playing it.</summary>
    public void ToggleCompleteThisLevel() =>
        completeLevels.Text = (IsCompleteThisLevel = !IsCompleteThisLevel) ? "Win at once: on" : "Win at once: off";

    public void _CheatSetBoosterValue()
    {
        foreach (var stock in BoosterStocks)
            MyDB.SETDATA(stock, _cheatChangeValue);
        ToastMessageController.THIS?.ShowToastMessage(
            $"{Tr("Booster Updated to ")}{_cheatChangeValue}",
            wantToApplyMultiLanguage: false
        );
    }
}
