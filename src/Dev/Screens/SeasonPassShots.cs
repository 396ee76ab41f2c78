/*
 * Shoots the season pass from one save, whose launch time is pinned so that the pictures do not
 * depend on the day they are taken. The scripts settle on the map and open the pass first; help
 * and purchase then tap a button, while the summary is handed its rewards directly, with no season
 * played to its end.
 */
namespace Brisketvale.Dev;

/// <summary>The Vodu Dedi: its panel, the premium track's purchase panel, and the season summary.</summary>
public sealed class SeasonPassShots : IShots
{
    /// <summary>
    /// Marked as UTC, so the moment does not shift with the machine's time zone.
    /// </summary>
    private static readonly DateTime InPeriod = new(2027, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>On the map in March, with 16 stars won: row 5 reached.</summary>
    private static Save OnMap =>
        Saves
            .OnMap(10)
            .With(() =>
            {
                MyDB.SETDATA(DBKeys.seasonPassCollectedKeyCount + DBKeys.CookPass, 16);
                // The date in this ID falls after InPeriod, so neither should be moved without a
                // look at the other.
                SPrefs.SetString(DBKeys.seasonPassActiveID + DBKeys.CookPass, "QWSP#03/25/2027 00:00:00#");
            }) with
        {
            Launch = InPeriod,
        };

    public IEnumerable<Shot> Shots =>
        [
            new("pass", OnMap, game => game.SettleOnMap().OpenPass()),
            new("pass-help", OnMap, game => game.SettleOnMap().OpenPass().Tap("PassHelp").Wait(1.5)),
            new("pass-purchase", OnMap, game => game.SettleOnMap().OpenPass().Tap("ActivatePass").Wait(1)),
            new(
                "pass-summary",
                OnMap,
                game =>
                    game.SettleOnMap()
                        .OpenPass()
                        .Run(() =>
                            SeasonPassVerbs
                                .Pass.GetSeasonPassPanel()!
                                .seasonPassCollectionSummaryView.OnShowSeasonPassCollectionSummary(
                                    new() { rewards = [new(RewardType.Coin, 330), new(RewardType.Diamond, 13)] }
                                )
                        )
                        .Wait(1)
            ),
        ];
}
