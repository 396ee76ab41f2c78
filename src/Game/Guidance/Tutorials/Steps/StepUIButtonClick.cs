namespace Brisketvale.Game.Guidance;

/// <summary>Waits for a click on a button.</summary>
public class StepUIButtonClick : ButtonStep
{
    /// <summary>Without one, only a skip ends the step.</summary>
    public Button? inputButton { get; set; }

    public Signal OnThisStepCompleted { get; } = new();

    /// <summary>Makes a button the one to wait for, and puts the circle and the hand on it.</summary>
    public void PointAt(Button button)
    {
        inputButton = button;
        viewData.PointAt(button.Node);
    }

    public override void OnStepComplete()
    {
        base.OnStepComplete();
        OnThisStepCompleted.Raise();
    }

    protected override void AddListener()
    {
        Lift(inputButton);
        inputButton?.Clicked.Add(OnCircleClick);
    }

    protected override void RemoveListener() => inputButton?.Clicked.Remove(OnCircleClick);
}
