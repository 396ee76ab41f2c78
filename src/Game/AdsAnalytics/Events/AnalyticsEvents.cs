/*
 * Sends level starts, wins and failures to ByteBrewEvents as progression events, and the ad counts
 * to the second service through FirebaseGameEvent. That method holds the checks for the second
 * service, while the progression calls pass straight on.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The level flow's way into analytics, and the ad counters of the second service.</summary>
public static class AnalyticsEvents
{
    public const string WatchAdCountFormat = "ad_reward_small";
    public const string AdImpressionFormat = "ad_impression_1";

    public static void LogEvent_LevelEntry(int truck, int level, int subLevel) =>
        ByteBrewEvents.ProgressionEvent(ByteBrewEvents.ProgressionStart, truck, level, subLevel);

    public static void LogEvent_LevelWin(int truck, int level, int subLevel)
    {
        // A level completed automatically is not reported as a win.
        if (!GameCompleteManager.IsAutoCompleted)
            ByteBrewEvents.ProgressionEvent(ByteBrewEvents.ProgressionComplete, truck, level, subLevel);
    }

    public static void LogEvent_LevelFailed(int truck, int level, int subLevel) =>
        ByteBrewEvents.ProgressionEvent(ByteBrewEvents.ProgressionFail, truck, level, subLevel);

    /// <summary>
    /// The running count is sent as text in the parameter Value, under one fixed event name.
    /// </summary>
    public static void LogEvent_TotalRewardWatchAdCount(int count) =>
        FirebaseGameEvent(WatchAdCountFormat, "Value", $"{count}");

    public static void LogEvent_TotalAdImpression(int count) =>
        FirebaseGameEvent(AdImpressionFormat, "Value", $"{count}");

    public static void FirebaseGameEvent(string eventName, string parameterName, string parameterValue)
    {
        // Events from testers, or from before Firebase is ready, are dropped and not sent later.
        if (!CheckZQV_STORE.IsTester() && FirebaseCommonInitilizer.IsFirebaseInitialized)
            Services.AppAnalytics.LogEvent(eventName, parameterName, parameterValue);
    }
}
