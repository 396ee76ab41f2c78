/*
 * Keeps a node made elsewhere visible while its tap step runs, shown before the overlay appears
 * and hidden before it goes.
 */
namespace Brisketvale.Game.Guidance;

/// <summary>Shows a node until the player taps anywhere.</summary>
public sealed class WaitForTapStepEnableObject(Node objectToEnable) : WaitForTapStep
{
    public override void StartStep(Action? onComplete)
    {
        objectToEnable.Show();
        base.StartStep(onComplete);
    }

    public override void OnStepComplete()
    {
        objectToEnable.Hide();
        base.OnStepComplete();
    }
}
