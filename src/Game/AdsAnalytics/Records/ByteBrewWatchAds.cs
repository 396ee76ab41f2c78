namespace Brisketvale.Game;

/// <summary>One step in the life of an ad.</summary>
/// <param name="AdButton">The placement's name.</param>
public sealed record ByteBrewWatchAds(AdType AdType, AdResultType AdResult, string AdButton)
{
    public const string BannerSuffix = "B_";
    public const string InterstitialSuffix = "I_";
    public const string RewardedVideoSuffix = "R_";

    private string MarkedButton =>
        AdType switch
        {
            AdType.RewardedVideo => RewardedVideoSuffix + AdButton,
            AdType.Interstitial => InterstitialSuffix + AdButton,
            AdType.Banner => BannerSuffix + AdButton,
            _ => "",
        };

    public Dictionary<string, string> ToDictionary() =>
        new()
        {
            ["AdType"] = $"{AdType}",
            ["AdResult"] = $"{AdResult}",
            ["AdButton"] = MarkedButton,
            ["ISTester"] = EventEntries.TesterMark,
            ["PlatForm"] = Services.Settings.Analytics.AdNetwork,
        };
}
