namespace Brisketvale.Game.Guidance;

/// <summary>Shows a message until the player taps anywhere.</summary>
public class WaitForTapStep : TutorialStepWithView
{
    /// <summary>Seconds in which taps do not count yet.</summary>
    public float waitForInput { get; init; }

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        StartRoutine(AwaitTap());
    }

    private IEnumerator<Wait> AwaitTap()
    {
        if (waitForInput > 0)
            yield return Wait.RealSeconds(waitForInput);
        yield return Wait.Until(() => Input.WasReleased);
        yield return Wait.NextFrame;
        OnStepComplete();
    }
}
