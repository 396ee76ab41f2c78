/*
 * Answers as a rush that is not running: zero run time, no booster to apply, no targets, and
 * status and counter calls that keep nothing.
 */
namespace Brisketvale.Game;

/// <summary>The booster rush's progress.</summary>
[Placeholder]
public static class BoosterRushEventStaticData
{
    public static float BoostersRunTime => 0;

    public static int BoostersRunTimeIndex => 0;

    public static bool CanApplyBooster(SelectBoosterKey key) => false;

    public static void SetGameplayStatus(bool value) { }

    public static int[] targetValues => [];

    public static void IncreaseCounter() { }
}
