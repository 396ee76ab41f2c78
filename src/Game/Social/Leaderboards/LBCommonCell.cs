/*
 * Builds a community row that holds both a player's cell and a team's, and shows one of them.
 * UpdateData takes an item's kind and id, finds the record in AllTeams or AllUsers, and hands it
 * to the SetData overload for that type. Each overload hides the other cell first, then shows,
 * marks and fills its own, so a row reused for another kind doesn't show both.
 */
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>A community list's row: a player's cell or a team's, whichever its item names.</summary>
public sealed class LBCommonCell : Component, IListRow<LBCellData>
{
    public LeaderBoardType cellType { get; private set; }
    public CommonCell? userCell { get; private set; }
    public CommonCell? teamCell { get; private set; }

    public static Node Create()
    {
        var cell = new LBCommonCell();
        var player = PlayerCell.Create();
        var team = TeamCell.Create().Hidden();
        (cell.userCell, cell.teamCell) = (player.Require<PlayerCell>(), team.Require<TeamCell>());
        return new Node("LBCommonCell", cell, player, team).Sized(RowLook.Width, RowLook.Height);
    }

    /// <summary>Shows the item from the directories as they are now; an id that has left them hides the row.</summary>
    public void UpdateData(LBCellData item)
    {
        // Stored before the lookup, because both SetData overloads pass it on to the cell they
        // fill.
        cellType = item.cellType;
        if (cellType.IsTeamList())
        {
            if (AllTeams.Teams.GetValueOrDefault(item.ID) is { } team)
                SetData(item.Index, team);
            else
                Node.Hide();
        }
        else if (AllUsers.GetUserDetail(item.ID) is { } user)
            SetData(item.Index, user);
        else
            Node.Hide();
    }

    public void SetData(int index, TeamDetail team)
    {
        userCell?.Node.Hide();
        if (teamCell is null)
            return;
        teamCell.Node.Show();
        teamCell.cellType = cellType;
        teamCell.SetData(index, team);
    }

    public void SetData(int index, LBUserDetail user)
    {
        teamCell?.Node.Hide();
        if (userCell is null)
            return;
        userCell.Node.Show();
        userCell.cellType = cellType;
        userCell.SetData(index, user);
    }
}
