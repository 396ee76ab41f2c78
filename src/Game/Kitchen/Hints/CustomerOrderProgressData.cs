using Brisketvale.Game.Content;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Kitchen;

/// <summary>A waiting customer and what they still want, during one calculation of the hint or the bot.</summary>
public sealed class CustomerOrderProgressData
{
    public required CustomerMaster myCustomer { get; init; }
    public required Order customerOrder { get; init; }

    /// <summary>The recipes of what they still want, in order, looked up once for the calculation.</summary>
    public required List<FoodRecepiesInfo> recipes { get; init; }
}
