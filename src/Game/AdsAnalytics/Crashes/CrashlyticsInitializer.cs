/*
 * Passes caught failures and custom keys to the crash reporter, then adds keys for the scene, the
 * user, the open popup and the level. Both report methods first ask CanReport and drop the report
 * if it says no; nothing is kept for later. Collection itself is switched when Firebase's start-up
 * is announced, which the component listens for from its start until it is disabled.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Reports caught failures, with where the player was. Silent offline and on testers' devices.</summary>
public sealed class CrashlyticsInitializer : Component
{
    public enum CustomKey
    {
        Unidentified,
        TruckSpec,
        HintSpec,
        ButtonPress,
    }

    private static ICrashReporter Reporter => Services.CrashReporter;

    private static bool CanReport =>
        FirebaseCommonInitilizer.IsFirebaseInitialized && !CheckZQV_STORE.IsTester() && !CheckIsNetOff();

    public static bool CheckIsNetOff() => InternetConnection.IsInternetOff;

    public static string GetActiveSceneName() => Scenes.ActiveName;

    public static void ReportCaughtException(Exception failure)
    {
        if (!CanReport)
            return;
        // The new exception is never thrown and so has no stack trace of its own; the original's
        // is carried in the message.
        Reporter.LogException(new Exception($"Error : {failure.Message} \n\n StackTrace {failure.StackTrace}"));
        SetStandardKeys();
    }

    public static void ReportCustomKeyException(CustomKey key, string text)
    {
        if (!CanReport)
            return;
        // The key is the enum member's own name, such as TruckSpec. No exception is logged here,
        // only keys are set.
        Reporter.SetCustomKey(key.ToString(), text);
        SetStandardKeys();
    }

    protected override void OnStart() => GameDelegates.onFirebaseInitialized += StartCollecting;

    protected override void OnDisabled() => GameDelegates.onFirebaseInitialized -= StartCollecting;

    private static void SetStandardKeys()
    {
        Reporter.SetCustomKey("CurrentScene", GetActiveSceneName());
        SetIfSaved("UserID", DBKeys.Login_UserID);
        SetIfSaved("Country", DBKeys.Country);
        if (OpenPopupContainer.instance?.GetCurrentToppopUp.OrNull() is { } popup)
            Reporter.SetCustomKey("OpenedPopup", popup.Name);
        // Without the always-alive context there is no current level to read, so the two level
        // keys are left out.
        if (AlwaysAliveScript.instance.OrNull() is not { } context)
            return;
        var (truck, level, subLevel) = context.GetCurrentTruck_Level_SublevelValues();
        var unlocked = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked);
        Reporter.SetCustomKey("CurrentLevelPlayed", $"T: {truck}, L: {level}, sub: {subLevel}");
        // Truck 2, level 3, sublevel 1 with 14 unlocked gives
        // TruckNo_2_Level_3_SubLevel_1_______LastUnlockedLevel_14.
        Reporter.SetCustomKey(
            "LevelKey",
            $"TruckNo_{truck}_Level_{level}_SubLevel_{subLevel}_______LastUnlockedLevel_{unlocked}"
        );
    }

    private static void SetIfSaved(string key, string saveKey)
    {
        // A value never saved sets no key, rather than an empty one.
        if (SPrefs.HasKey(saveKey))
            Reporter.SetCustomKey(key, SPrefs.GetString(saveKey));
    }

    // Not static: a second copy's unsubscribing must leave the live one listening.
    private void StartCollecting(Task startUp) => Reporter.IsCollectionEnabled = !CheckZQV_STORE.IsTester();
}
