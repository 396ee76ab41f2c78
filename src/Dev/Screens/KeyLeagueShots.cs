/*
 * Lists the shots of Key League from its map button to its claim. Most saves come from WithLeague,
 * where the days since the start, the player's keys and the bots' keys decide which state of the
 * popup AwaitKeyLeague arrives at.
 */
namespace Brisketvale.Dev;

/// <summary>Key League's button, info popup, running and finished leagues, claim and hint.</summary>
public sealed class KeyLeagueShots : IShots
{
    /// <summary>
    /// A league begun 1 day ago is shown running, and one begun 7 days ago is shown ended. With
    /// bots at 9, 3 and 2, five keys put the player second, for the claim, while zero keys put the
    /// player last, for the continue shot. The paid shot starts like the claim and presses its
    /// button. The finished shot has no league in its save: it swaps the event calendar and opens
    /// the play area popup directly.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "key-league-map-button",
                KeyLeagueVerbs.WithLeague(daysAgo: 1, keys: 3, botKeys: [5, 2]),
                game => game.SettleOnMap().BringIntoView($"{KeyLeagueEventStartCheck.Key}/Unlocked").Wait(1.5)
            ),
            new("key-league-info", KeyLeagueVerbs.OnMap, game => game.AwaitKeyLeague()),
            new("key-league-new", KeyLeagueVerbs.OnMap, game => game.AwaitKeyLeague().Tap("PlayButton").Wait(2)),
            new(
                "key-league-running",
                KeyLeagueVerbs.WithLeague(daysAgo: 1, keys: 4, botKeys: [9, 6, 4, 2, 1]),
                // With the team hub that the title makes, by which the player's own row stands out.
                game => game.WithHub().AwaitKeyLeague()
            ),
            new(
                "key-league-claim",
                KeyLeagueVerbs.WithLeague(daysAgo: 7, keys: 5, botKeys: [9, 3, 2]),
                game => game.AwaitKeyLeague()
            ),
            new(
                "key-league-continue",
                KeyLeagueVerbs.WithLeague(daysAgo: 7, keys: 0, botKeys: [9, 3, 2]),
                game => game.AwaitKeyLeague()
            ),
            new(
                "key-league-paid",
                KeyLeagueVerbs.WithLeague(daysAgo: 7, keys: 5, botKeys: [9, 3, 2]),
                game => game.AwaitKeyLeague().Tap("ClaimButton").Wait(1.5)
            ),
            new(
                "key-league-finished",
                KeyLeagueVerbs.OnMap.WithContent(EventCalendar.File, KeyLeagueVerbs.EndedOnThursday),
                game => game.SettleOnMap().Run(() => Keyleague_PlayAreaPopupController.instance!.OpenPopup()).Wait(1.5)
            ),
            new(
                "key-league-hint",
                KeyLeagueVerbs.WithLeague(daysAgo: 1, keys: 4, botKeys: [9, 6]),
                game => game.AwaitKeyLeague().Tap("Info").Wait(1.2)
            ),
        ];
}
