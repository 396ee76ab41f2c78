/*
 * Lights the first active customer's order, then leaves ButtonStep to run the opening delay, lift
 * the control and listen for its action.
 */
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>Waits for a press on a control that reports through a <see cref="ButtonClickEvent"/>.</summary>
public sealed class StepUIButtonClickEvent : ButtonStep
{
    public ButtonClickEvent? inputButton { get; set; }

    public override void StartStep(Action? onComplete)
    {
        LightOrderOf(CustomerFoodServeHandle.instance?.ActiveCustomers.FirstOrDefault());
        base.StartStep(onComplete);
    }

    protected override void AddListener()
    {
        Lift(inputButton);
        inputButton?.SetAction(OnCircleClick);
    }

    /// <summary>
    /// OnStepComplete calls this even when the step ends during the opening delay, before
    /// AddListener has run.
    /// </summary>
    protected override void RemoveListener() => inputButton?.RemoveAction(OnCircleClick);
}
