/*
 * Lists the shots of each truck's kitchen, of the specials kitchen and of the dustbin panel.
 * ShotsOf turns one kitchen into three shots: Work cooks in it at the first and last upgrade
 * level, and Sheet lays out its art with no shift running.
 */
namespace Brisketvale.Dev;

/// <summary>Every truck's kitchen at work, at its first and last upgrade level, and a sheet of its dishes and items.</summary>
public sealed class KitchenShots : IShots
{
    /// <summary>
    /// The truck number is padded to two digits, so truck 3 gives names such as kitchen-03-new. The
    /// specials have no truck number to load by, so they pass their definition to OpenShift.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            .. KitchenVerbs.Trucks.SelectMany(truck =>
                ShotsOf(
                    $"{truck:00}",
                    KitchenVerbs.OwnerOf(truck),
                    () => KitchenDefinition.Load(truck),
                    (game, isUpgraded, orders) => game.OpenShift(truck, isUpgraded, orders)
                )
            ),
            .. ShotsOf(
                "specials",
                KitchenVerbs.OwnerOf(1),
                () => KitchenVerbs.Specials,
                (game, isUpgraded, orders) => game.OpenShift(KitchenVerbs.Specials, isUpgraded, orders)
            ),
            new(
                "dustbin-taps",
                Saves.Bare,
                game =>
                    game.Run(() => game.OpenKitchen(1)).Run(() => MoveToDustbinTouchMode.instance!.OpenPanel()).Wait(1)
            ),
        ];

    /// <summary>
    /// The kitchen comes as a function so that its definition is loaded inside game.Run, not while
    /// the shots are listed.
    /// </summary>
    private static IEnumerable<Shot> ShotsOf(
        string name,
        Save owner,
        Func<KitchenDefinition> kitchen,
        Func<HeadlessGame, bool, string[][], HeadlessGame> open
    ) =>
        [
            new($"kitchen-{name}-new", owner, game => game.Run(() => Work(open(game, false, Orders(kitchen()))))),
            new($"kitchen-{name}-upgraded", owner, game => game.Run(() => Work(open(game, true, Orders(kitchen()))))),
            new($"kitchen-{name}-dishes", Saves.Bare, game => game.Run(() => Sheet(kitchen()).Spawn()).Frames(2)),
        ];

    /// <summary>
    /// Orders hold two dishes each, and an odd last dish stands alone: five dishes give orders of
    /// 2, 2 and 1.
    /// </summary>
    private static string[][] Orders(KitchenDefinition kitchen) =>
        [.. kitchen.Dishes.Select(dish => dish.Code).Chunk(2)];

    /// <summary>
    /// Fills the plates with the richest dishes, and leaves food at every stage on the tools. Where a topping may go
    /// onto more than one dish, it goes onto the first plate that takes it, so a plate may end up richer still.
    /// </summary>
    private static void Work(HeadlessGame game)
    {
        game.UntilCustomers(4);
        var kitchen = Food_Container_For_Hint.instance!;
        var lines = kitchen.Node.AllBelow<NonAutoItemScript>().ToList();
        // Dishes are taken from the end of each group's list, one for each shown plate: of A, B
        // and C with two plates, C and then B are made. A group without a plate group of the same
        // name makes First throw.
        foreach (var dishes in kitchen.Definition.Dishes.GroupBy(dish => dish.Group))
        foreach (
            var dish in dishes
                .Reverse()
                .Take(
                    kitchen
                        .Node.AllBelow<PlateGroup>()
                        .First(group => group.Node.Name == dishes.Key)
                        .Plates.Count(plate => plate.Node.IsShown)
                )
        )
            Array.ForEach(dish.Steps, step => game.Use(step));
        var storages = kitchen
            .Recipes.foodRecepiesInfos.SelectMany(recipe => recipe.foodRecepieSteps)
            .Where(step => step.recepieStepType == RecepieStepType.INGREDIENT)
            .Distinct()
            .ToList();
        // The longest line sets the number of rounds, so lines of 3 and 2 give 3. DefaultIfEmpty
        // makes it 0 in a kitchen without lines, where Max alone would throw.
        var portions = lines.Select(line => line.Fryers.Length).DefaultIfEmpty().Max();
        for (var i = 0; i < portions; i++)
        {
            storages.ForEach(step => game.Use(step.recepieID));
            // The waits age the rounds differently: with three portions they are 3.7, 3.7 and 1.5,
            // so the food put on has had about 8.9, 5.2 and 1.5 by the end.
            game.Wait(i < portions - 1 ? 3.7 : 1.5);
        }
    }

    private static Node Sheet(KitchenDefinition kitchen)
    {
        var dishes = kitchen.Dishes.Select(dish => (dish.Code, Art: KitchenMenu.ArtOf(kitchen, dish))).ToList();
        // Nine dishes or more get the smaller icons. Item icons follow at 0.68 of the side, 95.2
        // or 142.8.
        var side = dishes.Count > 8 ? 140 : 210;
        return new Node(
            "Sheet",
            new Canvas(),
            Image.Box(Palette.Cream).Stretched(),
            Ui.Column(
                24,
                Ui.Grid(
                    12,
                    12,
                    dishes.Select(dish =>
                        Ui.Column(
                            0,
                            Ui.Icon(dish.Art, side),
                            Ui.Row(0, Ui.Readout(Style.Small, 60, text: dish.Code), Ui.Icon(dish.Art, 64))
                        )
                    )
                ),
                Ui.Grid(
                    12,
                    8,
                    ItemTable
                        .Of(kitchen)
                        .SelectMany(item => item.ItemUpgradeSprite)
                        .Select(art => Ui.Icon(art, side * 0.68f))
                )
            )
        );
    }
}
