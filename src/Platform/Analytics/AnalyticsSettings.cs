using System.ComponentModel.DataAnnotations;

namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    public AnalyticsSettings Analytics { get; init; } = new();
}

/// <summary>The names that analytics reports and looks for.</summary>
public sealed record AnalyticsSettings
{
    [Required]
    public string AdNetwork { get; init; } = "HouseAds";

    /// <summary>The package id of our store app, whose data folder marks a tester's device.</summary>
    [Required, RegularExpression(@"\w+(\.\w+)+")]
    public string StoreAppId { get; init; } = "com.brisketvale.store";
}
