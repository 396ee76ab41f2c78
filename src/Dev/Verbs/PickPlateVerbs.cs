namespace Brisketvale.Dev;

/// <summary>Playing Pick Plate. The verbs run inside the game.</summary>
public static class PickPlateVerbs
{
    /// <summary>A Friday on the map of a player who has reached Pick Plate.</summary>
    public static Save OnMap => Saves.OnMap(24) with { Launch = LevelEventVerbs.Friday };

    private static PickPlateEvent_PlayAreaController Game => PickPlateEvent_PlayAreaController.instance!;

    extension(HeadlessGame game)
    {
        /// <summary>Opens the entry popup from the map button.</summary>
        public HeadlessGame OpenPickPlate() => game.OpenEvent(PickPlateEventStartCheck.Key).Wait(0.5);

        /// <summary>Lifts the lid of a plate that holds good food, or bad food, and waits until the item has landed.</summary>
        public HeadlessGame PickPlate(bool isGood = true)
        {
            var plate = game.Get(() =>
                Array.FindIndex(
                    Game.PlateRewardItemImages,
                    item => (item.collectedReward.rewardType != RewardType.BadFood) == isGood
                )
            );
            if (plate < 0)
                throw new PlayException(
                    $"No plate holds {(isGood ? "good" : "bad")} food on level {game.Get(() => Game.LevelIncCounter)}."
                );
            return game.Tap($"Lid{plate + 1}/Cover").Wait(2.2);
        }

        /// <summary>Picks good food until the game reaches <paramref name="level"/>.</summary>
        public HeadlessGame PlayToLevel(int level)
        {
            while (game.Get(() => Game.LevelIncCounter) < level)
                game.PickPlate();
            return game;
        }
    }
}
