/*
 * Lists shots of Car Race from its map button to its trophy, and of its panel beside the start
 * panel. The saves come from CarRaceVerbs: OnMap for the button, the info popup and the start, and
 * OnMapRacing with a number for a race under way. The steps then open the race itself, or the
 * start panel of level 14 for the side panel.
 */
namespace Brisketvale.Dev;

/// <summary>Car Race's info popup, race, claim, hint and side panel.</summary>
public sealed class CarRaceShots : IShots
{
    /// <summary>
    /// PaceBots is called before OpenCarRace, so the bots have their pace when the race is first
    /// drawn. The claim and the trophy share the save OnMapRacing(15), and the trophy goes one tap
    /// on ClaimRace further. The side hint names its button by a path from CarRaceSidePanel, where
    /// the race's own hint needs only the name. The invitation starts from OnMap, with no race
    /// running, and marks the event as opened once.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "car-race-map-button",
                CarRaceVerbs.OnMap,
                game => game.SettleOnMap().BringIntoView($"{CarRaceEventStartCheck.Key}/Unlocked").Wait(1)
            ),
            new("car-race-info", CarRaceVerbs.OnMap, game => game.AwaitCarRaceInfo().Wait(1)),
            new(
                "car-race-start",
                CarRaceVerbs.OnMap,
                game => game.AwaitCarRaceInfo().Wait(0.6).Tap("InfoButton").Wait(2.5)
            ),
            new(
                "car-race-running",
                CarRaceVerbs.OnMapRacing(7),
                game => game.SettleOnMap().PaceBots(4, 1).PaceBots(9, 3).OpenCarRace().Wait(2)
            ),
            new("car-race-claim", CarRaceVerbs.OnMapRacing(15), game => game.OpenCarRace().Wait(2.5)),
            new(
                "car-race-trophy",
                CarRaceVerbs.OnMapRacing(15),
                game => game.OpenCarRace().Wait(1.5).Tap("ClaimRace").Wait(1.5)
            ),
            new("car-race-hint", CarRaceVerbs.OnMapRacing(3), game => game.OpenCarRace().Wait(1).Tap("info").Wait(1.2)),
            new(
                "car-race-side-panel",
                CarRaceVerbs.OnMapRacing(3),
                game => game.SettleOnMap().OpenStartPanel(14).Wait(1)
            ),
            new(
                "car-race-side-hint",
                CarRaceVerbs.OnMapRacing(3),
                game =>
                    game.SettleOnMap().OpenStartPanel(14).Wait(1).Tap("CarRaceSidePanel/Inner/Column/info").Wait(1.5)
            ),
            new(
                "car-race-side-boosters",
                CarRaceVerbs.OnMapRacing(3),
                game => game.SettleOnMap().OpenStartPanel(14).Wait(1).Tap("BoosterInfo").Wait(1)
            ),
            new(
                "car-race-side-invitation",
                CarRaceVerbs.OnMap.With(() => CheckEventActivateDeActivate.SetIsOpenOnce(CarRaceEventStartCheck.Key)),
                game => game.SettleOnMap().OpenStartPanel(14).Wait(1)
            ),
        ];
}
