/*
 * Loads house ads and tracks which of them are up: one full-screen ad, a bottom and a top banner,
 * and one native ad. Each load passes through Serve, which either has the ad built or declines.
 * The ads call back into this object to claim or free their slot, and the host draws what the
 * slots hold.
 */
namespace Brisketvale.Platform;

/// <summary>An ad network whose only advertiser is the game itself.</summary>
public sealed class LocalAdNetwork(ServiceLine line, AdSettings settings) : IAdNetwork
{
    private Action? mediaEndListener;

    public ServiceLine Line => line;
    public FullScreenAd? OnScreen { get; internal set; }
    public BannerView? Banner { get; private set; }
    public BannerView? TopBanner { get; private set; }
    public NativeOverlayAd? Native { get; internal set; }

    /// <summary>Makes every loaded ad fail when it is shown.</summary>
    public bool FailsToShow { get; set; }

    public Task InitializeAsync() => line.AskEvenIfDown(() => true);

    public Task<FullScreenAd> LoadAsync(AdFormat format, string unitId) =>
        Serve(format, unitId, () => new FullScreenAd(this, format));

    public Task<BannerView> LoadBannerAsync(string unitId, AdFormat format = AdFormat.Banner) =>
        Serve(format, unitId, () => new BannerView(this, format));

    public Task<NativeOverlayAd> LoadNativeAsync(string unitId) =>
        Serve(AdFormat.Native, unitId, () => new NativeOverlayAd(this));

    public void SetMediaEndListener(Action listener) => mediaEndListener = listener;

    internal BannerView? BannerAt(AdFormat format) => format == AdFormat.CollapsibleBanner ? TopBanner : Banner;

    internal void ShowBanner(AdFormat format, BannerView? banner)
    {
        if (format == AdFormat.CollapsibleBanner)
            TopBanner = banner;
        else
            Banner = banner;
    }

    /// <summary>
    /// The listener is looked up when the posted call runs, so one set in the meantime is the one
    /// that hears it.
    /// </summary>
    internal void ReportMediaEnd() => line.Post(() => mediaEndListener?.Invoke());

    private Task<T> Serve<T>(AdFormat format, string unitId, Func<T> make)
    {
        // An empty id throws here at once, not through the task. With FillEveryFormat off, an
        // Interstitial is declined while a Rewarded ad is still made.
        ArgumentException.ThrowIfNullOrEmpty(unitId);
        return format == AdFormat.Rewarded || settings.FillEveryFormat ? line.Ask(make) : line.Decline<T>("No fill.");
    }
}
