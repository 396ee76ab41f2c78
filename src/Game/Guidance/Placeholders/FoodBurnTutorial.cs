/*
 * Gives a null instance and false flags, so callers that check them start no burnt-food hint.
 */
namespace Brisketvale.Game;

/// <summary>Teaches throwing burnt food away.</summary>
[Placeholder]
public sealed class FoodBurnTutorial : Component
{
    public static FoodBurnTutorial? instance => null;

    public bool isFoodBurnHintRunning => false;

    public bool IsFoodBurnHintAvailable() => false;

    public void StartFoodBurnTutorial(InputButton inputButton) { }
}
