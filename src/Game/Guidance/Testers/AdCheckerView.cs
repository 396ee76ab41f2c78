namespace Brisketvale.Game;

/// <summary>Shows testers the state of each ad format.</summary>
public sealed class AdCheckerView : TesterWindow
{
    protected override IEnumerable<string> Lines =>
        [
            $"Banner Ad : {AdChecker.BannerAdStatus}",
            $"Banner Visible Ad : {AdChecker.BannerAdVisiblity}",
            $"Interstitial Ad : {AdChecker.InterstitialAdStatus}",
            $"Rewarded Ad : {AdChecker.RewardedAdStatus}",
            $"AppOpen Ad : {AdChecker.AppOpenAdStatus}",
        ];

    public static Node Create() => Create(new AdCheckerView(), "Ads", width: 600, height: 260, textSize: 32);
}
