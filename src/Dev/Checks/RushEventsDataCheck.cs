namespace Brisketvale.Dev;

/// <summary>The booster rush's tiers, Zuvi Zuda's chests and the Endless Treasure chains keep their rules.</summary>
public sealed class RushEventsDataCheck : ICheck
{
    public IEnumerable<string> Faults() =>
        new Action[] { () => BoosterRushData.Load(), () => ZuviZudaChests.Load(), () => EndlessTreasureChains.Load() }
            .Select(Fault)
            .OfType<string>();

    private static string? Fault(Action load)
    {
        try
        {
            load();
            return null;
        }
        catch (ContentException fault)
        {
            return fault.Message;
        }
    }
}
