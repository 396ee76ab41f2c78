namespace Brisketvale.Dev;

/// <summary>Every truck's kitchen: its definition against its tables, its touch areas, and a rehearsal of its dishes.</summary>
public sealed class KitchenCheck : ICheck
{
    public IEnumerable<string> Faults() =>
        KitchenVerbs.Trucks.SelectMany(truck => FaultsOf(truck, Assets.ReadText(KitchenDefinition.FileOf(truck))!));

    public static List<string> FaultsOf(int truck, string json)
    {
        try
        {
            var kitchen = KitchenDefinition.Parse(KitchenDefinition.FileOf(truck), truck, json);
            var items = ItemTable.Load(truck);
            var faults = KitchenLint.Faults(kitchen, items).ToList();
            if (faults.Count == 0)
                faults.AddRange(RecipeLint.Faults(kitchen));
            // A kitchen that is wrong on paper would only fail its rehearsal for the same reasons.
            if (faults.Count == 0)
                faults.AddRange(new KitchenRehearsal(HeadlessGame.Inside, kitchen).Faults());
            return
            [
                .. faults.Distinct().Select(fault => kitchen.Fault(fault).Message),
                .. MenuLint.Faults(kitchen, items),
            ];
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
    }
}
