namespace Brisketvale.Game;

/// <summary>The player's balances, as reported at a win.</summary>
[Placeholder]
public sealed record CurrencyBalance(int Truck, int Level, int SubLevel)
{
    public void SendEvent() { }
}
