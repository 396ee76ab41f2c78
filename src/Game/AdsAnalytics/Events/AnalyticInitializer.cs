/*
 * Logs a won level and then a numbered level-up, whose counter is kept in the saved preferences. A
 * win while offline or before Firebase is ready is not logged and does not move the counter.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Tells the second analytics service of won levels, testers' included.</summary>
public static class AnalyticInitializer
{
    public const string FirebaseLevelUpCounterKey = "firebase_level_up_counter";

    private const int NamedLevelUps = 3;

    public static void SendLevelCompleteEvent()
    {
        if (InternetConnection.IsInternetOff || !FirebaseCommonInitilizer.IsFirebaseInitialized)
            return;
        Services.AppAnalytics.LogEvent("LevelComplete");
        SendFirebaseLevelUpCounterEvent();
    }

    public static void SendFirebaseLevelUpCounterEvent()
    {
        // The first call finds nothing saved and takes 1, sends Levelup_01 and saves 2; the fourth
        // sends only the general level-up event.
        var levelUp = SPrefs.GetInt(FirebaseLevelUpCounterKey, 1);
        Services.AppAnalytics.LogEvent(IAppAnalytics.LevelUpEvent, IAppAnalytics.LevelParameter, $"{levelUp}");
        if (levelUp <= NamedLevelUps)
            Services.AppAnalytics.LogEvent($"Levelup_{levelUp:00}");
        SPrefs.SetInt(FirebaseLevelUpCounterKey, levelUp + 1);
        Services.Preferences.Save();
    }
}
