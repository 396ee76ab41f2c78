namespace Brisketvale.Game;

/// <summary>The player's balances, as reported at a win.</summary>
[Placeholder]
public sealed class CurrencyBalance;
