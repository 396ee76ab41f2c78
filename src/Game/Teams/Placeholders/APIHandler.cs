namespace Brisketvale.Game;

/// <summary>Loads the players and the teams.</summary>
[Placeholder]
public sealed class APIHandler : Component
{
    public static APIHandler? instance => null;

    public bool IsLoadedUsersAndTeams => false;

    public void TestUniqueIdIsExist() { }
}
