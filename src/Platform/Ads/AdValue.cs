namespace Brisketvale.Platform;

/// <summary>What a shown ad earned.</summary>
/// <param name="Micros">In millionths of the currency's unit.</param>
public sealed record AdValue(long Micros, string CurrencyCode);
