using System.Collections.Concurrent;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>One step in the life of an ad.</summary>
/// <param name="AdButton">The placement's name.</param>
public sealed record ByteBrewWatchAds(AdType AdType, AdResultType AdResult, string AdButton)
{
    public const string BannerSuffix = "B_";
    public const string InterstitialSuffix = "I_";
    public const string RewardedVideoSuffix = "R_";

    // The placements are few, and an ad that finds no fill reports the same one every two minutes while the game
    // idles: each is marked once.
    private static readonly ConcurrentDictionary<(string Suffix, string Button), string> Marked = [];

    private string MarkedButton =>
        AdType switch
        {
            AdType.RewardedVideo => Mark(RewardedVideoSuffix),
            AdType.Interstitial => Mark(InterstitialSuffix),
            AdType.Banner => Mark(BannerSuffix),
            _ => "",
        };

    // An enum's name is kept by the runtime, and its ToString gives that name, not a fresh copy.
    public Dictionary<string, string> ToDictionary() =>
        new(capacity: 5)
        {
            ["AdType"] = AdType.ToString(),
            ["AdResult"] = AdResult.ToString(),
            ["AdButton"] = MarkedButton,
            ["ISTester"] = EventEntries.TesterMark,
            ["PlatForm"] = Services.Settings.Analytics.AdNetwork,
        };

    private string Mark(string suffix) => Marked.GetOrAdd((suffix, AdButton), static key => key.Suffix + key.Button);
}
