/*
 * Describes screenshots of a running level as a list of shots, each pairing a name with a save to
 * start from and a script that drives the headless game to the moment to capture. The welcome and
 * intro shots load a shipped level and stop early in it. The rush shots go through Rush, which
 * opens a level with a changed config so that the same customers and orders turn up, and returns
 * the game so that callers can chain further taps and waits.
 */
namespace Brisketvale.Dev;

/// <summary>A level's opening, and the thick of it.</summary>
public sealed class LevelShots : IShots
{
    /// <summary>
    /// The property builds a fresh list on each read, but the scripts in it run only when a shot is
    /// taken. The level number appears twice in a level shot, in the save and in the script, and
    /// the two must agree: Before(10) goes with Rush(game, 10, ...).
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("level-welcome", LevelVerbs.Before(11), game => game.LoadLevel(11).Wait(2)),
            new(
                "level-intro",
                LevelVerbs.Before(9).With(() => SPrefs.SetString("NewTruckPunjab", "Done")),
                game => game.LoadLevel(9, 3).Wait(0.6)
            ),
            new(
                "level-intro-likes",
                LevelVerbs.Before(2).With(() => SPrefs.SetString("NewTruckPunjab", "Done")),
                game => game.LoadLevel(2).Wait(0.6)
            ),
            new("level-boosters", Saves.OnMap(8).With(DBKeys.GameTotalCoins, 0).With(NoBurn, 2).With(TwoX, 2), Boosted),
            new("level-rush", LevelVerbs.Before(10), game => Rush(game, 10, LevelTarget.COINS, MainConstraint.TIME)),
            new(
                "level-rush-paused",
                LevelVerbs.Before(10),
                game => Rush(game, 10, LevelTarget.COINS, MainConstraint.TIME).Tap("pause").Wait(1.5)
            ),
            new(
                "level-rush-touch-mode",
                LevelVerbs.Before(10),
                game =>
                    Rush(game, 10, LevelTarget.COINS, MainConstraint.TIME)
                        .Tap("pause")
                        .Wait(1.5)
                        .Tap("Touch mode/trash")
                        .Wait(1.5)
            ),
            // A chain of serves while every booster is on: the combo's meter and the boosters' badges side by side.
            new(
                "level-rush-boosted",
                LevelVerbs.Before(10),
                game =>
                    Rush(game, 10, LevelTarget.COINS, MainConstraint.TIME)
                        .Run(() =>
                        {
                            // Shows each booster's node directly, as nothing in this shot's save
                            // stocks or picks one. The loop covers the whole enum, so a value
                            // added to SelectBoosterKey also needs a position with a node here.
                            foreach (var key in Enums.Values<SelectBoosterKey>())
                                BoosterHandler.instance!.GetPosition(key).Node.Show();
                        })
                        .Frames(2)
            ),
            new(
                "level-last-customers",
                LevelVerbs.Before(25),
                game => Rush(game, 25, LevelTarget.LIKES, MainConstraint.CUSTOMERS)
            ),
        ];

    /// <summary>
    /// These two keys both stock the save, two of each, and pick the boosters on the start panel.
    /// Sharing the constants keeps what is chosen the same as what is owned.
    /// </summary>
    private const string NoBurn = DBKeys.NoBurnBoosterStorage;
    private const string TwoX = DBKeys.TwoXBoosterStorage;

    /// <summary>The banner that shows the boosters chosen on the start panel as the level begins.</summary>
    private static void Boosted(HeadlessGame game) =>
        game.PlayWithBoosters(NoBurn, TwoX).UntilSees("Boosters on!").Wait(1.5);

    /// <summary>Four customers in every mood, just after a serve.</summary>
    public static HeadlessGame Rush(HeadlessGame game, int level, LevelTarget target, MainConstraint limit) =>
        game.OpenLevel(
                level,
                change: config =>
                    config with
                    {
                        levelTarget = target,
                        targetValue = target == LevelTarget.COINS ? 60 : 4,
                        mainConstraint = limit,
                        constraintValue = limit == MainConstraint.TIME ? 105 : 4,
                        specialConstraint = SpecialConstraint.NO_DUSTBIN,
                        initialCustomerSpawns = 4,
                        customerWaitTime = 200,
                        orders =
                        [
                            new(new(2), new(6), new(5)),
                            new(new(1), new(3), new(6)),
                            new(new OrderItem(4)),
                            new(new(5), new(3)),
                        ],
                    }
            )
            .UntilCustomers(4)
            .CookAndServe("1")
            .Run(() =>
            {
                // Set after the serve, so that these are the fills the last wait starts from. Zip
                // pairs by position and stops at the shorter side: the first customer gets 0.9 and
                // the fourth 0.12, while with only three customers present 0.12 would go unused.
                foreach (var (customer, patience) in LevelVerbs.Customers.Zip([0.9f, 0.7f, 0.4f, 0.12f]))
                    customer.MyFillAmount = patience;
            })
            .Wait(2);
}
