using Brisketvale.Game.Content;

namespace Brisketvale.Game.Kitchen;

/// <summary>A tap that would take one customer's dish forward.</summary>
public sealed class CustomerServableHintInfo
{
    public required CustomerOrderProgressData customerOrderProgressData { get; init; }
    public required FoodRecepiesInfo targetRecepie { get; init; }

    /// <summary>The recipe step that the tap belongs to; -1 when none was decided.</summary>
    public int stepIndex { get; init; } = -1;

    public float priority { get; set; }

    /// <summary>Where the hand goes, if a hand point was found.</summary>
    public Node? hintTransform { get; init; }
}
