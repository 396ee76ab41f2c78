/*
 * Gives a null instance, and both of its methods return without showing or changing anything.
 */
namespace Brisketvale.Game;

/// <summary>Points at the next useful tap.</summary>
[Placeholder]
public sealed class GameplayHintIndicator : Component
{
    public static GameplayHintIndicator? instance => null;

    public void ShowGameplayTapConditionHintFor(string elementID, RecepieStepType recepieStepType) { }

    public void OnGameStart() { }
}
