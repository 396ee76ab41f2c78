using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The pill of an event's counter in a level: hidden unless the event runs, and bouncing as it counts.</summary>
public static class LevelEventCounter
{
    private const float Width = 150;

    /// <summary>The place that a counter takes beside the others.</summary>
    public static readonly Vector2 Size = new(Width + PillIconOverhang, 92);

    public static Node Create(string icon, out Label count) =>
        Pill(icon, Width, out count).At(PillIconOverhang / 2, 0).Node.Hidden();

    public static void Show(Label count, int amount)
    {
        count.Text = Numbers.Count(amount);
        var pill = count.Node.Parent!;
        pill.KillTweens(complete: true);
        pill.PunchScale(0.25f, 0.4f, vibrato: 4);
        SoundManager.Play(AudioClipType.ExtraItemAdd);
    }
}
