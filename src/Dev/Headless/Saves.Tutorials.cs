using System.Globalization;

namespace Brisketvale.Dev;

public static partial class Saves
{
    /// <summary>A player whom no tutorial interrupts.</summary>
    public static Save WithTutorialsSeen(this Save save) =>
        save.With(() =>
        {
            foreach (var key in typeof(TutorialKeys).GetFields())
                SPrefs.SetInt((string)key.GetRawConstantValue()!, Tutorial.Played);
            foreach (var booster in Enums.Values<SelectBoosterKey>())
                SPrefs.SetBool(BoostersHintController.HintNameOf(booster.Reward), true);
            SeeEventUnlocks();
        });

    /// <summary>Brings back one of the <see cref="TutorialKeys"/>, or a hint by its name.</summary>
    public static Save WithUnseen(this Save save, string key) => save.With(() => SPrefs.DeleteKey(key));

    /// <summary>Marks the first unlock of every event that opens its panel by itself then as shown.</summary>
    public static void SeeEventUnlocks()
    {
        foreach (var liveEvent in LiveEventList.All)
            if (liveEvent.Run is { } run)
                SPrefs.SetBool(new CommonEventTimer { Run = run }.FreshUnlockKey, true);
        SeeTreasureRun();
    }

    /// <summary>Brings back Endless Treasure's start: the first map begins a run, whose panel opens by itself.</summary>
    public static Save WithNewTreasureRun(this Save save) =>
        save.With(() => SPrefs.DeleteKey(StaticEndlessTreasureEventTimer.ChefEndlessTreasureEventStatus));

    // Endless Treasure opens by itself once in each run, and the first map that finds no run begins one: here a run of
    // three days has begun and been opened.
    private static void SeeTreasureRun()
    {
        var end = GameUtilities.Now.AddDays(3);
        var timer = StaticEndlessTreasureEventTimer.ChefEndlessTreasureEventTimerKey;
        StaticEndlessTreasureEventTimer.SetCurrentState(StaticEndlessTreasureEventTimer.State.Running);
        GlobalTimerScript.SetTimer(timer, end);
        GlobalTimerScript.SetStartDateTime(timer);
        SPrefs.SetString(DBKeys.EndlessTreasureEndDate, end.ToString(CultureInfo.InvariantCulture));
        StaticEndlessTreasureEventTimer.EventOpenOnce();
    }
}
