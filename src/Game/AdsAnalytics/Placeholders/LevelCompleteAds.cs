namespace Brisketvale.Game;

/// <summary>Paces the interstitials between levels.</summary>
[Placeholder]
public static class LevelCompleteAds
{
    public static float ShowInterstialAfter_Seconds { get; private set; } = 60;
    public static float LoadInterstialBefore_Seconds { get; private set; } = 60;

    public static void SetConfigValue(float configTime) =>
        ShowInterstialAfter_Seconds = LoadInterstialBefore_Seconds = configTime;
}
