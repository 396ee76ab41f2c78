namespace Brisketvale.Game.Teams;

/// <summary>Who may join a team: anyone, or those its leader lets in; the names are what the team record holds.</summary>
public enum SelectTeamType
{
    Public = 0,
    Private = 1,
}
