/*
 * Registers its own completion as the station's double-click action and points the overlay there;
 * SetInputButton must come before StartStep, which uses the station at once.
 */
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Guidance;

/// <summary>Waits for the quick taps that throw a station's food away.</summary>
public sealed class ItemClickedTwice : TutorialStepWithView
{
    private InputButton inputButton = null!;

    public void SetInputButton(InputButton inputButton) => this.inputButton = inputButton;

    public override void StartStep(Action? onComplete)
    {
        viewData.PointAt(inputButton.Node);
        viewData.circleScale = Vector2.One;
        inputButton.SetIntrectable(true);
        inputButton.itemDoubleClickedAction = OnStepComplete;
        base.StartStep(onComplete);
    }

    public override void OnStepSkipped()
    {
        // Cleared before the skip completes the step, so that a later double tap cannot complete
        // it again.
        inputButton.itemDoubleClickedAction = null;
        base.OnStepSkipped();
    }
}
