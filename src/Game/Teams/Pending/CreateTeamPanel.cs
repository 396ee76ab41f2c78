namespace Brisketvale.Game.Teams;

// Pending: owner builds this
public sealed class CreateTeamPanel
{
    public static bool isModifiedTeam { get; set; }
}
