using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>How counters answer a landing, also while the game is paused.</summary>
public static class Flourishes
{
    public static Sequence Bounce(this Node node, params (float Scale, float Seconds)[] steps) =>
        node.ScaleThrough(steps, Ease.OutQuad).Unscaled();

    /// <summary>Plays a burst once, whether it was hidden or not.</summary>
    public static void Replay(this Particles burst)
    {
        var playsByItself = !burst.Node.Active && burst.PlaysWhenShown;
        burst.Node.Show();
        if (!playsByItself)
            burst.Play();
    }

    /// <summary>Completes when the tween has, or has been killed.</summary>
    public static Task Ended(this Tween tween) => Delay.For(Wait.For(tween));
}
