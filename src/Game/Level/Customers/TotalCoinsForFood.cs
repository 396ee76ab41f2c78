namespace Brisketvale.Game.Level;

/// <summary>One ordered dish in a bubble. Its node is tagged with the dish's code until a plate claims it.</summary>
public sealed class TotalCoinsForFood(int totalCoins) : Component
{
    /// <summary>The sum of the ingredients' prices.</summary>
    public int TotalCoins => totalCoins;

    public CustomerMaster Customer => Node.Above<CustomerMaster>(includeHidden: true)!;
}
