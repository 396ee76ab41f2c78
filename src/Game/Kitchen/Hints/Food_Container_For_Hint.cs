using Brisketvale.Game.Content;
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.Kitchen;

/// <summary>The top of a kitchen: its dish table, recipes, anchors and tutorials.</summary>
public sealed class Food_Container_For_Hint : Component
{
    public static Food_Container_For_Hint? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The dish table of the kitchen in play.</summary>
    public static CustomerFoodItem Dishes => instance!.FoodItemScriptable;

    public required KitchenDefinition Definition { get; init; }
    public required CustomerFoodItem FoodItemScriptable { get; init; }

    /// <summary>How each dish is made, for the hint and the bot.</summary>
    public required FoodReceipiesCreationData Recipes { get; init; }

    public Node[] ObjectPositions { get; init; } = [];
    public List<Tutorial> tutorials { get; } = [];

    public Node GetGameObjectAt(int index) => ObjectPositions[index];

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() => TutorialManager.instance?.Init([.. tutorials]);
}
