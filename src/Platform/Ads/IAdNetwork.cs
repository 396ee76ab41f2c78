namespace Brisketvale.Platform;

/// <summary>The service that ads come from.</summary>
public interface IAdNetwork
{
    /// <summary>The full-screen ad that is up, for the host to draw.</summary>
    FullScreenAd? OnScreen { get; }

    /// <summary>The banner that is shown, for the host to draw.</summary>
    BannerView? Banner { get; }

    /// <summary>Completes offline too.</summary>
    Task InitializeAsync();

    /// <exception cref="ServiceException">The network is out of reach, or has no ad of this format.</exception>
    Task<FullScreenAd> LoadAsync(AdFormat format, string unitId);

    /// <inheritdoc cref="LoadAsync"/>
    Task<BannerView> LoadBannerAsync(string unitId);
}
