namespace Brisketvale.Dev;

public static partial class Saves
{
    /// <summary>A player whom no tutorial interrupts.</summary>
    public static Save WithTutorialsSeen(this Save save) =>
        save.With(() =>
        {
            foreach (var key in typeof(TutorialKeys).GetFields())
                SPrefs.SetInt((string)key.GetRawConstantValue()!, Tutorial.Played);
        });

    /// <summary>Brings back one of the <see cref="TutorialKeys"/>.</summary>
    public static Save WithUnseen(this Save save, string key) => save.With(() => SPrefs.DeleteKey(key));
}
