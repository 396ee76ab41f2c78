using System.Text;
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
    public void The_last_key_of_the_fifth_truck_leads_by_clicks_to_the_sixth_which_plays_from_its_download() =>
        InGame(
            EndOfTruckFive.With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                Assert.False(AssetBundleDownloader.IsAvailableInLocal(6));
                game.PressPlay();
                // Sub-levels are played until the one that holds the truck's last key.
                for (var subLevel = 1; !Sight.Shows(Gift); subLevel++)
                {
                    game.UntilSees($"Level 90 - {subLevel}").Tap("Play").Arrived().UntilPlaying();
                    game.ServeWhile(() => Level.mainconstraintvalue > 0).Tap("Next").Arrived();
                    game.Until(() => Sight.Shows(Gift) || Sight.Shows($"Level 90 - {subLevel + 1}"));
                }
                game.Tap(Gift).Tap("Claim").UntilSees("Level 91 - 1").Tap("Play").Arrived();
                game.UntilPlaying().UntilCustomers(1).CookAndServe("1").Until(() => Level.totalDishServed == 1);
                Assert.Equal(6, AlwaysAliveScript.instance.CurrentTruckIndex);

                // What was played came from the host that was built with the game, by way of the cache.
                var cached = new Bundle(File.ReadAllBytes(Assert.Single(Directory.GetFiles(BundleCache))));
                var definition = Food_Container_For_Hint.instance!.Definition;
                Assert.Equal(Encoding.UTF8.GetString(cached.Read("kitchen.json")!), Assets.ReadText(definition.File));
                Assert.All(
                    new[] { definition.Backdrop, definition.Interior },
                    art => Assert.Contains(Path.GetFileName(art) + ".svg", cached.Paths)
                );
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

    private const string Gift = "Tap to open";

    private static string BundleCache => Phone.Platform.Folder.PathOf("bundles");

    // Until the fifth truck's kitchen is drawn, the second truck's stands in for it.
    private static Save EndOfTruckFive =>
        File.Exists(Path.Join(Project.Content, "trucks/05/kitchen.json"))
            ? Saves.AtLevel(90)
            : Saves
                .AtLevel(90)
                .WithContent(
                    "trucks/05/kitchen.json",
                    File.ReadAllText(Path.Join(Project.Content, "trucks/02/kitchen.json"))
                )
                .WithContent("trucks/05/items.csv", File.ReadAllText(Path.Join(Project.Content, "trucks/02/items.csv")))
                .WithContent(
                    "trucks/05/levels.csv",
                    $"{File.ReadLines(Path.Join(Project.Content, "trucks/02/levels.csv")).First()}\n90,1,yes,Easy,DISHES,2,CUSTOMERS,2,,1,0,5,60,,1,,,1"
                );
}
