/*
 * Breaks truck 1's kitchen, item table or menu in one place at a time and checks that the fault is
 * reported in words that point to it. Kitchen mistakes are made by replacing text in the real JSON
 * and go through KitchenCheck.FaultsOf. Menu mistakes are built by MenuFaults as a level 3 with
 * one order and go through MenuLint. The expected texts quote shipped content, such as positions,
 * unlock levels and ids, so a change to that content can require new rows here.
 */
namespace Brisketvale.Tests;

public class KitchenCheckTests
{
    /// <summary>
    /// Each row gives the text to find, its replacement and part of the expected message. One
    /// mistake may raise several faults: renaming Friece_Plate to Fries breaks both the steps of
    /// dish 5 and the tap script, so it has two rows. The row with slashes turns the rest of dish
    /// 5's line into a comment, which takes the dish out of the table and leaves the fries step on
    /// dish 3 without a result.
    /// </summary>
    [Theory]
    [InlineData("\"heap\"", "\"hep\"", "Could not find member 'hep'")]
    [InlineData("Truck1ClickScript", "Item", "there is no tap script Item")]
    [InlineData("food/pickles", "food/gherkins", "there is no picture food/gherkins")]
    [InlineData("item-salsa", "salsa", "salsa: the ids of ingredients")]
    [InlineData("\"code\": \"5\"", "\"code\": \"4\"", "dish 4 is listed twice")]
    [InlineData("[930, 954]", "[780, 954]", "HotDogs/Green_Pickel_plate and HotDogs/Salasa_Plate overlap")]
    [InlineData("Friece_Plate", "Fries", "The steps of dish 5 leave the plates as 3")]
    [InlineData(
        "Friece_Plate",
        "Fries",
        "Truck1ClickScript taps Friece_Plate, and the kitchen has no station of that name"
    )]
    [InlineData("{ \"code\": \"5\"", "// ", "item-fries on dish 3 makes no dish of the table")]
    [InlineData("MeatBbq_LosAngles", "MeatBbq", "Error converting value \"MeatBbq\"")]
    [InlineData("[\"MeatBbq_LosAngles\"]", "null", "groups[0].sounds.cook needs a list of sounds")]
    public void A_mistake_in_a_kitchen_is_named(string right, string wrong, string fault) =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Replace changes every occurrence and does nothing when the text is absent. A row
                // whose text has left the kitchen file therefore fails for want of a fault, not
                // with a hint that the row is stale.
                var json = Assets.ReadText(KitchenDefinition.FileOf(1))!.Replace(right, wrong);
                Assert.Contains(KitchenCheck.FaultsOf(1, json), found => found.Contains(fault));
            }
        );

    // The upgrade screen has three rows of cards, and a card for a fourth stopped it from opening.
    [Fact]
    public void An_item_on_a_row_beyond_the_upgrade_screen_is_named() =>
        InGame(
            Saves.Bare.WithContent(
                ItemTable.FileOf(1),
                File.ReadAllText(Path.Join(Project.Content, ItemTable.FileOf(1)))
                    .Replace("1,           1,   2,", "1,           4,   2,")
            ),
            _ =>
                Assert.Contains(
                    KitchenCheck.FaultsOf(1, Assets.ReadText(KitchenDefinition.FileOf(1))!),
                    found => found.Contains("item-mustard: the upgrade screen has rows 1 to 3 only")
                )
        );

    /// <summary>
    /// The level is always 3, so item-fries, unlocked at 7, comes too late for dish 5. Those rows
    /// keep the target at 10, below the 16 that the last row exceeds by one, so that the dish is
    /// what is wrong.
    /// </summary>
    [Theory]
    [InlineData(9, 10, "the kitchen has no dish 9")]
    [InlineData(5, 10, "dish 5 needs item-fries, which unlocks at level 7")]
    [InlineData(1, 17, "the target of 17 is above the 16")]
    public void A_level_asks_only_for_what_its_kitchen_can_give(int dish, int coins, string fault) =>
        InGame(
            Saves.Bare,
            _ => Assert.Contains(MenuFaults(LevelTarget.COINS, coins, dish), found => found.Contains(fault))
        );

    /// <summary>
    /// Moving the plates' unlock from level 1 to 4 puts it just past the menu's level 3. Dish 1
    /// itself is untouched, which shows that the check looks at plates as well as ingredients.
    /// </summary>
    [Fact]
    public void A_level_asks_for_no_dish_before_its_plates_unlock() =>
        InGame(
            Saves.Bare.WithContent(
                ItemTable.FileOf(1),
                File.ReadAllText(Path.Join(Project.Content, ItemTable.FileOf(1)))
                    .Replace("PLATE,     1,", "PLATE,     4,")
            ),
            _ =>
                Assert.Contains(
                    MenuFaults(LevelTarget.COINS, 10, dish: 1),
                    found => found.Contains("dish 1 needs Plates, which unlocks at level 4")
                )
        );

    /// <summary>
    /// Three dishes are asked of a menu with a single order, so the target can be met only if the
    /// orders come round again, which a time limit allows. The list must be empty, so any other
    /// fault in this menu fails the test too.
    /// </summary>
    [Fact]
    public void A_timed_level_may_ask_for_more_than_one_round_of_its_orders() =>
        InGame(Saves.Bare, _ => Assert.Empty(MenuFaults(LevelTarget.DISHES, 3, dish: 1, MainConstraint.TIME)));

    /// <summary>What the menu check finds in a third level of truck 1 that orders the one dish.</summary>
    private static IEnumerable<string> MenuFaults(
        LevelTarget target,
        int value,
        int dish,
        MainConstraint constraint = default
    ) =>
        MenuLint.FaultsOf(
            new LevelConfig
            {
                GlobleLevel = 3,
                levelTarget = target,
                targetValue = value,
                mainConstraint = constraint,
                orders = [new(new OrderItem(dish))],
            },
            KitchenDefinition.Load(1),
            ItemTable.Load(1)
        );
}
