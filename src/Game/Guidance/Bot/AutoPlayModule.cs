using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>
/// The bot that plays unattended, level after level, through the player's own buttons. Other features stand aside
/// by its two flags. It lives on an always-alive node, since it drives the game from scene to scene.
/// </summary>
public sealed class AutoPlayModule : Component
{
    private const float FirstPassSeconds = 2;
    private const float BusySeconds = 1;
    private const float BetweenPassesSeconds = 2;
    private const float LookSeconds = 1;
    private const float LeaveSeconds = 5;

    private Routine? polling;

    public static bool IsAutoPlayRunning { get; set; }

    /// <summary>The bot plays as a person would, whom the level's tutorials teach: they are not skipped for it.</summary>
    public static bool IsMeetingTutorials { get; set; }

    /// <summary>The bot plays, and the level's tutorials leave it alone.</summary>
    public static bool SkipsTutorials => IsAutoPlayRunning && !IsMeetingTutorials;
    public static bool IsAutoModuleStepRunning { get; set; }

    public static AutoPlayModule? instance
    {
        get => field.OrNull();
        private set;
    }

    private static bool IsOnMap => Scenes.ActiveName == LevelScene.Name;
    private static bool IsInLevel => Scenes.ActiveName == GameplayScene.Name;
    private static bool IsUpgrading => UpgradeController.instance.OrNull() is { IsInUpgradeScene: true };
    private static bool IsLevelRunning => IsInLevel && LevelCompleteScript.instance is { IsLevelEnd: false };

    /// <summary>Starts polling, in place of a poll that is under way.</summary>
    public void StartAutoPlay()
    {
        IsAutoPlayRunning = true;
        polling?.Stop();
        polling = StartRoutine(PlayAutoPlayModule());
    }

    /// <summary>Stops the bot and its step; the level under way goes on with the player.</summary>
    public void StopAutoPlay()
    {
        polling?.Stop();
        polling = null;
        FindAndStopAutoUpgradeHandler();
        FindAndStopAutoLevelChanger();
        FindAndStopAutoPlayLevel();
        FindAndStopAutoPlayLevelFailed();
        IsAutoPlayRunning = false;
    }

    public void FindAndStartAutoUpgradeHandler()
    {
        if (IsOnMap && CheckForUpgradeAvalible())
            First<AutoUpgradeHandler>()?.StartAutoPlay();
    }

    public void FindAndStartAutoLevelChanger()
    {
        if (IsOnMap && !IsUpgrading)
            First<AutoLevelChanger>()?.StartAutoPlay();
    }

    public void FindAndStartAutoPlayLevel()
    {
        if (IsLevelRunning)
            First<AutoPlayLevel>()?.StartAutoPlay();
    }

    public void FindAndStopAutoUpgradeHandler()
    {
        if (IsOnMap && IsUpgrading)
            First<AutoUpgradeHandler>()?.StopAutoPlay();
    }

    public void FindAndStopAutoLevelChanger()
    {
        if (IsOnMap && !IsUpgrading)
            First<AutoLevelChanger>()?.StopAutoPlay();
    }

    public void FindAndStopAutoPlayLevel()
    {
        if (IsLevelRunning)
            First<AutoPlayLevel>()?.StopAutoPlay();
    }

    public void FindAndStopAutoPlayLevelFailed()
    {
        if (IsLevelRunning)
            First<AutoPlayLevelFailed>()?.StopAutoPlay();
    }

    /// <summary>Whether the coins pay for the essential item's next level.</summary>
    public static bool CheckForUpgradeAvalible() =>
        UpgradeController.instance.OrNull() is { HasEssentialAvailable: true } upgrades
        && upgrades.GetUpgradeItemData(upgrades.CurrentessintialItemId!) is { CanBeUpgraded: true } card
        && MyDB.GetIntData(DBKeys.GameTotalCoins) >= card.GetUpgradeCost();

    /// <summary>Leaves a won level, unless the panel goes on to the next by itself.</summary>
    public IEnumerator<Wait> CheckLevelCompleteScreen()
    {
        yield return Wait.RealSeconds(LookSeconds);
        if (
            !IsInLevel
            || LevelCompleteScript.instance is not { IsLevelEnd: true } panel
            || !MyInputController.CheckInputs
            || LevelCompleteScript.AutoNextCondition
            || GameCompleteManager.instance is not { IsGameCompleted: true }
        )
            yield break;
        yield return Wait.RealSeconds(LeaveSeconds);
        panel.QuitGamePlay();
    }

    protected override void OnCreated() => instance ??= this;

    private static T? First<T>()
        where T : class => Scenes.Find<T>(includeHidden: true);

    /// <summary>Starts at most one step a pass, and waits until it has ended.</summary>
    private IEnumerator<Wait> PlayAutoPlayModule()
    {
        yield return Wait.RealSeconds(FirstPassSeconds);
        while (true)
        {
            if (!IsAutoModuleStepRunning)
                FindAndStartAutoUpgradeHandler();
            if (!IsAutoModuleStepRunning)
                FindAndStartAutoLevelChanger();
            if (!IsAutoModuleStepRunning)
                FindAndStartAutoPlayLevel();
            if (!IsAutoModuleStepRunning)
                yield return Wait.For(CheckLevelCompleteScreen());
            while (IsAutoModuleStepRunning)
                yield return Wait.RealSeconds(BusySeconds);
            yield return Wait.RealSeconds(BetweenPassesSeconds);
        }
    }
}
