/*
 * Opens its station to taps when the overlay raises onCircleButtonEnable, a frame after the circle
 * shows; StationStep then handles the tap.
 */
namespace Brisketvale.Game.Guidance;

/// <summary>Waits for a tap on a station.</summary>
public sealed class ItemClicked : StationStep
{
    public override void StartStep(Action? onComplete)
    {
        TutorialView.onCircleButtonEnable += AllowTaps;
        base.StartStep(onComplete);
    }

    public override void OnStepComplete()
    {
        TutorialView.onCircleButtonEnable -= AllowTaps;
        base.OnStepComplete();
    }

    /// <summary>
    /// The event is static, so a step destroyed before completing would otherwise stay subscribed.
    /// </summary>
    protected override void OnDestroyed() => TutorialView.onCircleButtonEnable -= AllowTaps;

    private void AllowTaps(bool state) => inputButton.SetIntrectable(state);
}
