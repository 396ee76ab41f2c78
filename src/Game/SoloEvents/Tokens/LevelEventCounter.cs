namespace Brisketvale.Game;

/// <summary>The pill of an event's counter in a level: hidden unless the event runs, and bouncing as it counts.</summary>
public static class LevelEventCounter
{
    public static Node Create(string icon, out Label count) => Pill(icon, 150, out count).Node.Hidden();

    public static void Show(Label count, int amount)
    {
        count.Text = $"{amount}";
        var pill = count.Node.Parent!;
        pill.KillTweens(complete: true);
        pill.PunchScale(0.25f, 0.4f, vibrato: 4);
        SoundManager.Play(AudioClipType.ExtraItemAdd);
    }
}
