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
            // Events that open their panel by themselves the first time they are unlocked.
            foreach (var run in Enum.GetValues<CommonEventTimer.EventName>())
                SPrefs.SetBool(new CommonEventTimer { ThisEventName = run }.FreshUnlockKey, true);
        });

    /// <summary>Brings back one of the <see cref="TutorialKeys"/>, or a hint by its name.</summary>
    public static Save WithUnseen(this Save save, string key) => save.With(() => SPrefs.DeleteKey(key));
}
