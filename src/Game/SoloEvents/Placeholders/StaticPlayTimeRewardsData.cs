namespace Brisketvale.Game;

/// <summary>The minutes counted towards the play-time reward.</summary>
[Placeholder]
public static class StaticPlayTimeRewardsData
{
    public const int unlockLevel = 1;

    public static int GetLastPlayTimeInMin() => 0;

    public static void SetLastPlayTime(int timeInMin) { }

    public static bool PlayTimeRewardUnlocked() => false;
}
