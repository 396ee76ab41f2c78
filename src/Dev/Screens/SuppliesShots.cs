/*
 * Pictures the player's supplies, on the map and inside a level. Small helpers build saves that
 * differ in a single stored count, and OnMap turns a list of button names into a shot that taps
 * its way from the settled map to the popup wanted. Shots that need a level, a truck list or a
 * particular wait spell out their own steps instead.
 */
namespace Brisketvale.Dev;

/// <summary>Lives, keys, boosters and the candy store.</summary>
public sealed class SuppliesShots : IShots
{
    /// <summary>
    /// The show and badges shots run the same level with the same boosters and differ only in the
    /// wait, 1.35 against 6, so they catch an early and a later moment of one scene.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("supplies-lives-tab", WithLives(0), game => game.SettleOnMap()),
            OnMap("lives", WithLives(2), "Lives"),
            OnMap("lives-full", WithLives(5), "Lives"),
            OnMap("key-hint", Saves.OnMap(7), "KeyCounter"),
            new("supplies-keys", Saves.OnMap(7), game => game.SettleOnMap().OpenTruckList().TapTruck(2).Wait(1)),
            new(
                "supplies-boosters",
                Saves
                    .OnMap(13)
                    .With(DBKeys.NoBurnBoosterStorage, 0)
                    .With(DBKeys.TwoXBoosterStorage, 4)
                    .With(() => MyDB.AddInTimer(nameof(TimerKeys.InstaCookTimer), 45, false)),
                game => game.AwaitMap().Wait(1)
            ),
            new("supplies-show", LevelVerbs.Before(19), game => WithAllBoosters(game).Wait(1.35)),
            new("supplies-badges", LevelVerbs.Before(19), game => WithAllBoosters(game).Wait(6)),
            new(
                "supplies-out-of-booster",
                LevelVerbs.Before(19),
                game =>
                    game.OpenLevel(3, 1)
                        .Run(() => OutOfBoosterScript.instance!.OpenPanel(OutOfBoosterScript.BoosterType.MagicServe))
                        .Wait(1)
            ),
            OnMap("candy", WithCandies(3), "CandyButton"),
            OnMap("candy-storage", WithCandies(3), "CandyButton", "Storage"),
            OnMap("candy-almost-full", WithCandies(3), "CandyButton", "CollectCandy"),
            OnMap("candy-full", WithCandies(5), "CandyButton", "CollectCandy"),
            OnMap("candy-waiting", WithCandies(0), "CandyButton", "CollectCandy", "Close"),
            OnMap("backpack", Saves.OnMap(19), "Menu", "Backpack"),
            OnMap("backpack-info", Saves.OnMap(8), "Menu", "Backpack", "NoBurn"),
            // The store's boosters as a player meets them before Instant Serve opens: from the diamonds' plus.
            new(
                "supplies-shop",
                Saves.OnMap(7),
                game => game.SettleOnMap().Tap("Diamonds").Wait(1).Tap("Boosters").Wait(2)
            ),
        ];

    private static Save WithCandies(int candies) => Saves.OnMap(7).With(DBKeys.CandyBoosterStorage, candies);

    /// <summary>
    /// The flags are set once the level is loaded but before play is awaited, so the boosters are
    /// already on when play begins.
    /// </summary>
    private static HeadlessGame WithAllBoosters(HeadlessGame game) =>
        game.LoadLevel(3)
            .Run(() =>
            {
                var run = AlwaysAliveScript.instance;
                run.ThisNoBurn = run.ThisTwoX = run.ThisInstaCook = run.ThisAutoServeBooster = true;
            })
            .UntilPlaying();

    private static Save WithLives(int lives) => Saves.OnMap(7).With(DBKeys.LifeStorage, lives);

    /// <summary>
    /// Aggregate feeds the game through the buttons in order, with a wait of 2 after each tap so
    /// that the next button has time to appear. For "candy-waiting" that means CandyButton,
    /// CollectCandy, Close and 6 of waiting in all; with no buttons the shot is just the settled
    /// map.
    /// </summary>
    private static Shot OnMap(string name, Save save, params string[] buttons) =>
        new(
            $"supplies-{name}",
            save,
            game => buttons.Aggregate(game.SettleOnMap(), (played, button) => played.Tap(button).Wait(2))
        );
}
