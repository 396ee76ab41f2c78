namespace Brisketvale.Game.Content;

/// <summary>The kind of tap that a recipe step asks for.</summary>
public enum RecepieStepType
{
    INGREDIENT,
    COOKING_TOOL,
    PICK_PLATE,
    TOPPING,
    TOPPING_TOOL,
    TOPPING_INGREDIENT,
    None,
    ONLYTOPPING,
    TOPPING_PLATE,
    STACK_INGREDIENT,
}
