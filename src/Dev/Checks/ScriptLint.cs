using System.Reflection;

namespace Brisketvale.Dev;

/// <summary>Reads a tap script's compiled code against the kitchen that it taps.</summary>
public static class ScriptLint
{
    /// <summary>A station that the tap script names and the kitchen lacks: a misspelt name never takes a tap.</summary>
    /// <remarks>It builds the kitchen, so it asks for a definition without the faults above.</remarks>
    public static IEnumerable<string> ScriptFaults(KitchenDefinition kitchen)
    {
        var taps = KitchenBuilder.Build(kitchen).AllBelow<TruckClickScript>(includeHidden: true).ToList();
        if (taps.Count == 0)
            return [];
        var press = taps[0].GetType().GetMethod("Press", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var stations = taps.Select(script => script.Node.Name).ToHashSet();
        return LiteralFlow
            .ComparedWith(press, 0)
            .Where(name => name != "" && !stations.Contains(name))
            .Order()
            .Select(name => $"{kitchen.Script} taps {name}, and the kitchen has no station of that name");
    }
}
