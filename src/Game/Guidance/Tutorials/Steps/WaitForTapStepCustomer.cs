namespace Brisketvale.Game.Guidance;

/// <summary>Lights the current customer's order until the player taps anywhere.</summary>
public sealed class WaitForTapStepCustomer : WaitForTapStep
{
    public override void StartStep(Action? onComplete)
    {
        LightCurrentOrder();
        base.StartStep(onComplete);
    }
}
