namespace Brisketvale.Game;

/// <summary>The booster rush's progress.</summary>
[Placeholder]
public static class BoosterRushEventStaticData
{
    public static void SetGameplayStatus(bool value) { }

    public static int[] targetValues => [];

    public static void IncreaseCounter() { }
}
