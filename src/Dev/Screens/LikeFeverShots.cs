/*
 * Describes screenshots of Like Fever in its successive states, chosen by the save: no group yet,
 * a group from this week, a group from last week with something to claim, and an event that has
 * ended. Most scripts open the event's popup, and the side panel shots open the start panel of
 * level 17 instead.
 */
namespace Brisketvale.Dev;

/// <summary>Like Fever's info popup, play area and side panel.</summary>
public sealed class LikeFeverShots : IShots
{
    /// <summary>
    /// A group dated here belongs to the week before the one the shots take place in, which gives
    /// the claim shot a finished round.
    /// </summary>
    private static readonly DateTime LastMonday = LikeFeverVerbs.Monday.AddDays(-7);

    /// <summary>
    /// The finished shot launches at 23:59 on the day after Monday, with Date dropping any time of
    /// day first, and waits 90 seconds, so the clock passes midnight while the game is open. It
    /// then opens the play area itself.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("like-fever-info", LikeFeverVerbs.Seen, game => game.OpenLikeFever()),
            new("like-fever-play", LikeFeverVerbs.Seen, game => game.OpenLikeFever().Tap("StartButton").Wait(3)),
            new(
                "like-fever-running",
                LikeFeverVerbs.Seen.WithGroup(LikeFeverVerbs.Monday, 6, 9, 4, 2, 0),
                game => game.OpenLikeFever()
            ),
            new(
                "like-fever-running-longest",
                LikeFeverVerbs.Seen.AtLongest().WithGroup(LikeFeverVerbs.Monday, 6, 9, 4, 2, 0),
                game => game.InLongestTeam().OpenLikeFever()
            ),
            new(
                "like-fever-claim",
                LikeFeverVerbs.Seen.WithGroup(LastMonday, 20, 12, 8, 3, 0),
                game => game.OpenLikeFever()
            ),
            new(
                "like-fever-finished",
                LikeFeverVerbs.OnMap with
                {
                    Launch = LikeFeverVerbs.Monday.AddDays(1).Date.AddHours(23).AddMinutes(59),
                },
                game => game.SettleOnMap().Wait(90).Run(() => LikeFeverVerbs.Area.OpenPlayAreaPopup()).Wait(1)
            ),
            new("like-fever-side-start", LikeFeverVerbs.Seen, game => game.SettleOnMap().OpenStartPanel(17).Wait(1)),
            new(
                "like-fever-side-hint",
                LikeFeverVerbs.Seen,
                game => game.SettleOnMap().OpenStartPanel(17).Wait(1).Tap("Strip/Info").Wait(1.5)
            ),
            new(
                "like-fever-side",
                LikeFeverVerbs.Seen.WithGroup(LikeFeverVerbs.Monday, 6, 9, 4, 2, 0),
                game => game.SettleOnMap().OpenStartPanel(17).Wait(1)
            ),
        ];
}
