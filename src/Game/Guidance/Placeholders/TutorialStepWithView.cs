namespace Brisketvale.Game;

/// <summary>A tutorial step that shows a message.</summary>
[Placeholder]
public sealed class TutorialStepWithView : Component
{
    public void SetMessage(string term) { }
}
