using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>The player's team: always none while teams are off.</summary>
[Placeholder]
public static class CurrentTeam
{
    private static TeamDetail? team;

    /// <summary>An empty team stands for none.</summary>
    public static TeamDetail Team
    {
        get => team ??= new();
        set => team = value;
    }

    public static bool IsInitialized() => team is not null;

    public static void Initialize() => team = new();

    public static void UpdateTeamWithGivenTeamDetails(TeamDetail team) { }

    public static void UpdateTeam() { }
}
