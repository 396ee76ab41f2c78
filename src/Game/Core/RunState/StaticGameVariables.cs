namespace Brisketvale.Game.Core;

/// <summary>Flags that the level flow, the map and the back end share for the length of a run.</summary>
public static class StaticGameVariables
{
    /// <summary>The user id of a player who is not signed in.</summary>
    public const string GuestID = "Guest";

    private const int Hearts = 5;
    private const int HeartsWithSeasonPass = 8;

    /// <summary>The most lives that the player can hold.</summary>
    public const int MostHearts = HeartsWithSeasonPass;

    /// <summary>Each name is also the save key of that platform's account id.</summary>
    public enum SignInPlatform
    {
        Google,
        Apple,
        Facebook,
        Guest,
    }

    /// <summary>Some level has been failed in this run.</summary>
    public static bool GameFailed { get; set; }

    public static int levelCompleteCount { get; set; }

    /// <summary>The season pass still has to play its animation for a key that was won.</summary>
    public static bool IsSeasonPassKeyCollectedFromLevel { get; set; }

    /// <summary>The ids of the season passes that are running.</summary>
    public static List<string> IsSeasonPassOnGoing { get; } = [];

    /// <summary>Once the map has loaded, show the upgrade screen in place of its panels.</summary>
    public static bool ForceOpenUpgrade { get; set; }

    public static bool BonusLevelOn { get; set; }
    public static bool IsSyncRunning { get; set; }

    // How the last level ended.
    public static bool IsLevelExited { get; set; }
    public static bool IsLevelFailed { get; set; }
    public static bool IsLevelComplete { get; set; }

    public static int currentMaxHeartStorage => GameUtilities.IsSeasonPassPurchased ? HeartsWithSeasonPass : Hearts;

    public static bool IsAllLevelCompleted
    {
        get => MyDB.GetIntData(DBKeys.AllLevelCompleted) == 1;
        set => MyDB.SETDATA(DBKeys.AllLevelCompleted, value ? 1 : 0);
    }

    /// <summary>Whether the device holds a usable account id. A Facebook id only counts beside a main account.</summary>
    public static bool CheckIsLoggedInId(SignInPlatform platform)
    {
        var hasMainAccount =
            SPrefs.HasKey(nameof(SignInPlatform.Google)) || SPrefs.HasKey(nameof(SignInPlatform.Apple));
        return (platform != SignInPlatform.Facebook || hasMainAccount)
            && SPrefs.HasKey("IsNewFormatKey4")
            && !string.IsNullOrWhiteSpace(SPrefs.GetString(platform.ToString()));
    }
}
