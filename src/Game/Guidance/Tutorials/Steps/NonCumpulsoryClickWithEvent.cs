/*
 * Raises its event at once, waits in real time, then shows the hint and completes on the next
 * release of input.
 */
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>Suggests a tap, and ends at the player's next one wherever it lands.</summary>
public sealed class NonCumpulsoryClickWithEvent : TutorialStepWithView
{
    public float waitAtStart { get; init; } = 1;
    public Signal @event { get; } = new();

    public void SetEvent(Action action) => @event.Add(action);

    public override void StartStep(Action? onComplete)
    {
        // Set before the delay, because the base call that also stores it comes only after the
        // wait and the step may end sooner.
        this.onComplete = onComplete;
        actionCircleClick = OnStepComplete;
        @event.Raise();
        StartRoutine(Suggest());
    }

    private IEnumerator<Wait> Suggest()
    {
        yield return Wait.RealSeconds(waitAtStart);
        if (Tutorial.IsInLevel)
            GameController.instance.SetGameplayIntractable(true);
        base.StartStep(onComplete);
        // If the circle's action completes the step first, StopAllRoutines ends this wait, so the
        // release does not complete it twice.
        yield return Wait.Until(() => Input.WasReleased);
        OnStepComplete();
    }
}
