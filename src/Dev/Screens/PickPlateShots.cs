/*
 * Supplies the pictures of the Pick Plate event as named shots, each pairing a save with a script
 * that drives the game to the state to be shown. The first script only settles on the map, and the
 * others start from OpenPickPlate. Those that go on to play tap "Play for free" and wait 1.5
 * before they touch anything else. Each shot spells out its whole path from its own save, so a
 * change to one leaves the others as they were.
 */
namespace Brisketvale.Dev;

/// <summary>Pick Plate's entry, play area, continue and result.</summary>
public sealed class PickPlateShots : IShots
{
    /// <summary>
    /// The paid entry has the same script as the plain one and differs only in its save, on which
    /// MarkFreeGameUsed is applied. The result is reached by Exit and then Claim, with a wait after
    /// each. Taps go by label or node name, so a renamed button has to be renamed here too.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "pickplate-map-button",
                PickPlateVerbs.OnMap,
                game => game.SettleOnMap().BringIntoView($"{PickPlateEventStartCheck.Key}/Unlocked").Wait(1)
            ),
            new("pickplate-entry", PickPlateVerbs.OnMap, game => game.OpenPickPlate().Wait(1)),
            new(
                "pickplate-paid-entry",
                PickPlateVerbs.OnMap.With(PickPlateEventFreePlayController.MarkFreeGameUsed),
                game => game.OpenPickPlate().Wait(1)
            ),
            new(
                "pickplate-play",
                PickPlateVerbs.OnMap,
                game => game.OpenPickPlate().Tap("Play for free").Wait(1.5).PlayToLevel(3).PickPlate().Wait(0.6)
            ),
            new(
                "pickplate-reveal",
                PickPlateVerbs.OnMap,
                game => game.OpenPickPlate().Tap("Play for free").Wait(1.5).PickPlate().Tap("Lid2/Cover").Wait(0.9)
            ),
            new(
                "pickplate-continue",
                PickPlateVerbs.OnMap,
                game =>
                    game.OpenPickPlate().Tap("Play for free").Wait(1.5).PlayToLevel(2).PickPlate(isGood: false).Wait(1)
            ),
            new(
                "pickplate-exit",
                PickPlateVerbs.OnMap,
                game => game.OpenPickPlate().Tap("Play for free").Wait(1.5).PlayToLevel(3).Tap("Exit").Wait(1)
            ),
            new(
                "pickplate-result",
                PickPlateVerbs.OnMap,
                game =>
                    game.OpenPickPlate()
                        .Tap("Play for free")
                        .Wait(1.5)
                        .PlayToLevel(4)
                        .Tap("Exit")
                        .Wait(1)
                        .Tap("Claim")
                        .Wait(1)
            ),
            new(
                "pickplate-hint",
                PickPlateVerbs.OnMap,
                game => game.OpenPickPlate().Tap("Play for free").Wait(1.5).Tap("info").Wait(1.2)
            ),
        ];
}
