using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Guidance;

/// <summary>Puts a finished dish on a cooking line's first plate.</summary>
/// <param name="nonAutoItemScript">Finds the line, which is built after the scene.</param>
public sealed class AutoItemInPlate(Func<NonAutoItemScript> nonAutoItemScript, string animationName, string itemCode)
    : TutorialStep
{
    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        nonAutoItemScript().OnTutorial_AddItemInPlate(animationName, itemCode);
        OnStepComplete();
    }
}
