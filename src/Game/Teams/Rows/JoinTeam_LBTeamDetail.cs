using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>A team's row in the list of teams the player may join.</summary>
[Placeholder]
public sealed class JoinTeam_LBTeamDetail : Component
{
    public static Node Create() =>
        new Node("JoinTeam", new JoinTeam_LBTeamDetail()).Sized(RowLook.Width, RowLook.Height);

    /// <summary>No team can be joined yet, so the row stays empty.</summary>
    public void SetData(TeamDetail? team, int index) => Node.Hide();
}
