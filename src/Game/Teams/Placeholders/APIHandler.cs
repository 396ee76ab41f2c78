using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>Loads the players and the teams.</summary>
[Placeholder]
public sealed class APIHandler : Component
{
    /// <summary>Null while the hub is off.</summary>
    public static APIHandler? instance => null;

    /// <summary>The hub's data, which screens draw from while the rest of the hub is off.</summary>
    public static APIHandler THIS { get; } = new();

    public TeamModuleScriptable teamModuleScriptable => field ??= TeamModuleScriptable.Load();

    public bool IsLoadedUsersAndTeams => false;

    /// <summary>The team features are closed while the hub is off.</summary>
    public static bool IsCommingSoon => false;

    public static bool isUpdateUsers { get; set; }
    public static bool IsUserLeaveTeam { get; set; }

    /// <summary>The detected country, else "India".</summary>
    public static string GetCurrentCountry() =>
        GeoCountry.THIS is { CountryName: { Length: > 0 } country } ? country : "India";

    public void TestUniqueIdIsExist() { }
}
