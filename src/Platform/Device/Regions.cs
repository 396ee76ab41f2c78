using System.Globalization;

namespace Brisketvale.Platform;

/// <summary>The world's regions as the system knows them, and the stand-in for a store's local prices.</summary>
public sealed class Regions(IDevice device)
{
    /// <summary>The player's own region comes first, so that a shared currency leads back to it.</summary>
    public IEnumerable<RegionInfo> All =>
        CultureInfo
            .GetCultures(CultureTypes.SpecificCultures)
            .OrderByDescending(culture => culture.Name.EndsWith($"-{device.Region}", StringComparison.Ordinal))
            .Select(culture => new RegionInfo(culture.Name));

    /// <summary>The ISO 4217 code of the player's currency, or null when the system names no known region.</summary>
    public string? StoreCurrency =>
        All.FirstOrDefault() is { } own && own.TwoLetterISORegionName == device.Region ? own.ISOCurrencySymbol : null;
}
