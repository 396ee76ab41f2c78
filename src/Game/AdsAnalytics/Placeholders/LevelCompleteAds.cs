/*
 * Holds the two ad intervals but shows nothing: instance is null, and OnGameQuit answers false, so
 * quitting is not held up.
 */
namespace Brisketvale.Game;

/// <summary>Paces the interstitials between levels.</summary>
[Placeholder]
public sealed class LevelCompleteAds : Component
{
    public static float ShowInterstialAfter_Seconds { get; private set; } = 60;
    public static float LoadInterstialBefore_Seconds { get; private set; } = 60;

    /// <summary>
    /// One value sets both intervals, so they stay equal.
    /// </summary>
    public static void SetConfigValue(float configTime) =>
        ShowInterstialAfter_Seconds = LoadInterstialBefore_Seconds = configTime;

    public static LevelCompleteAds? instance => null;
    public string intertitialAdType { get; set; } = "";

    public bool OnGameQuit() => false;

    public void OnLevelWin(int level, bool isLevelScene) { }
}
