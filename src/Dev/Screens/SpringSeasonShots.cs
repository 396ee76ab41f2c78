/*
 * Pictures the Spring Season's screens, each as a shot made of a name, a starting save and the
 * steps that lead a headless game to the screen. Most shots start from the same map save and vary
 * it: a saved group is added, the launch moment is moved, or the texts are set to their longest.
 * The steps are lambdas, so nothing is played while the list is built. They then open the season
 * directly, or settle on the map and open the start panel, whose side shows different content
 * depending on the save.
 */
namespace Brisketvale.Dev;

/// <summary>The Spring Season's info popup, list, hint and side panel.</summary>
public sealed class SpringSeasonShots : IShots
{
    /// <summary>
    /// Several shots share their steps and differ only in the save, so a change to one save changes
    /// which picture comes out: side-start and side-list both open panel 20, but only the second
    /// has a saved group. The claim and continue shots both use a group dated seven days ago, with
    /// 60 as the first figure for the claim and 30 for the other. The finished shot launches four
    /// seconds before the window's end and closes queued popups until "Finished" is seen, so the
    /// season runs out during play.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "spring-season-map-button",
                SpringSeasonVerbs.OnMap,
                game => game.SettleOnMap().BringIntoView($"{SpringSeasonStartCheck.Key}/Unlocked").Wait(1)
            ),
            new("spring-season-info", SpringSeasonVerbs.OnMap, game => game.AwaitSpringSeasonInfo()),
            new("spring-season-list", SpringSeasonVerbs.OnMap, game => game.StartSpringSeason()),
            new(
                "spring-season-ranked",
                SpringSeasonVerbs.OnMap.With(() => SpringSeasonVerbs.SaveGroup(60, 40)),
                game => game.OpenSpringSeason().Wait(1)
            ),
            new(
                "spring-season-ranked-longest",
                SpringSeasonVerbs.OnMap.AtLongest().With(() => SpringSeasonVerbs.SaveGroup(60, 40)),
                game => game.InLongestTeam().OpenSpringSeason().Wait(1)
            ),
            new(
                "spring-season-claim",
                SpringSeasonVerbs.OnMap.With(() => SpringSeasonVerbs.SaveGroup(60, 40, daysAgo: 7)),
                game => game.AwaitMap().CloseQueuedUntilSees(game.Get(() => Translator.Tr("Your place"))).Wait(1)
            ),
            new(
                "spring-season-finished",
                SpringSeasonVerbs.OnMap with
                {
                    Launch = SpringSeasonVerbs.WindowEnd.AddSeconds(-4),
                },
                game => game.AwaitMap().CloseQueuedUntilSees("Finished").Wait(1)
            ),
            new(
                "spring-season-continue",
                SpringSeasonVerbs.OnMap.With(() => SpringSeasonVerbs.SaveGroup(30, 40, daysAgo: 7)),
                game => game.OpenSpringSeason().Wait(1)
            ),
            new(
                "spring-season-hint",
                SpringSeasonVerbs.OnMap,
                game => game.AwaitSpringSeasonInfo().Tap("Info").Wait(1.2)
            ),
            new(
                "spring-season-side-start",
                SpringSeasonVerbs.OnMap,
                game => game.SettleOnMap().OpenStartPanel(20).Wait(1)
            ),
            new(
                "spring-season-side-list",
                SpringSeasonVerbs.OnMap.With(() => SpringSeasonVerbs.SaveGroup(60, 40)),
                game => game.SettleOnMap().OpenStartPanel(20).Wait(1)
            ),
            new(
                "spring-season-side-help",
                Saves.OnMap(35) with
                {
                    Launch = LevelEventVerbs.Friday,
                },
                game =>
                    game.Run(() => StaticGameVariables.GameFailed = true).AwaitMap().UntilSees("Let Us Help").Wait(1)
            ),
            new(
                "spring-season-side-gift-box",
                SpringSeasonVerbs.OnMap,
                game =>
                    game.SettleOnMap()
                        .OpenStartPanel(20)
                        .Wait(1)
                        .Run(() => GiftsController.Create(5).Spawn(OpenPopupContainer.instance!.popupParent))
                        .Wait(2)
            ),
            // On an odd level the start panel recommends an upgrade, which slides out on the strip's side.
            new(
                "spring-season-side-upgrade",
                Saves.OnMap(19) with
                {
                    Launch = LevelEventVerbs.Friday,
                },
                game => game.SettleOnMap().OpenStartPanel(19).Wait(1)
            ),
        ];
}
