namespace Brisketvale.Platform;

/// <summary>The kinds of ad that the network serves.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
    AppOpen,
    Banner,
    CollapsibleBanner,
    Native,
}
