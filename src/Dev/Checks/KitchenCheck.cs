namespace Brisketvale.Dev;

/// <summary>Every truck's kitchen: its definition against its tables, its touch areas, and a rehearsal of its dishes.</summary>
public sealed class KitchenCheck : ICheck
{
    public IEnumerable<string> Faults() =>
        [
            .. KitchenVerbs.Trucks.SelectMany(truck =>
                FaultsOf(truck, Assets.ReadText(KitchenDefinition.FileOf(truck))!)
            ),
            .. FaultsOf(KitchenVerbs.SpecialsFile, 1, Assets.ReadText(KitchenVerbs.SpecialsFile)!),
        ];

    public static List<string> FaultsOf(int truck, string json) =>
        FaultsOf(KitchenDefinition.FileOf(truck), truck, json);

    public static List<string> FaultsOf(string file, int truck, string json)
    {
        try
        {
            var kitchen = KitchenDefinition.Parse(file, truck, json);
            var items = ItemTable.Of(kitchen);
            var faults = KitchenLint.Faults(kitchen, items).ToList();
            var isRightOnPaper = faults.Count == 0;
            if (isRightOnPaper)
                faults.AddRange(RecipeLint.Faults(kitchen));
            // A kitchen that is wrong on paper would only fail its rehearsal for the same reasons.
            if (faults.Count == 0)
                faults.AddRange(new KitchenRehearsal(HeadlessGame.Inside, kitchen).Faults());
            if (isRightOnPaper)
                faults.AddRange(ScriptLint.ScriptFaults(kitchen));
            return
            [
                .. faults.Distinct().Select(fault => kitchen.Fault(fault).Message),
                // A kitchen beside the trucks' has no levels to order from it.
                .. file == KitchenDefinition.FileOf(truck) ? MenuLint.Faults(kitchen, items) : [],
            ];
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
    }
}
