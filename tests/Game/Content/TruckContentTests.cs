/*
 * Checks the content tables of levels, items and trucks, both as the game reads them and as
 * TruckContentCheck judges them. Levels and Items are small valid tables; tests edit them by text
 * replacement, then either place them in a game's content or hand them straight to the checker. A
 * replacement has to match the sample text exactly, spaces included, so changing a sample row can
 * silently disarm a case. The remaining tests read the packaged content and work out a truck from
 * a level number.
 */
namespace Brisketvale.Tests;

public class TruckContentTests
{
    /// <summary>
    /// In Orders a space parts one order from the next and + joins the dishes of one order. Rows
    /// are counted from the header as 1, and the comment line counts too, so level 1-1 is row 3.
    /// </summary>
    private const string Levels = """
        Level,Sub,Key,Difficulty,Target,TargetValue,Limit,LimitValue,Rule,FirstCustomer,Rush,NextCustomer,Patience,BurnTime,Gems,AutoUpgrade,Booster,Orders
        # The opening level
        1, 1, yes, ,     DISHES, 4,  CUSTOMERS, 3,  ,        1, 0, 4.5, 30, ,  ,  ,   ,       1 2+3
        1, 2, ,    Hard, COINS,  50, TIME,      60, NO_BURN, 1, 2, 3,   ,   8, 2, no, NoBurn, 4
        1, 3, ,    ,     LIKES,  2,  CUSTOMERS, 2,  ,        1, 0, 3,   ,   ,  ,  ,   ,       5
        """;

    private const string Items = """
        Id,Name,Type,UnlockLevel,Row,Column,UpgradeCost,Price,CookTime,BurnTime,Servings,Pictures
        Grill,Grill,EQUIPMENT,1,2,1,0 150 400,0,6 5 4,6 5 4,2,stations/grill
        Cola,Cola,ITEM,1,1,1,0 90 200,3 4 5,,0,,food/drink
        """;

    /// <summary>
    /// With this limit the checks expect level 1 with its three sub-levels, name the files of
    /// trucks/01 and take 1 as the truck's last level.
    /// </summary>
    private static readonly TruckLimit OneLevel = new(1, 1, 1);

