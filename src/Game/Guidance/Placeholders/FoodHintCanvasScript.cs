/*
 * Gives a null instance, though any object of it reports a started game.
 */
namespace Brisketvale.Game;

/// <summary>The level's intro card.</summary>
[Placeholder]
public sealed class FoodHintCanvasScript : Component
{
    public static FoodHintCanvasScript? instance => null;

    public bool isGameStarted => true;
}
