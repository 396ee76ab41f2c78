using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The springs that the level being prepared or played earns for the Spring Season: 20 for each booster chosen before
/// the level, 10 for each booster used in it while the season is on. It lives in memory from one opening of the
/// level-start panel to the next, so a level played again without reopening the panel keeps its counts. It also tells
/// the win panel which boosters the level used, for the achievements.
/// </summary>
public static class SpringBoosterCountCollecter
{
    private const int PerPreLevelBooster = 20;

    /// <summary>Springs of the in-level uses made while the season was on.</summary>
    public static int TotatSpringCount { get; private set; }

    public static bool IsNoBurnUsed { get; private set; }
    public static bool IsInstaCookUsed { get; private set; }
    public static bool IsTwoXCoinUsed { get; private set; }
    public static bool IsAutoServeBoosterUsed { get; private set; }
    public static bool IsMagicBoosterUsed { get; set; }
    public static bool IsInstaServeUsed { get; set; }

    /// <summary>In-level booster uses, whether or not the season is on.</summary>
    public static int BoosterUsed { get; private set; }

    /// <summary>
    /// The level's springs: none unless the season is on and the player has a group; the pre-level boosters count as
    /// they stand when this is read.
    /// </summary>
    public static int GetScore =>
        IsSeasonOn && SPrefs.HasKey(DBKeys.SpringDataKey)
            ? TotatSpringCount + PerPreLevelBooster * IsAnyBoosterUsed()
            : 0;

    private static bool IsSeasonOn => CheckEventActivateDeActivate.IsEventUnlockedAndActive(DBKeys.SpringSeasonEvent);

    public static void ResetScore()
    {
        (TotatSpringCount, BoosterUsed) = (0, 0);
        (IsNoBurnUsed, IsInstaCookUsed, IsTwoXCoinUsed, IsAutoServeBoosterUsed) = (false, false, false, false);
        (IsMagicBoosterUsed, IsInstaServeUsed) = (false, false);
    }

    /// <summary>One use of an in-level booster, worth <paramref name="count"/> springs while the season is on.</summary>
    public static void AddScore(int count)
    {
        BoosterUsed++;
        if (IsSeasonOn)
            TotatSpringCount += count;
    }

    public static void SetBoosterActiveDeactive(SelectBoosterKey rewardType, bool isActive)
    {
        switch (rewardType)
        {
            case SelectBoosterKey.NoBurnBoosterStorage:
                IsNoBurnUsed = isActive;
                break;
            case SelectBoosterKey.TwoXBoosterStorage:
                IsTwoXCoinUsed = isActive;
                break;
            case SelectBoosterKey.InstaCookBoosterStorage:
                IsInstaCookUsed = isActive;
                break;
            case SelectBoosterKey.AutoServeBoosterStorage:
                IsAutoServeBoosterUsed = isActive;
                break;
        }
    }

    public static bool IsBoosterUsedInGamePlay(RewardType reward) =>
        reward switch
        {
            RewardType.MagicBooster => IsMagicBoosterUsed,
            RewardType.InstaServe => IsInstaServeUsed,
            RewardType.InstaCook => IsInstaCookUsed,
            RewardType.NoBurn => IsNoBurnUsed,
            RewardType.TwoXCoin => IsTwoXCoinUsed,
            RewardType.AutoServeBooster => IsAutoServeBoosterUsed,
            _ => false,
        };

    /// <summary>How many of the four pre-level boosters were chosen, from 0 to 4.</summary>
    public static int IsAnyBoosterUsed() =>
        new[] { IsNoBurnUsed, IsInstaCookUsed, IsTwoXCoinUsed, IsAutoServeBoosterUsed }.Count(used => used);
}
