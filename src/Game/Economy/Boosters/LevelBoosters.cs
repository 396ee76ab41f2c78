/*
 * Answers questions about a booster key, such as its reward, timer, picture and whether it is
 * chosen, so that callers need no switch of their own. The values that differ by booster go
 * through Pick, whose arguments must come in the order no burn, double coins, insta cook, auto
 * serve. Nothing is stored here; flags are read anew at each call.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;
using static Brisketvale.Game.Core.SelectBoosterKey;

namespace Brisketvale.Game.Economy;

/// <summary>What each of the four whole-level boosters stands for.</summary>
public static class LevelBoosters
{
    private static AlwaysAliveScript Context => AlwaysAliveScript.instance;

    extension(SelectBoosterKey key)
    {
        public RewardType Reward =>
            key.Pick(RewardType.NoBurn, RewardType.TwoXCoin, RewardType.InstaCook, RewardType.AutoServeBooster);

        public TimerKeys UnlimitedTimer =>
            key.Pick(
                TimerKeys.NoburnTimer,
                TimerKeys.TwoXCoinTimer,
                TimerKeys.InstaCookTimer,
                TimerKeys.AutoServeTimer
            );

        public Picture Picture => RewardSpriteController.GetRewardSprite(key.Reward)!;

        // The timer is looked up by the name of its enum member, so renaming a member would make
        // this look for another saved entry.
        public bool IsUnlimited => !MyDB.IsTimerExpired(key.UnlimitedTimer.ToString());

        public bool IsFromRush => BoosterRushEventStaticData.CanApplyBooster(key);

        /// <summary>Chosen for the level that is being played.</summary>
        public bool IsChosen =>
            key.Pick(Context.ThisNoBurn, Context.ThisTwoX, Context.ThisInstaCook, Context.ThisAutoServeBooster);

        /// <summary>The player spent one of their own on this level, although the booster rush supplies it.</summary>
        public bool IsForced =>
            key.Pick(
                Context.ThisNoBurn_ForceFully,
                Context.ThisTwoX_ForceFully,
                Context.ThisInstaCook_ForceFully,
                Context.ThisAutoServeBooster_ForceFully
            );

        public bool IsOnIn(GameController level) =>
            key.Pick(level.NoBurnBooster, level.TwoXBooster, level.InstaCookBooster, level.AutoServeBooster);

        // The arguments are worked out before the choice, so a call reads all four values. A key
        // that is not named in the switch, such as a newly added one, gets the noBurn value.
        private T Pick<T>(T noBurn, T twoX, T instaCook, T autoServe) =>
            key switch
            {
                TwoXBoosterStorage => twoX,
                InstaCookBoosterStorage => instaCook,
                AutoServeBoosterStorage => autoServe,
                _ => noBurn,
            };
    }
}
