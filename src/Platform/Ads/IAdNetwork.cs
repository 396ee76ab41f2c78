namespace Brisketvale.Platform;

/// <summary>The service that ads come from.</summary>
public interface IAdNetwork
{
    /// <summary>The full-screen ad that is up, for the host to draw.</summary>
    FullScreenAd? OnScreen { get; }

    /// <summary>The banner that is shown at the bottom, for the host to draw.</summary>
    BannerView? Banner { get; }

    /// <summary>The collapsible banner that is shown at the top, for the host to draw.</summary>
    BannerView? TopBanner { get; }

    /// <summary>The native ad that is shown, for the host to draw.</summary>
    NativeOverlayAd? Native { get; }

    /// <summary>Completes offline too.</summary>
    Task InitializeAsync();

    /// <exception cref="ServiceException">The network is out of reach, or has no ad of this format.</exception>
    Task<FullScreenAd> LoadAsync(AdFormat format, string unitId);

    /// <param name="format"><see cref="AdFormat.Banner"/> or <see cref="AdFormat.CollapsibleBanner"/>.</param>
    /// <inheritdoc cref="LoadAsync"/>
    Task<BannerView> LoadBannerAsync(string unitId, AdFormat format = AdFormat.Banner);

    /// <inheritdoc cref="LoadAsync"/>
    Task<NativeOverlayAd> LoadNativeAsync(string unitId);

    /// <summary>Registers the one listener that hears when a native ad's film ends. It is called on a later frame.</summary>
    void SetMediaEndListener(Action listener);
}
