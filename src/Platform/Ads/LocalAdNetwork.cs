namespace Brisketvale.Platform;

/// <summary>An ad network whose only advertiser is the game itself.</summary>
public sealed class LocalAdNetwork(ServiceLine line, AdSettings settings) : IAdNetwork
{
    public ServiceLine Line => line;
    public FullScreenAd? OnScreen { get; internal set; }
    public BannerView? Banner { get; internal set; }

    /// <summary>Makes every loaded ad fail when it is shown.</summary>
    public bool FailsToShow { get; set; }

    public Task InitializeAsync() => line.AskEvenIfDown(() => true);

    public Task<FullScreenAd> LoadAsync(AdFormat format, string unitId) =>
        Serve(format, unitId, () => new FullScreenAd(this, format));

    public Task<BannerView> LoadBannerAsync(string unitId) =>
        Serve(AdFormat.Banner, unitId, () => new BannerView(this));

    private Task<T> Serve<T>(AdFormat format, string unitId, Func<T> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(unitId);
        return line.Ask(() =>
            format == AdFormat.Rewarded || settings.FillEveryFormat ? make() : throw new ServiceException("No fill.")
        );
    }
}
