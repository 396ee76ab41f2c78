using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class WholeGameTests
{
    [Fact]
    public void Cooking_the_last_levels_of_a_truck_leads_by_clicks_alone_to_its_gift_and_the_next_truck() =>
        InGame(
            Saves.AtLevel(10).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.PressPlay();
                // The truck's last key lies on one of the sub-levels; after it, the truck is complete.
                var key = Enumerable.Range(1, LevelConfig.SubLevels).First(sub => LevelConfig.Load(10, sub)!.Key);
                for (var sub = 1; sub <= key; sub++)
                {
                    game.UntilSees($"Level 10 - {sub}").Tap("Play").Arrived().UntilPlaying();
                    game.ServeWhile(() => !GameCompleteManager.instance!.IsGameCompleted).Tap("Next").Arrived();
                }
                game.Tap("Tap to open").Tap("Claim").UntilSees("Level 11 - 1").Tap("Play").Arrived();
                game.UntilPlaying().UntilCustomers(1).CookAndServe("1");
                Assert.Equal((2, 1), (AlwaysAliveScript.instance.CurrentTruckIndex, Level.totalDishServed));
            }
        );

    [Fact]
    public void A_level_without_a_definition_says_so_and_leaves_the_map_usable() =>
        InGame(
            // Truck 3's table keeps its header and loses its rows.
            Saves.AtLevel(31).WithContent("trucks/03/levels.csv", "Level,Sub,Target"),
            game =>
                game.PressPlay()
                    .Wait(3)
                    .Tap("31")
                    .UntilSees("This level is not available yet")
                    .Wait(3)
                    .OpenTruckList()
                    .Sees("2 Los Angeles")
        );
}
