using Brisketvale.Game.Core;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>
/// Answers the extra-chance panel for the bot: it takes up to <see cref="maxUseChance"/> chances in a level,
/// and at the next panel gives the life back and moves on as if the level had been won.
/// </summary>
public sealed class AutoPlayLevelFailed : AutoPlayStep
{
    private const float AnswerSeconds = 2;

    public int maxUseChance { get; init; } = 3;

    /// <summary>The chances taken in this level.</summary>
    public int useExtraChance { get; private set; }

    /// <summary>Answers the panel that has just opened. A report while an answer waits replaces it: one answer a panel.</summary>
    public override void StartAutoPlay()
    {
        if (AutoPlayModule.IsAutoPlayRunning)
            base.StartAutoPlay();
    }

    public override void StopAutoPlay()
    {
        if (AutoPlayModule.IsAutoPlayRunning)
            base.StopAutoPlay();
    }

    public void UseExtraChance()
    {
        if (useExtraChance >= maxUseChance)
        {
            LevelFailed();
            return;
        }
        useExtraChance++;
        ExtraChanceScript.instance?.UseExtraChance();
        LevelCompleteScript.instance?.IsLevelEnd = false;
    }

    /// <summary>Gives the life back and books the level as played, with no reward, and leaves it.</summary>
    public void LevelFailed()
    {
        ResetExtraChance();
        GameCompleteManager.ReturnLife();
        var level = AlwaysAliveScript.instance.ThiscurrentLevel;
        GameCompleteManager.ReachLevel(level);
        LevelTally.Raise(DBKeys.TotalPlayedLevel, 1);
        GameDataSave.instance.OrNull()?.SaveLevel(level);
        LevelCompleteScript.instance?.QuitGamePlay(isWon: false);
    }

    public void ResetExtraChance() => useExtraChance = 0;

    public void LevelWin() => useExtraChance = 0;

    protected override void OnEnabled()
    {
        GameDelegates.onLevelExtraCustomerPopUpOpen += StartAutoPlay;
        GameDelegates.onLevelWin += LevelWin;
        GameDelegates.onLevelLose += ResetExtraChance;
    }

    protected override void OnDisabled()
    {
        GameDelegates.onLevelExtraCustomerPopUpOpen -= StartAutoPlay;
        GameDelegates.onLevelWin -= LevelWin;
        GameDelegates.onLevelLose -= ResetExtraChance;
    }

    protected override IEnumerator<Wait> Steps()
    {
        yield return Wait.RealSeconds(AnswerSeconds);
        UseExtraChance();
        Finish();
    }
}
