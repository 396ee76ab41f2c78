namespace Brisketvale.Game.Guidance;

/// <summary>Lets the player watch for a while, then shows a message until they tap anywhere.</summary>
public sealed class WaitForTapStepWithInitialWait(float initialWaitTime) : WaitForTapStep
{
    public override void StartStep(Action? onComplete)
    {
        this.onComplete = onComplete;
        CallAfter(Wait.RealSeconds(initialWaitTime), () => base.StartStep(onComplete));
    }
}
