namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    public AdSettings Ads { get; init; } = new();
}

/// <summary>Which ads are served, and under which unit ids.</summary>
public sealed record AdSettings
{
    private static readonly string[] InterruptingSwitches = ["appopendisplay", "appopenonstart", "bannerdisplay"];

    /// <summary>Off, only rewarded ads are served, so that nothing interrupts the player.</summary>
    public bool FillEveryFormat { get; init; }

    public AdUnits Android { get; init; } = AdUnits.Named("android") with { CollapsibleBanner = "" };
    public AdUnits Ios { get; init; } = AdUnits.Named("ios") with { CollapsibleBanner = "", Native = "" };
    public AdUnits Test { get; init; } = AdUnits.Named("test");

    /// <summary>The remote values to serve: the given ones, over the switches that follow the fill.</summary>
    internal Dictionary<string, string?> Under(IReadOnlyDictionary<string, string?> remoteValues)
    {
        var served = new Dictionary<string, string?>(remoteValues);
        foreach (var key in InterruptingSwitches)
            served.TryAdd(key, FillEveryFormat ? "true" : "false");
        return served;
    }
}