    [Fact]
    public void The_game_has_610_levels_on_31_trucks_and_its_tables_are_sound() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var trucks = TrucksLevelMaintain.instance;
                Assert.Equal((31, 10, 610), (trucks.MaxLoadTruck, trucks.EndLevel(1), trucks.EndLevel(31)));
                Assert.Empty(TruckContentCheck.Faults());
                Assert.Equal(1, LevelTable.Load("leveldata/MyLevel-1-1")!.TruckNo);
                // Levels have three sub-levels, so a fourth gives null and not an error.
                Assert.Null(LevelTable.Load("leveldata/MyLevel-1-4"));
            }
        );

    [Fact]
    public void Levels_and_items_are_read_from_their_tables() =>
        InGame(
            Saves
                .Bare.WithContent("trucks/01/levels.csv", Levels.Replace("NoBurn, 4", "NoBurn, 4 2+3"))
                .WithContent("trucks/01/items.csv", Items),
            game =>
            {
                // The level can be reached by its numbers or by its asset path, and both must give
                // the same object.
                var first = LevelConfig.Load(1, 1)!;
                Assert.Same(first, LevelTable.Load("leveldata/MyLevel-1-1"));
                // The row leaves Gems and AutoUpgrade blank, so 1 and true are the defaults for
                // those columns.
                Assert.True(
                    first
                        is {
                            Key: true,
                            gemsReward: 1,
                            AutoUpgradeOpen: true,
                            nextCustomerTime: 4.5f,
                            customerWaitTime: 30
                        }
                );
                Assert.Equal(
                    [
                        [1],
                        [2, 3],
                    ],
                    first.orders.Select(order => order.orderItems.Select(dish => dish.reciepeID))
                );
                // Levels that list the same order share it, as every truck's table stays loaded.
                Assert.Same(first.orders[1], LevelConfig.Load(1, 2)!.orders[1]);
                // The last truck ends at level 610, so 611 has no definition.
                Assert.Null(LevelConfig.Load(611, 1));

                var context = AlwaysAliveScript.instance;
                context.CurrentLevelConfig = first;
                var items = ItemTable.Load("ScriptableItemsData/Truck0");
                // The table has the single value 2, which is repeated for all three upgrade steps.
                Assert.Equal([2, 2, 2], items[0].numberOfServing);
                Assert.Equal(
                    [
                        [6, 5, 4],
                        [0, 0, 0],
                    ],
                    items.Select(item => item.BurnTime)
                );
                // Level 1-2 sets a burn time of 8, which overrides the grill's own 6, 5 and 4
                // while that level is current. The cola stays at 0, as it does not burn. The items
                // are not loaded again, so they must follow the current level.
                context.CurrentLevelConfig = LevelConfig.Load(1, 2);
                Assert.Equal(
                    [
                        [8, 8, 8],
                        [0, 0, 0],
                    ],
                    items.Select(item => item.BurnTime)
                );
            }
        );

    [Fact]
    public void The_map_holds_the_definitions_of_one_truck_at_a_time() =>
        InGame(
            Saves
                .Bare.WithContent("trucks/01/levels.csv", Levels)
                .WithContent("trucks/02/levels.csv", Levels.Replace("\n1,", "\n12,")),
            game =>
            {
                AlwaysAliveScript.instance.CurrentTruckIndex = 1;
                var map = new TruckLevelConfigs();
                // No load call comes before the first lookup, so spawning the map has to be enough
                // to bring in truck 1's levels.
                new Node("Map", map).Spawn();
                Assert.Equal(50, map.GetLevelData(1, 2)!.targetValue);
                map.LoadTruckLevelData(2);
                Assert.True(map.GetLevelData(12, 3) is { TruckNo: 2, GlobleLevel: 12, SubLevel: 3 });
                // Truck 2's replaced table holds only level 12, so its usual first level, 11, is
                // not found.
                Assert.Null(map.GetLevelData(11, 1));
                Assert.Null(map.GetLevelData(12, 4));
            }
        );

    /// <summary>
    /// The three trucks end at levels 40, 80 and 120. Level 41 is therefore truck 2's first, as 41
    /// - 40 = 1. A number past the end stays with the last truck and keeps counting, so 500 gives
    /// 500 - 80 = 420.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(40, 1, 40)]
    [InlineData(41, 2, 1)]
    [InlineData(80, 2, 40)]
    [InlineData(500, 3, 420)]
    public void A_level_number_gives_its_truck_and_its_place_there(int level, int truck, int place)
    {
        const string table = "Truck,Name,Levels,Picture\n1,A,40,a\n2,B,40,b\n3,C,40,c";
        var trucks = new TrucksLevelMaintain(TruckTable.Parse(ContentTable.Parse("trucks.csv", table)));
        Assert.Equal(truck, trucks.GetCurrentTruckByTruckLevel(level));
        Assert.Equal(truck, trucks.GetTruckNoFromLevel(level));
        Assert.Equal(place, trucks.GetCalculatedLevelUnder40(level));
        // Names are counted from the first truck, and an index past the end gives the last one.
        // Tab pictures run the other way: tab 0 has the last truck's picture.
        Assert.Equal(
            ("A", "C", "c"),
            (trucks.CurrentTruckName(0), trucks.CurrentTruckName(7), trucks.GetTruckTabSprite(0))
        );
    }

    /// <summary>
    /// Each replacement causes exactly one fault. Faults of a row carry its number, while a missing
    /// level, key or column is charged to the file. For the target case, level 1-1 serves 3
    /// customers and repeats its orders: 1 + 2 + 1 dishes just reach 4, but with "2+3" cut to "2"
    /// they give 3.
    /// </summary>
    [Theory]
    [InlineData("COINS", "GOLD", ", row 4: Target \"GOLD\" is none of COINS, DISHES, LIKES")]
    [InlineData("4.5", "4,5", ", row 3: has 19 cells, but the header has 18")]
    [InlineData("2+3", "2+x", ", row 3: Orders \"x\" is not a whole number from 0 up")]
    [InlineData("2+3", "2+3+3+3", ", row 3: an order has more than 3 dishes")]
    [InlineData("2+3", "2", ", row 3: the target of 4 is out of reach: the orders give at most 3")]
    [InlineData("1, 3,", "1, 2,", ", row 5: level 1-2 is listed twice")]
    [InlineData("1, 3,", "#", ": level 1-3 is missing")]
    [InlineData("yes", "no", ": level 1 has 0 keys and needs one")]
    [InlineData("Gems", "Gem", ": has no column Gems")]
    public void A_bad_level_is_reported_with_its_file_and_row(string good, string bad, string fault) =>
        Assert.Equal(
            ["trucks/01/levels.csv" + fault],
            TruckContentCheck.LevelFaults(OneLevel, Levels.Replace(good, bad))
        );

    /// <summary>
    /// Level 1-2 is limited by time and not by customers, so its single order can repeat until the
    /// clock runs out and a target of 50 dishes is no fault.
    /// </summary>
    [Fact]
    public void A_timed_level_may_ask_for_more_than_one_run_through_its_orders() =>
        Assert.Empty(TruckContentCheck.LevelFaults(OneLevel, Levels.Replace("COINS,  50", "DISHES, 50")));

    [Fact]
    public void An_extra_shift_belongs_on_sub_level_3()
    {
        // The new column needs a cell in all three rows, or the cell count would be reported
        // instead. Levels 1-1 and 1-3 both say yes, and only 1-1 is at fault.
        var table = Levels
            .Replace("Booster,Orders", "Booster,ExtraShift,Orders")
            .Replace("1 2+3", "yes, 1 2+3")
            .Replace("NoBurn, 4", "NoBurn, , 4")
            .Replace(",       5", ", yes, 5");
        Assert.Equal(
            ["trucks/01/levels.csv, row 3: an extra shift belongs on sub-level 3"],
            TruckContentCheck.LevelFaults(OneLevel, table)
        );
    }

    /// <summary>
    /// The replaced texts occur only in the Cola line, which is row 3. The prices, for one, may be
    /// a single value for all steps or one for each of the three, so two are refused.
    /// </summary>
    [Theory]
    [InlineData("3 4 5", "3 4", "Price needs one value or 3")]
    [InlineData("0 90 200", "0 -90 200", "UpgradeCost \"-90\" is not a whole number from 0 up")]
    [InlineData("Cola,Cola", "Grill,Cola", "item Grill is listed twice")]
    [InlineData("ITEM,1", "ITEM,2", "it unlocks after the truck's last level, 1")]
    [InlineData("ITEM,1,1,1", "ITEM,1,4,1", "Row goes up to 3, the rows of the upgrade screen")]
    public void A_bad_item_is_reported_with_its_file_and_row(string good, string bad, string fault) =>
        Assert.Equal(
            ["trucks/01/items.csv, row 3: " + fault],
            TruckContentCheck.ItemFaults(OneLevel, Items.Replace(good, bad))
        );
}
