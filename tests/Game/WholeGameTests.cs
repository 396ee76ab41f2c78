/*
 * Plays from the map onwards through what a player sees and taps, to prove that saves, levels,
 * gifts and truck downloads fit together. Each test starts from a save made for it. The two about
 * trucks run WinTheLastKey and then tap on into the next truck, where they serve a dish. The one
 * for the fifth truck starts from EndOfTruckFive, which rewrites the level table with the values
 * of Easier.
 */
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
                WinTheLastKey(game, 10);
                game.UntilSees("Level 11 - 1").Tap("Play").Arrived();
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
                // Shows that the sixth truck isn't on the disk when play starts, so it has to be
                // fetched on the way.
                Assert.False(AssetBundleDownloader.IsAvailableInLocal(6));
                WinTheLastKey(game, 90);
                game.UntilSees("Level 91 - 1").Tap("Play").Arrived();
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

    /// <summary>
    /// The message comes in place of a start, and opening the truck list afterwards shows that the
    /// map still answers.
    /// </summary>
    [Fact]
    public void A_level_without_a_definition_says_so_and_leaves_the_map_usable() =>
        InGame(
            // Truck 3's table keeps its header and loses its rows.
            Saves.AtLevel(31).WithContent("trucks/03/levels.csv", "Level,Sub,Target"),
            game =>
                game.PressPlay()
                    .AwaitStartPanel()
                    .Wait(3)
                    .Tap("31")
                    .UntilSees("This level is not available yet")
                    .Wait(3)
                    .OpenTruckList()
                    .Sees("2 Los Angeles")
        );

    /// <summary>Plays a truck's last level by clicks, up to the sub-level with the truck's last key, and opens its gift.</summary>
    private static void WinTheLastKey(HeadlessGame game, int level)
    {
        game.PressPlay().AwaitStartPanel();
        // Play stops at the first sub-level marked as a key: with the key on 3, sub-levels 1, 2
        // and 3 are won in turn and the gift follows. First throws if the level has no key.
        var key = Enumerable.Range(1, LevelConfig.SubLevels).First(sub => LevelConfig.Load(level, sub)!.Key);
        for (var sub = 1; sub <= key; sub++)
        {
            game.UntilSees($"Level {level} - {sub}").Tap("Play").Arrived().UntilPlaying();
            game.ServeWhile(() => !GameCompleteManager.instance!.IsGameCompleted).Tap("Next").Arrived();
        }
        game.Tap("Tap to open").Tap("Claim");
    }

    private static string BundleCache => Phone.Platform.Folder.PathOf("bundles");

    // A player who serves one dish at a time cannot win the fifth truck's last level, so an easy one stands in for it.
    private static Save EndOfTruckFive
    {
        get
        {
            var file = LevelTable.FileOf(5);
            var table = File.ReadAllLines(Path.Join(Project.Content, file));
            var columns = table[0].Split(',');
            // Cells are found by the header's column names, so the order of columns doesn't
            // matter, but a name missing there gives the index -1 and throws. Columns that Easier
            // doesn't name keep their values.
            string[] Easy(string row)
            {
                var cells = row.Split(',');
                foreach (var (column, value) in Easier)
                    cells[Array.IndexOf(columns, column)] = value;
                return cells;
            }
            // The comma in "90," makes the whole number match, so a level such as 900 would be
            // left alone, while every sub-level row of 90 is made easy.
            string[] rows =
            [
                .. table.Select(row =>
                    row.StartsWith("90,", StringComparison.Ordinal) ? string.Join(',', Easy(row)) : row
                ),
            ];
            return Saves.AtLevel(90).WithContent(file, string.Join('\n', rows));
        }
    }

    /// <summary>
    /// Two customers with one order each make two dishes, which is just the target, so serving both
    /// wins.
    /// </summary>
    private static readonly (string Column, string Value)[] Easier =
    [
        ("Difficulty", "Easy"),
        ("Target", "DISHES"),
        ("TargetValue", "2"),
        ("Limit", "CUSTOMERS"),
        ("LimitValue", "2"),
        ("Rule", ""),
        ("Rush", "0"),
        ("Patience", "60"),
        ("Booster", ""),
        ("Orders", "1"),
    ];
}
