/*
 * Lists shots of the task board, the achievements and their banner, all from the map at level 7.
 * The board's shots change tasks after it is open, while the achievements' progress is put into
 * the save beforehand.
 */
namespace Brisketvale.Dev;

/// <summary>The daily task board, the achievements popup and the banner of a new achievement.</summary>
public sealed class DailyShots : IShots
{
    /// <summary>
    /// Rows count from zero: the first shot completes row 0 and stores 40 for row 1. SETDATA is
    /// followed by CheckForClaimReadyInStart so that the open board takes the stored value into
    /// account. The claimed shot taps Claim twice, with a second between the taps. The banner's
    /// wait is only 0.3 seconds, to catch it soon after its text appears.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "daily-board",
                Saves.OnMap(7),
                game =>
                    game.SettleOnMap()
                        .OpenTaskBoard()
                        .CompleteTask(0)
                        .Run(() => MyDB.SETDATA(DailyTaskMaster.instance!.Rows.ElementAt(1).MyKey, 40))
                        .Run(() => DailyTaskMaster.instance!.CheckForClaimReadyInStart())
                        .Wait(1)
            ),
            new(
                "daily-board-claimed",
                Saves.OnMap(7).With(DBKeys.GameTotalDiamonds, 20),
                game =>
                    game.SettleOnMap()
                        .OpenTaskBoard()
                        .Tap("SwapForDiamonds")
                        .Wait(2)
                        .CompleteTask(1)
                        .Tap("Claim")
                        .Wait(1)
                        .Tap("Claim")
                        .Wait(3)
            ),
            new(
                "daily-achievements",
                Saves
                    .OnMap(7)
                    .WithAchievements(
                        (Achievements.ServeCustomers, 60),
                        (Achievements.EarnCoins, 1500),
                        (Achievements.UseCandy, 1)
                    ),
                game => game.SettleOnMap().OpenAchievements().Wait(1)
            ),
            new(
                "daily-banner",
                Saves.OnMap(7).WithAchievements((Achievements.ServeCustomers, 60)),
                game => game.AwaitMap().Tap("Close").UntilSees("Crowd Pleaser").Wait(0.3)
            ),
        ];
}
