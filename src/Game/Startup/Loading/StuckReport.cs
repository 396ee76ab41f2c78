/*
 * Reports a blocked load twice over: as an analytics event whose values are all sent as text, and
 * as a warning in the log.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>Tells analytics that a player could not get past a load.</summary>
public static class StuckReport
{
    public static void Send(int truck, string placement, string reason)
    {
        // The truck comes from the caller, but level and sub-level are read here, so
        // AlwaysAliveScript must exist by then.
        var (level, subLevel) = AlwaysAliveScript.instance.GetCurrentLevel();
        ByteBrewEvents.GameStuckEvent(
            new()
            {
                ["Truck"] = $"{truck}",
                ["Level"] = $"{level}",
                ["SubLevel"] = $"{subLevel}",
                ["UserID"] = SPrefs.GetString(DBKeys.Login_UserID, "Device"),
                ["StuckPlacement"] = placement,
                ["StuckReason"] = reason,
            }
        );
        Log.Warning($"Stuck at {placement}: {reason}.");
    }
}
