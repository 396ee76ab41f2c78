/*
 * Supplies AdChecker's statuses as text lines to its TesterWindow base. ReporterController places
 * the window that Create builds, and ForTester looks it up to unfold it.
 */
using Brisketvale.Game.AdsAnalytics;

namespace Brisketvale.Game.Guidance;

/// <summary>Shows testers the state of each ad format.</summary>
public sealed class AdCheckerView : TesterWindow
{
    /// <summary>
    /// Built anew on each read, so the statuses are those of that moment.
    /// </summary>
    protected override IEnumerable<string> Lines =>
        [
            $"Banner Ad : {AdChecker.BannerAdStatus.ToString()}",
            $"Banner Visible Ad : {AdChecker.BannerAdVisiblity.ToString()}",
            $"Interstitial Ad : {AdChecker.InterstitialAdStatus.ToString()}",
            $"Rewarded Ad : {AdChecker.RewardedAdStatus.ToString()}",
            $"AppOpen Ad : {AdChecker.AppOpenAdStatus.ToString()}",
        ];

    public static Node Create() => Create(new AdCheckerView(), "Ads", width: 600, height: 260, textSize: 32);
}
