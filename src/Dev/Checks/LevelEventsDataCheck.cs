namespace Brisketvale.Dev;

/// <summary>The flower gifts, the grocery ladder and Vuza Zozidir's chests keep their rules.</summary>
public sealed class LevelEventsDataCheck : ICheck
{
    public IEnumerable<string> Faults() =>
        new Action[] { () => FlowerGifts.Load(), () => GroceryLadder.Load(), () => ChefFortuneChests.Load() }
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
