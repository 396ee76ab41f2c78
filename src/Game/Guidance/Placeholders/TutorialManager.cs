/*
 * Reports no tutorial available or running, which tells callers not to start one; StartTutorial
 * returns without invoking onComplete.
 */
namespace Brisketvale.Game;

/// <summary>Queues and runs the tutorials.</summary>
[Placeholder]
public sealed class TutorialManager : Component
{
    public static TutorialManager? instance => null;
    public bool tutorialRunning => false;

    public bool IsTutorialAvailable() => false;

    public void Init(Tutorial[] tutorials) { }

    public void StartTutorial(Action onComplete) { }
}
