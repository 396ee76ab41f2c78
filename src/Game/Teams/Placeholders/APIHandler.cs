namespace Brisketvale.Game;

/// <summary>Loads the players and the teams.</summary>
[Placeholder]
public sealed class APIHandler : Component
{
    public static APIHandler? instance => null;

    /// <summary>The team module's hub; none while the module is off.</summary>
    public static APIHandler? THIS => null;

    /// <summary>The team features are not open yet.</summary>
    public bool IsCommingSoon => true;

    public TeamModuleScriptable teamModuleScriptable { get; } = new();

    public bool IsLoadedUsersAndTeams => false;

    public void TestUniqueIdIsExist() { }
}
