/*
 * Fetches remote values, applies the ones it knows to the ad settings and marks the configuration
 * as ready. The component registers Fetch when it starts and removes it when destroyed.
 * FetchAndApply then fetches, activates, logs and applies the values in that order, and passes the
 * fetch time to the server clock. IsInitlized is set last, because AdsProvider waits for it, up to
 * a time limit, before its first loads.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Fetches the operator's ad settings once a run, as soon as the database client is ready.</summary>
public sealed class RemoteConfigController : Component
{
    /// <summary>The test group whose live-event data is used.</summary>
    public const string AllRewardABTesting_Value = "A";

    /// <summary>
    /// These keys must match the remote names letter for letter, as Apply compares them exactly.
    /// </summary>
    private const string IsAppOpenAdDisplay = "appopendisplay";
    private const string IsBannerAdDisplay = "bannerdisplay";
    private const string squarebannerdisplay = "squarebannerdisplay";
    private const string interstitial_sec = "interstitial_sec";
    private const string StartAdsWaitTime = "startadswaittime";
    private const string IsAppOpenAdDisplayStart = "appopenonstart";
    private const string AdBubble = "videoballoondisplay";
    private const string AdBubbleTime = "videoballoontime";

    // A shorter time counts as not set.
    private const float ShortestTime = 0.1f;

    public static RemoteConfigController instance = null!;

    /// <summary>A fetch has been handled, whatever came of it.</summary>
    public static bool IsInitlized { get; private set; }

    public static float interstitial_sec_Value { get; private set; } = 2;

    /// <summary>The map may show its rewarded-ad bubble.</summary>
    public static bool AdBubble_Value { get; private set; }

    /// <summary>The seconds before the bubble shows.</summary>
    public static float AdBubbleTime_Value { get; private set; } = 10;

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnStart() => FirebaseCommonInitilizer.AddFirebaseInitAction(Fetch);

    protected override void OnDestroyed() => FirebaseCommonInitilizer.RemoveFirebaseInitAction(Fetch);

    private void Fetch() => FetchAndApply(FirebaseCommonInitilizer.instance.remoteConfig!).Forget();

    private static async Task FetchAndApply(IRemoteConfig config)
    {
        try
        {
            await config.FetchAsync();
        }
        catch (ServiceException failure)
        {
            // A failed fetch is only logged. Activation and the steps after it still run, so
            // whatever values the client holds are applied and those waiting for IsInitlized can
            // go on.
            DebugClass.DebugWarningMessage(failure.Message);
        }
        await config.ActivateAsync();
        DebugClass.DebugNormalMessage(Summary(config.AllValues));
        foreach (var (key, value) in config.AllValues)
            TryApply(key, value);
        // The fetch time fills in the server time only when none is known yet, and before
        // StartTimer is called.
        if (ServerTimeCheckController.serverTime == default && config.FetchTime is { } fetchTime)
            ServerTimeCheckController.serverTime = fetchTime;
        ServerTimeCheckController.instance.OrNull()?.StartTimer(isAutoSet: false);
        IsInitlized = true;
    }

    /// <summary>The remote values in one line, the first few of them and each cut short: they may be many, and long.</summary>
    private static string Summary(IReadOnlyDictionary<string, ConfigValue> values)
    {
        const int Shown = 20;
        const int LongestValue = 100;
        var shown = values
            .Take(Shown)
            .Select(entry =>
                $"{LogLines.Shortened(entry.Key, LongestValue)}: {LogLines.Shortened(entry.Value.StringValue, LongestValue)}"
            );
        // With 23 values, 20 are listed and the line ends with "and 3 more".
        var rest = values.Count > Shown ? $" and {values.Count - Shown} more" : "";
        return $"Remote values ({values.Count}): {string.Join(", ", shown)}{rest}";
    }

    /// <summary>
    /// Each value is converted on its own, so one that cannot be read as its type is logged and
    /// skipped while the rest still apply.
    /// </summary>
    private static void TryApply(string key, ConfigValue value)
    {
        try
        {
            Apply(key, value);
        }
        catch (FormatException failure)
        {
            DebugClass.DebugWarningMessage($"Remote value {key} is ignored: {failure.Message}");
        }
    }

    /// <summary>
    /// A key with no case here is ignored, and a setting whose key is absent keeps its current
    /// value.
    /// </summary>
    private static void Apply(string key, ConfigValue value)
    {
        switch (key)
        {
            case IsAppOpenAdDisplay:
                AdsMaster.CanShowAppOpenAd = value.BooleanValue;
                break;
            case IsBannerAdDisplay:
                AdsMaster.CanShowBannerAd = value.BooleanValue;
                break;
            case squarebannerdisplay:
                AdsMaster.CanShowNativeAd = value.BooleanValue;
                break;
            case IsAppOpenAdDisplayStart:
                GameUtilities.CanShowAppOpenStartAd = value.BooleanValue;
                break;
            case AdBubble:
                AdBubble_Value = value.BooleanValue;
                break;
            case AdBubbleTime:
                AdBubbleTime_Value = (float)value.DoubleValue;
                break;
            // The cast comes before the comparison on purpose: 0.1 as a float equals ShortestTime
            // and passes, while the double 0.1 is slightly below it. A shorter time matches no
            // case, so the earlier wait stays.
            case StartAdsWaitTime when (float)value.DoubleValue is >= ShortestTime and var seconds:
                GameUtilities.StartAdsWaitTime = seconds;
                break;
            case interstitial_sec:
                interstitial_sec_Value = (float)value.DoubleValue;
                // The property takes any number, but LevelCompleteAds is told only of times from
                // 0.1 up: after 0.05 it keeps the setting it had.
                if (interstitial_sec_Value >= ShortestTime)
                    LevelCompleteAds.SetConfigValue(interstitial_sec_Value);
                break;
        }
    }
}
