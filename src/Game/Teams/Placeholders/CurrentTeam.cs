using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>The player's team.</summary>
[Placeholder]
public static class CurrentTeam
{
    public static TeamDetail Team { get; private set; } = new();

    public static void Initialize() => Team = new();

    public static void UpdateTeamWithGivenTeamDetails(TeamDetail team) { }

    public static void UpdateTeam() { }
}
