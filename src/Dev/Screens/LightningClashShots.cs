/*
 * Describes screenshots of the duel from saves whose duel began a given number of minutes ago,
 * with set points for the player and the bot. Popup covers the shots that differ only in those
 * numbers, while the won duel and the two level shots need scripts of their own. The level shots
 * open the duel popup and close it before they open the player's highest level.
 */
namespace Brisketvale.Dev;

/// <summary>The duel's popup before, during and after a duel, and its panels in a level.</summary>
public sealed class LightningClashShots : IShots
{
    /// <summary>
    /// The minutes and points choose the state: 12 minutes in, the duel still runs, and at 31 it is
    /// over. Then 7 to 6 wins, while the lost shot uses a tie at 6 to 6. Arguments such as
    /// game.Get(...) are evaluated after the calls chained before them, so the highest level is
    /// read only once the popup is closed.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("duel-before", LightningClashVerbs.OnMap, game => game.SettleOnMap().OpenDuel()),
            Popup("duel-during", minutesAgo: 12, points: 5, botPoints: 10),
            new(
                "duel-won",
                LightningClashVerbs.OnMap.WithDuel(minutesAgo: 31, points: 7, botPoints: 6),
                // A won duel opens by itself.
                game =>
                    game.AwaitMap().CloseQueuedUntilSees(game.Get(() => Translator.Tr("You Won the Duel!"))).Wait(1.5)
            ),
            Popup("duel-lost", minutesAgo: 31, points: 6, botPoints: 6),
            new(
                "duel-level-start",
                LightningClashVerbs.OnMap.WithDuel(minutesAgo: 5, points: 2, botPoints: 20),
                game =>
                    game.SettleOnMap()
                        .OpenDuel()
                        .Tap("Close")
                        .Wait(1)
                        .OpenLevel(game.Get(() => Journey.HighestLevel))
                        .Until(() => LightningClash_GamePlayStartPanel.instance is not null, 30)
                        .Wait(0.8)
            ),
            new(
                "duel-level-won",
                LightningClashVerbs.OnMap.WithDuel(minutesAgo: 5, points: 2, botPoints: 20),
                game =>
                    game.SettleOnMap()
                        .OpenDuel()
                        .Tap("Close")
                        .Wait(1)
                        .OpenLevel(game.Get(() => Journey.HighestLevel))
                        .Win()
                        .Wait(6)
            ),
        ];

    /// <summary>The popup opened from the map over a duel of these points, begun this many minutes ago.</summary>
    private static Shot Popup(string name, int minutesAgo, int points, int botPoints) =>
        new(
            name,
            LightningClashVerbs.OnMap.WithDuel(minutesAgo, points, botPoints),
            game => game.SettleOnMap().OpenDuel().Wait(1.5)
        );
}
