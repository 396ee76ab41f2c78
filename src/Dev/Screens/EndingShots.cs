/*
 * Lists the shots of a level being paused, quit, won, lost or run out of time. Each shot pairs a
 * name with a starting save and a script, and every script begins with Open, which enters level 10
 * and waits two seconds before anything is pressed.
 */
namespace Brisketvale.Dev;

/// <summary>The panels that interrupt or end a level.</summary>
public sealed class EndingShots : IShots
{
    private static Save Player => LevelVerbs.Before(10).With("StreakCount", 6);

    /// <summary>
    /// The wait after Win picks the moment of the ending: 1.4 for the cheer, 4.3 for the counters,
    /// 7 before the buttons are used. The warning and failed shots play the same Lose and differ
    /// only by the flag in the save.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("ending-cheer", Player, game => Open(game).Win().Wait(1.4)),
            new("ending-counters", Player, game => Open(game).Win().Wait(4.3)),
            new("ending-doubled", Player, game => Open(game).Win().Wait(7).WatchAd("Double").Wait(1.6)),
            new(
                "ending-key",
                Player.With(() => SPrefs.SetString("IsCurretlyRunningEventDice", "Yes")),
                game => Open(game).Run(() => LevelVerbs.Level.TwoXBooster = true).Win().Wait(7)
            ),
            new("ending-streak", Player, game => Open(game).Win().Wait(7).Tap("share").Wait(1)),
            new("ending-chance", Player, game => Open(game).RunOutOfTime()),
            new(
                "ending-warning",
                Player.With(() => SPrefs.SetString("DishHarvestActiveStatus", "Yes")),
                game => Open(game).Lose()
            ),
            new("ending-failed", Player, game => Open(game).Lose()),
            new("ending-pause", Player, game => Open(game).Tap("pause").Wait(1.5)),
            new("ending-quit", Player, game => Open(game).Tap("pause").Tap("Quit").Wait(1).Tap("Quit").Wait(0.6)),
        ];

    /// <summary>
    /// The key index is read through the game's Get, and one is added to it, so an index of 2
    /// passes 3.
    /// </summary>
    private static HeadlessGame Open(HeadlessGame game) =>
        game.OpenLevel(10, game.Get(() => GameKeys.KeyIndexOf(10)) + 1, EndingVerbs.TwelveDishes).Wait(2);
}
