/*
 * Decides whether a downloaded truck may be kept, from cheap checks to costly ones. Faults first
 * looks for the needed files, then lays the bundle over the truck's folder just for the time of
 * FaultsOf, so the usual loaders read the new content. Items are checked before the kitchen is
 * loaded, and the lints and pictures come last.
 */
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Content;

/// <summary>What a downloaded truck must hold before it is kept: a kitchen and items that read and pass the lint.</summary>
public static class TruckBundleCheck
{
    private static readonly string[] Needed = ["kitchen.json", "items.csv"];

    /// <summary>One line for each fault; none when the truck can be played.</summary>
    public static IReadOnlyList<string> Faults(int truck, Bundle bundle)
    {
        if (Needed.Where(file => bundle.Read(file) is null).ToList() is [_, ..] missing)
            return [$"it holds no {string.Join(" and no ", missing)}"];
        return BundleAssets.While(TruckTable.FolderOf(truck), bundle, () => FaultsOf(truck, bundle));
    }

    /// <summary>
    /// Must run inside BundleAssets.While, and returns a finished list because a lazy query would
    /// read after the bundle was taken away.
    /// </summary>
    private static List<string> FaultsOf(int truck, Bundle bundle)
    {
        try
        {
            var items = TruckContentCheck.ItemFaults(
                TruckTable.All[truck - 1].Levels,
                Assets.ReadText(ItemTable.FileOf(truck))!
            );
            // The lints below read the same item table, so its faults end the check here.
            if (items.Count > 0)
                return items;
            var kitchen = KitchenDefinition.Load(truck);
            return
            [
                .. KitchenLint
                    .Faults(kitchen, ItemTable.Of(kitchen))
                    .Concat(RecipeLint.Faults(kitchen))
                    .Distinct()
                    .Select(fault => kitchen.Fault(fault).Message),
                .. PictureFaults(truck, bundle),
            ];
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
    }

    /// <summary>
    /// Tries each picture in the bundle, including those that the kitchen never names.
    /// </summary>
    private static IEnumerable<string> PictureFaults(int truck, Bundle bundle) =>
        from path in bundle.Paths
        where path.EndsWith(".svg", StringComparison.Ordinal)
        let name = $"/{TruckTable.FolderOf(truck)}/{path[..^".svg".Length]}"
        where !Art.Exists(name)
        select $"{path} is no picture";
}
