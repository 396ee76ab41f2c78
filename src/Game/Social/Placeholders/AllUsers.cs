namespace Brisketvale.Game;

/// <summary>The loaded directory of players.</summary>
[Placeholder]
public static class AllUsers
{
    public static bool IsInitialized => false;

    /// <summary>By user id.</summary>
    public static IReadOnlyDictionary<string, LBUserDetail> Users { get; } = new Dictionary<string, LBUserDetail>();
}
