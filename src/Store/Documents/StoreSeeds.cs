namespace Brisketvale.Store;

/// <summary>
/// What every store holds from its start when nobody wrote it yet: the counter of player ids, started at 1000 so that
/// player ids stay clear of team ids (a million and up) and of the nine-digit ids of bots.
/// </summary>
public static class StoreSeeds
{
    public const string CounterCollection = "UniqueIDRoot";
    public const string CounterDocument = "UniqueIDDoc";
    public const string CounterField = "UniqueIDDocName";
    public const long FirstCounter = 1000;

    /// <summary>The counter's fields as a store keeps them.</summary>
    public static string CounterFields => $$"""{"{{CounterField}}":{{FirstCounter}}}""";
}
