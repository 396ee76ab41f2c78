/*
 * Keeps no score: added points are dropped and the counts stay 0, so only the two settable flags
 * hold state.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

/// <summary>Counts the springs won in a level.</summary>
[Placeholder]
public static class SpringBoosterCountCollecter
{
    public static void ResetScore() { }

    public static void SetBoosterActiveDeactive(SelectBoosterKey key, bool isChosen) { }

    /// <summary>
    /// Keeps the last value written, even across ResetScore, and does not change what
    /// IsBoosterUsedInGamePlay answers.
    /// </summary>
    public static bool IsInstaServeUsed { get; set; }

    public static bool IsMagicBoosterUsed { get; set; }

    public static void AddScore(int score) { }

    public static int BoosterUsed => 0;

    public static int GetScore() => 0;

    public static int IsAnyBoosterUsed() => 0;

    public static bool IsBoosterUsedInGamePlay(RewardType reward) => false;
}
