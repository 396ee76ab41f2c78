namespace Brisketvale.Game.Guidance;

/// <summary>Leaves an optional hint for when the tutorials are over.</summary>
public sealed class NonCumpulsoryClick : TutorialStep
{
    public TutorialViewData viewData { get; init; } = new();

    public override void StartStep(Action? onComplete)
    {
        TutorialManager.instance!.AddNonCumpulsoryHint(viewData);
        base.StartStep(onComplete);
        OnStepComplete();
    }
}
