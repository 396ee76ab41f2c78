namespace Brisketvale.Game;

/// <summary>Writes teams to the server.</summary>
[Placeholder]
public sealed class TeamManager : Component
{
    public static TeamManager? instance => null;

    public void UpdateTeamToServer(TeamDetail team) { }
}
