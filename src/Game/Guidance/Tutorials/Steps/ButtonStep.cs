using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>A step that lifts one control above the overlay and waits for it to be pressed.</summary>
public abstract class ButtonStep : TutorialStepWithView
{
    private SortOrder? lift;
    private bool isHoldingInput;

    /// <summary>Seconds, with the interface switched off, before the overlay shows.</summary>
    public float waitAtStart { get; init; } = 1;

    /// <summary>Raised as the step starts: the moment to open a panel, or to choose the button.</summary>
    public Signal @event { get; } = new();

    public override void StartStep(Action? onComplete)
    {
        MyInputController.DisableInputs();
        isHoldingInput = true;
        this.onComplete = onComplete;
        @event.Raise();
        CallAfter(Wait.RealSeconds(waitAtStart), Show);

        void Show()
        {
            AddListener();
            base.StartStep(onComplete);
            ReleaseInput();
        }
    }

    public void OnCircleClick() => OnStepComplete();

    public override void OnStepComplete()
    {
        ReleaseInput();
        RemoveListener();
        lift?.Destroy();
        lift = null;
        base.OnStepComplete();
    }

    protected abstract void AddListener();

    protected abstract void RemoveListener();

    protected void Lift(Component? control) => control?.Node.Add(lift = new(TutorialView.LiftedOrder, Layers.Tutorial));

    protected override void OnDestroyed() => ReleaseInput();

    private void ReleaseInput()
    {
        if (isHoldingInput)
            MyInputController.EnableInputs();
        isHoldingInput = false;
    }
}
