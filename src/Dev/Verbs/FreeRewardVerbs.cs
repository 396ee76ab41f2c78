namespace Brisketvale.Dev;

/// <summary>Getting about the free-rewards panel as a player does. The verbs run inside the game.</summary>
public static class FreeRewardVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>Opens the free-rewards panel, scrolls its cards until the button is in reach, and taps it.</summary>
        public HeadlessGame OpenFromFreeRewards(string button) =>
            game.Tap("FreeRewardsButton").Wait(1.5).BringCardIntoView(button).Tap(button).Wait(1.5);

        /// <summary>Drags the open free-rewards panel's cards along until the button is in reach.</summary>
        public HeadlessGame BringCardIntoView(string button)
        {
            for (var turn = 0; turn < 12 && !game.Get(() => Sight.CanReach(button)); turn++)
                game.Drag(new(1300, 540), new(700, 540)).Wait(0.5);
            return game;
        }
    }
}
