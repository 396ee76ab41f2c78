namespace Brisketvale.Dev;

/// <summary>Every truck's level and item tables.</summary>
public sealed class TruckTablesCheck : ICheck
{
    public IEnumerable<string> Faults() => TruckContentCheck.Faults();
}
