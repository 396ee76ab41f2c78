namespace Brisketvale.Dev;

public static partial class Saves
{
    /// <summary>A player whom no tutorial interrupts.</summary>
    public static Save WithTutorialsSeen(this Save save) =>
        save.With(() =>
        {
            foreach (var key in typeof(TutorialKeys).GetFields())
                SPrefs.SetInt((string)key.GetRawConstantValue()!, Tutorial.Played);
            foreach (var booster in Enum.GetValues<SelectBoosterKey>())
                SPrefs.SetBool(BoostersHintController.HintNameOf(booster.Reward), true);
            SeeEventUnlocks();
        });

    /// <summary>Brings back one of the <see cref="TutorialKeys"/>, or a hint by its name.</summary>
    public static Save WithUnseen(this Save save, string key) => save.With(() => SPrefs.DeleteKey(key));

    /// <summary>Marks the first unlock of every event that opens its panel by itself then as shown.</summary>
    public static void SeeEventUnlocks()
    {
        foreach (var run in Enum.GetValues<CommonEventTimer.EventName>())
            SPrefs.SetBool(new CommonEventTimer { ThisEventName = run }.FreshUnlockKey, true);
    }
}
