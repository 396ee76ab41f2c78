using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>How a row leads to a team's card: its members' profiles are loaded first, behind the busy spinner.</summary>
public static class TeamCard
{
    /// <summary>A team row's tap: the card of a team that still has members, else says that it is gone.</summary>
    public static void OpenFromRow(TeamDetail? shown)
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection");
            return;
        }
        if (shown is not null && AllTeams.Teams.GetValueOrDefault(shown.TeamID) is { TeamUserIDs.Length: > 0 })
        {
            // A row drawn from a copy that has no members yet waits for the listener's fresher one.
            if (shown.TeamUserIDs.Length > 0)
                Open(shown);
            return;
        }
        ToastMessageController.THIS?.ShowToastMessage("Team Is Deleted And All User of Team Left!");
    }

    public static void Open(TeamDetail team)
    {
        CommonLoadingObject.Instance?.SetLoading(true);
        LoadTeamUsersFromFirebase.Instance?.LoadUsersOfTeam(
            team.TeamID,
            _ =>
            {
                PopupManager.THIS?.WhichPopupOn(SelectPopup.AboutJoinTeamPopup, false);
                AboutJoinTeamPopup.instance?.SetData(team);
                CommonLoadingObject.Instance?.SetLoading(false);
            }
        );
    }
}
