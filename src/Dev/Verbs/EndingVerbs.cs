namespace Brisketvale.Dev;

/// <summary>Quick ways to the end of a running level. The verbs run inside the game.</summary>
public static class EndingVerbs
{
    private static GameController Level => LevelVerbs.Level;

    /// <summary>Makes a level into a timed one that asks for twelve dishes.</summary>
    public static LevelConfig TwelveDishes(LevelConfig level) =>
        level with
        {
            levelTarget = LevelTarget.DISHES,
            targetValue = 12,
            mainConstraint = MainConstraint.TIME,
            constraintValue = 60,
            specialConstraint = SpecialConstraint.NO_BURN,
        };

    extension(HeadlessGame game)
    {
        /// <summary>Credits the whole target, and stops as the complete panel opens.</summary>
        public HeadlessGame Win() =>
            game.Run(() =>
            {
                var target = (int)Level.TargetValue;
                Level.AddDishesToPocket(target);
                Level.AddLikesToPocket(target);
                if (Level.Coin.Active)
                    Level.AddCoinsToPocket(target);
                if (!Level.IsTimed)
                    GameCompleteManager.instance!.GameCompleted();
                game.Until(() => GameCompleteManager.instance!.IsGameCompleted);
            });

        /// <summary>Ends a timed level's countdown, and waits for the offer.</summary>
        public HeadlessGame RunOutOfTime() =>
            game.Run(() => Level.mainconstraintvalue = 0)
                .Until(() => ExtraChanceScript.instance!.IsHoldingLevel)
                .Wait(1);

        /// <summary>Sends a level's last customer away short of the target, and waits for the offer.</summary>
        public HeadlessGame RunOutOfCustomers() =>
            game.Run(() => GameCompleteManager.instance!.GameCompleted())
                .Until(() => ExtraChanceScript.instance!.IsHoldingLevel)
                .Wait(1);

        /// <summary>Runs a level out and declines the offer, which opens the failed panel.</summary>
        public HeadlessGame Lose() =>
            (game.Get(() => Level.IsTimed) ? game.RunOutOfTime() : game.RunOutOfCustomers()).Tap("Close").Wait(1);
    }
}
