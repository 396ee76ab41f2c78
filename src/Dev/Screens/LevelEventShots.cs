/*
 * Lists the shots of three map events and of their counters inside a level. The scripts open an
 * event by its key, and the save decides what meets the player: a plain save on the map leads to
 * the start panel, while saves with a run under way or a start flag lead further in. The last shot
 * plays level 20 instead.
 */
namespace Brisketvale.Dev;

/// <summary>The flower board, the grocery market and Vuza Zozidir, and their counters in a level.</summary>
public sealed class LevelEventShots : IShots
{
    /// <summary>
    /// The flower and grocery events each keep a string that marks the start panel as done, written
    /// here exactly as each shot needs it, and the progress keys beside it fill the board. In the
    /// gift key the 0 is appended to the name as an index, not added as a number. The main and
    /// booster shots reach their panels by pressing through the start panel, whereas the chest shot
    /// saves a CapCounter of 9 mid-run and goes straight to Collect. The counters shot waits for
    /// two customers before it starts the combo, and reads the handler's instance inside Run, once
    /// the level is open.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("flower-start", LevelEventVerbs.OnMap, game => game.OpenEvent(FlowerEventStartCheck.Key).Wait(1)),
            new(
                "flower-board",
                LevelEventVerbs
                    .OnMapMidRun.With(() => SPrefs.SetString(FlowerEvent.FlowerEventStart, "Done"))
                    .With(FlowerEvent.TotalFlowersInDB, 8)
                    .With(FlowerEvent.IsFlowerGiftCollected + 0, 1)
                    .With(FlowerEvent.IdleStateOfFlowerPlant, 0),
                game => game.OpenEvent(FlowerEventStartCheck.Key).Wait(1)
            ),
            new("grocery-start", LevelEventVerbs.OnMap, game => game.OpenEvent(GrossaryEventStartCheck.Key).Wait(1)),
            new(
                "grocery-market",
                LevelEventVerbs
                    .OnMapMidRun.With(() => SPrefs.SetString(GrossaryEventPlayScript.firstTimeOpenEvent, "done"))
                    .With("GrossaryFood1", 2)
                    .With("GrossaryFood3", 5)
                    .With(GrossaryEventPlayScript.currentScore, 7),
                game => game.OpenEvent(GrossaryEventStartCheck.Key).Wait(1)
            ),
            new("vuza-start", LevelEventVerbs.OnMap, game => game.OpenEvent(ChefFortuneEventStartCheck.Key).Wait(1)),
            new(
                "vuza-main",
                LevelEventVerbs.OnMap,
                game => game.OpenEvent(ChefFortuneEventStartCheck.Key).Wait(0.5).Tap("Let's go").Wait(1.2)
            ),
            new(
                "vuza-booster",
                LevelEventVerbs.OnMap,
                game =>
                    game.OpenEvent(ChefFortuneEventStartCheck.Key)
                        .Wait(0.5)
                        .Tap("Let's go")
                        .Wait(1)
                        .Tap("magic-booster")
                        .Wait(1.2)
            ),
            new(
                "vuza-chest",
                LevelEventVerbs.OnMapMidRun.With(() => new ChefFortuneData { CapCounter = 9 }.Save()),
                game => game.OpenEvent(ChefFortuneEventStartCheck.Key).Wait(1.5).Tap("Collect").Wait(1.5)
            ),
            new(
                "flower-hint",
                LevelEventVerbs.OnMap.With(() => SPrefs.SetString(FlowerEvent.FlowerEventStart, "Done")),
                game => game.OpenEvent(FlowerEventStartCheck.Key).Wait(1).Tap("info").Wait(1.2)
            ),
            new(
                "level-event-counters",
                LevelEventVerbs.InLevel,
                // With a combo running, whose meter stands beside the counters.
                game =>
                    game.OpenLevel(20)
                        .UntilCustomers(2)
                        .Run(() => ComboHandler.instance!.StartBooster(ComboHandler.instance.Node))
                        .Wait(0.5)
            ),
        ];
}
