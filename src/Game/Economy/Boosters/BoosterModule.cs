/*
 * Draws one round booster badge, hidden until BoosterHandler activates it, with a glow that can be
 * switched separately and a timer that appears only during a rush countdown. When the countdown
 * ends, the badge asks the handler to end the booster rather than hiding itself.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>The badge of a booster that is on. It counts down the seconds of one that the booster rush has lent.</summary>
public sealed class BoosterModule(SelectBoosterKey boosterKey) : Component
{
    private Node decoration = null!;
    private Node timerObject = null!;
    private Label timerText = null!;
    private Routine? countdown;

    public SelectBoosterKey BoosterKey => boosterKey;

    public static BoosterModule Create(SelectBoosterKey key)
    {
        var badge = new BoosterModule(key);
        return badge
            .Named($"{key.Reward.ToString()} badge")
            .Sized(68)
            .With(
                Icon("effects/glow", 130).Node.Into(out badge.decoration),
                Icon("ui/button-round-purple", 72),
                Icon(key.Picture, 56).At(0, 2),
                Readout(Style.Caption, 68)
                    .At(0, -46)
                    .Into(out badge.timerText)
                    .Node.Hidden()
                    .Into(out badge.timerObject)
            )
            .Hidden();
    }

    public void SetChildStatus(bool isShown) => decoration.Active = isShown;

    public void InitializeForBoosterRush(float time)
    {
        // Stops a countdown still running, so that two never write to the same label or end the
        // booster early.
        countdown?.Stop();
        countdown = StartRoutine(CountDown(time));
    }

    private IEnumerator<Wait> CountDown(float seconds)
    {
        timerObject.Show();
        // A time of 3 shows 3, 2 and 1 for a second each. Zero or less skips the loop and ends the
        // booster at once.
        for (; seconds > 0; seconds--)
        {
            timerText.Text = $"{seconds:0}";
            yield return Wait.Seconds(1);
        }
        timerObject.Hide();
        BoosterHandler.instance?.DeActivateBooster(boosterKey);
    }
}
