/*
 * Runs a kitchen in a headless game and turns what goes wrong into fault texts. Faults first opens
 * it at each upgrade level to compare touch areas, then tries the moves from Moves on bare plates
 * and on each dish. Both parts drive the one shared game, which holds one opened kitchen at a
 * time, so they must run one after another; a PlayException during a move becomes a fault's text.
 */
namespace Brisketvale.Dev;

/// <summary>Plays a kitchen without customers, to find what only its tap script can tell.</summary>
public sealed class KitchenRehearsal(HeadlessGame game, KitchenDefinition kitchen)
{
    private static readonly Rect BoosterCorner = new(0, 0, 370, 170);

    /// <summary>
    /// Levels count from 0 to UpgradeLevels - 1, and the null put before the dish codes stands for
    /// bare plates.
    /// </summary>
    public IEnumerable<string> Faults() =>
        [
            .. Enumerable.Range(0, ItemMaster.UpgradeLevels).SelectMany(TouchFaults),
            .. kitchen.Dishes.Select(dish => dish.Code).Prepend(null).SelectMany(PlateFaults),
        ];

    private IEnumerable<string> TouchFaults(int upgradeLevel)
    {
        game.OpenKitchen(kitchen, upgradeLevel);
        var targets = Stage
            .Current.Visible()
            .ToArray()
            .Where(item => item.Surface is Collider)
            .Select(item => (Name: NameOf(item.Surface.Node), item.Bounds))
            .ToList();
        foreach (var (index, (name, bounds)) in targets.Index())
        {
            // Touching the booster corner at all is a fault, but at the screen's edge only the
            // centre of the area has to be inside.
            if (bounds.Overlaps(BoosterCorner) || !Screen.Rect.Contains(bounds.Centre))
                yield return $"{name} is off the screen or under the booster buttons";
            // Skipping up to index + 1 compares a pair once: of three targets, 0 with 1 and 2,
            // then 1 with 2.
            foreach (var other in targets.Skip(index + 1).Where(other => other.Bounds.Overlaps(bounds)))
                yield return $"the touch areas of {name} and {other.Name} overlap";
        }
    }

    /// <summary>Tries every move on a dish, or on bare plates. Whatever a plate becomes must be a dish that holds no less.</summary>
    private IEnumerable<string> PlateFaults(string? dish)
    {
        foreach (var move in Moves())
        {
            // Opened anew for each move, so that what one move leaves on the plates cannot count
            // in the next.
            game.OpenKitchen(kitchen);
            foreach (var item in Food_Container_For_Hint.instance!.Node.AllBelow<Item>())
                item.CookTime = 0;
            var fault = FaultAfter(dish, move, out var wasCooked);
            if (fault is not null)
                yield return fault;
            // If the dish itself cannot be cooked, its other moves would fail alike, so one fault
            // stands for them.
            if (!wasCooked)
                yield break;
        }
    }

    private string? FaultAfter(string? dish, string[] move, out bool wasCooked)
    {
        wasCooked = false;
        try
        {
            if (dish is not null)
                game.Cook(dish);
            // Set only after Cook returns, so a PlayException from Cook leaves it false and one
            // from a later step leaves it true.
            wasCooked = true;
            var before = KitchenVerbs.Plates.ToDictionary(plate => plate, plate => plate.Name);
            foreach (var step in move)
                game.Use(step);
            return before.Any(plate => HasForgotten(plate.Value, plate.Key))
                ? $"{string.Join(", ", move)} on {(dish is null ? "an empty plate" : $"dish {dish}")} makes no dish of the table"
                : null;
        }
        catch (PlayException failure)
        {
            return failure.Message;
        }
    }

    private static bool HasForgotten(string oldName, Node plate)
    {
        // A plate's node name is the dish it holds. From ingredients a and b, a change to a, b and
        // c passes, but one to a and c has lost b.
        var table = Food_Container_For_Hint.Dishes;
        var wasEmptied = plate.Require<Animator>().IsIn(KitchenStates.Idle);
        return plate.Name != oldName
            && !wasEmptied
            && (table.Find(plate.Name) is not { } now || table.IngredientsOf(oldName).Except(now.FoodIds).Any());
    }

    /// <summary>A tap on each station, a portion from each tool, and a portion from each machine whose plates are tapped or passed on.</summary>
    private IEnumerable<string[]> Moves()
    {
        foreach (var group in kitchen.Groups)
        {
            foreach (var station in group.Stations)
                yield return [station.Item];
            // A tool is tried from a station whose item it cooks, other than the one it needs;
            // failing that, from its first cooked item if no piece of the kitchen is that item.
            if (
                group.Tool is { } tool
                && group.Stations.Find(station => tool.Cooks.Contains(station.Item) && station.Item != tool.Needs?.Item)
                    is { } storage
            )
                yield return [storage.Item, tool.Item];
            else if (group.Tool is { Cooks: [var own, ..] } bare && kitchen.Pieces.All(piece => piece.Item != own))
                yield return [own, bare.Item];
            if (
                group is { Machine: { } machine, Plates: { } plates }
                && (plates.Names.Length > 0 || plates.Holder is not null)
            )
                yield return [machine.Item, plates.Item];
        }
    }

    /// <summary>
    /// A target outside any plate group has nothing before the slash.
    /// </summary>
    private static string NameOf(Node target) => $"{target.Above<PlateGroup>()?.Node.Name}/{target.Name}";
}
