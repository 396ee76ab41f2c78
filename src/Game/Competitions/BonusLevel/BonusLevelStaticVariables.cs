using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The bonus score, the number of bonus rounds won, which keeps growing across weeks; and the news that screens switch
/// between the bonus look and the normal one.
/// </summary>
public static class BonusLevelStaticVariables
{
    public delegate void OnBonusLevelDesignChange(bool value);

    /// <summary>The save key of the bonus score.</summary>
    public static string currentLevelKey => DBKeys.BonusLevelScore;

    /// <summary>Raised with true when screens turn to the bonus look, false when they turn back.</summary>
    public static event OnBonusLevelDesignChange? onBonusLevelDesignChange;

    public static int GetCurrentScore() => SPrefs.GetInt(currentLevelKey);

    /// <summary>The round to play: one past the rounds won.</summary>
    public static int GetCurrentLevel() => GetCurrentScore() + 1;

    /// <summary>Stores the bonus score, despite the name: a won round stores the score plus one.</summary>
    public static void SetCurrentLevel(int level) => SPrefs.SetInt(currentLevelKey, level);

    public static void ResetBonusLevel() => SetCurrentLevel(1);

    public static void RaiseOnBonusLevelStatusUpdate(bool value) => onBonusLevelDesignChange?.Invoke(value);
}
