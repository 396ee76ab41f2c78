namespace Brisketvale.Platform;

/// <summary>One ad unit id for each format. A format with an empty id is never loaded.</summary>
public sealed record AdUnits
{
    public string Rewarded { get; init; } = "";
    public string Interstitial { get; init; } = "";
    public string AppOpen { get; init; } = "";
    public string Banner { get; init; } = "";
    public string CollapsibleBanner { get; init; } = "";
    public string Native { get; init; } = "";

    internal static AdUnits Named(string set) =>
        new()
        {
            Rewarded = $"house-{set}-rewarded",
            Interstitial = $"house-{set}-interstitial",
            AppOpen = $"house-{set}-app-open",
            Banner = $"house-{set}-banner",
            CollapsibleBanner = $"house-{set}-collapsible",
            Native = $"house-{set}-native",
        };
}
