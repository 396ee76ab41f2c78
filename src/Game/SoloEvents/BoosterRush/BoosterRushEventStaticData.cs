using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The booster rush's counter and rules, which the level and the boosters read. While the rush runs, each won level
/// adds one; three targets make NoBurn, InstaCook and AutoServe free in turn. A level started in the rush and not won
/// costs the whole count, the next time the panel is set up on the map.
/// </summary>
public static class BoosterRushEventStaticData
{
    /// <summary>Seconds that every tier runs without the holder of the built-in data.</summary>
    public const float FallbackRunTime = 25;

    public static string KeyBoosterRushCurrentCounter => "BoosterRushCurrentCounter";

    public static string KeyGameplayStart => "BoosterRushGameplayKey";

    /// <summary>The win targets in force, tier by tier; the panel's tuning step rewrites them.</summary>
    public static List<int> targetValues { get; set; } = [10, 25, 45];

    public static bool IsBoosterRushUnlockedAndActive => Safely(CheckEventActivateDeActivate.IsEventUnlockedAndActive);

    public static bool IsBoosterRushUnlocked => Safely(CheckEventActivateDeActivate.IsEventUnlocked);

    public static int CurrentCounter => MyDB.GetIntData(KeyBoosterRushCurrentCounter);

    public static bool IsGamplayRunning() => MyDB.GetIntData(KeyGameplayStart) == 1;

    public static void ResetCounter()
    {
        if (IsBoosterRushUnlockedAndActive)
            MyDB.SETDATA(KeyBoosterRushCurrentCounter, 0);
    }

    public static void SetGameplayStatus(bool value)
    {
        if (IsBoosterRushUnlockedAndActive)
            MyDB.SETDATA(KeyGameplayStart, value ? 1 : 0);
    }

    /// <summary>A won level: one more, up to the last target, and the day's reports.</summary>
    public static void IncreaseCounter()
    {
        if (!IsBoosterRushUnlockedAndActive || targetValues.Count == 0)
            return;
        var counter = CurrentCounter;
        if (counter >= targetValues[^1])
            return;
        MyDB.SETDATA(KeyBoosterRushCurrentCounter, counter + 1);
        BoosterRushEventController.CompletEvent();
        BoosterRushEventController.StartEvent();
    }

    /// <summary>The tier reached: 2 from the third target, 1 from the second, else 0, also below the first.</summary>
    public static int BoostersRunTimeIndex()
    {
        var counter = CurrentCounter;
        return targetValues.Count > 2 && counter >= targetValues[2] ? 2
            : targetValues.Count > 1 && counter >= targetValues[1] ? 1
            : 0;
    }

    /// <summary>The seconds the free boosters run in a level, by the tier reached; the last entry past the list's end.</summary>
    public static float BoostersRunTime()
    {
        if (BoosterRushDDOL.Instance?._Data._BoostersRunTime is not { Count: > 0 } times)
            return FallbackRunTime;
        return times[Math.Min(BoostersRunTimeIndex(), times.Count - 1)];
    }

    /// <summary>Whether the booster is free now: the rush runs, it has three targets, and the booster's is reached.</summary>
    public static bool CanApplyBooster(SelectBoosterKey key)
    {
        if (!IsBoosterRushUnlockedAndActive || targetValues.Count != 3)
            return false;
        var tier = key switch
        {
            SelectBoosterKey.NoBurnBoosterStorage => 0,
            SelectBoosterKey.InstaCookBoosterStorage => 1,
            SelectBoosterKey.AutoServeBoosterStorage => 2,
            _ => -1,
        };
        return tier >= 0 && CurrentCounter >= targetValues[tier];
    }

    // A failing query counts as a rush that is not on, so no booster is free by mistake.
    private static bool Safely(Func<string, bool> query)
    {
        try
        {
            return query(DBKeys.BoosterRushEvent);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(failure.Message);
            return false;
        }
    }
}
