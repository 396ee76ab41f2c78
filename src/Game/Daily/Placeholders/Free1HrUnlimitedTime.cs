namespace Brisketvale.Game;

/// <summary>The daily free hour of unlimited lives.</summary>
[Placeholder]
public static class Free1HrUnlimitedTime
{
    public static bool CheckForDailyInfiniteHeart() => false;
}
