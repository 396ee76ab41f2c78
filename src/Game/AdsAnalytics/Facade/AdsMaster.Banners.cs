/*
 * Shows and hides the start banner, and holds it back while any caller has suppression open. A
 * request made during suppression is remembered with its position and popup type, and is repeated
 * when the last suppression ends. The state is static and so shared by all callers.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

public sealed partial class AdsMaster
{
    private static int bannerSuppressionRequestCount;
    private static BannerAdPoss suppressedBannerPosition = BannerAdPoss.Bottom;
    private static BannedAdPopupTypes suppressedBannerPopupType = BannedAdPopupTypes.Initial;

    /// <summary>A banner was asked for and not withdrawn since.</summary>
    public static bool IsLastStartBannerShowing { get; set; }
    public static bool isBannerSuppressed { get; private set; }
    public static bool showBannerWhenUnsuppressed { get; set; }

    /// <summary>The provider, while it may serve the ads that nobody asked for.</summary>
    private static AdsProvider? Advertiser =>
        GameUtilities.IsPurchasedNoAds() || InternetConnection.IsInternetOff ? null : Provider;

    public static string GetCurrentBannerAdPopupType() => Provider is null ? "None" : AdsProvider.BannerPlacement;

    public static void ShowBannerAD(BannerAdPoss poss, BannedAdPopupTypes bannedAdPopupTypes)
    {
        // Set before any check, so even a declined request changes the placement that
        // GetCurrentBannerAdPopupType and the banner reports use.
        AdsProvider.BannerPlacement = bannedAdPopupTypes.ToString();
        if (Advertiser is not { } provider)
            GameUtilities.StartBannerAdStatus = AdsProvider.StatusFailed;
        else if (isBannerSuppressed)
        {
            (suppressedBannerPosition, suppressedBannerPopupType) = (poss, bannedAdPopupTypes);
            showBannerWhenUnsuppressed = true;
            HideStartBannerAD();
        }
        else
        {
            IsLastStartBannerShowing = true;
            provider.ShowBannerAd(poss, bannedAdPopupTypes);
        }
    }

    public static void HideStartBannerAD()
    {
        // Goes through Provider and not Advertiser, so a banner can still be hidden offline or
        // after ads were bought off.
        IsLastStartBannerShowing = false;
        Provider?.HideFirstBannerAd();
    }

    /// <summary>Keeps banners away until every beginning has had its end.</summary>
    public static void BeginBannerSuppression()
    {
        // Only the step from 0 to 1 suppresses. Two beginnings need two ends: the count goes 1, 2,
        // 1, 0, and banners return at 0.
        if (++bannerSuppressionRequestCount == 1)
            SetBannerSuppressed(true);
    }

    public static void EndBannerSuppression()
    {
        // An end without a beginning is ignored, which keeps the count from going below zero.
        if (bannerSuppressionRequestCount > 0 && --bannerSuppressionRequestCount == 0)
            SetBannerSuppressed(false);
    }

    private static void SetBannerSuppressed(bool isSuppressed)
    {
        isBannerSuppressed = isSuppressed;
        if (isSuppressed)
            HideStartBannerAD();
        else if (showBannerWhenUnsuppressed)
        {
            // Cleared first, so the request is repeated once. ShowBannerAD checks purchase and
            // connection again, since either may have changed meanwhile.
            showBannerWhenUnsuppressed = false;
            ShowBannerAD(suppressedBannerPosition, suppressedBannerPopupType);
        }
    }
}
