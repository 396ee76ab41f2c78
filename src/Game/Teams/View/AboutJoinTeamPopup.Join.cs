using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

// Joining or asking to join another team, and the own team's buttons. A join writes the notice, then a copy of the
// profile, then adds the player to the stored team; the device takes the join on only once all three are written.
public sealed partial class AboutJoinTeamPopup
{
    private const int ChatSideButton = 1;

    private bool CanLeave => PopupManager.THIS?.GetPopup(SelectPopup.LeaveTeamPopup) is not null;

    private bool CanClearChat =>
        PopupManager.THIS?.GetPopup(SelectPopup.ClearChatPopup) is not null
        || CurrentTeam_ChatManager.Instance is not null;

    public void AboutJoinClick()
    {
        if (teamDetail is not { } team || !IsJoinable(team))
            return;
        var own = CurrentUser.User;
        if (IsPrivate(team))
        {
            if (TeamManager.GetTeamDetails(own.TeamID) is not null)
                Toast("First You have to Leave Your Current Team");
            else
                AskToJoin(own, team);
        }
        else if (
            !string.IsNullOrWhiteSpace(own.TeamID)
            && own.TeamID != team.TeamID
            && AllTeams.Teams.ContainsKey(own.TeamID)
        )
        {
            PopupManager.THIS?.WhichPopupOn(SelectPopup.ChangeTeamPopup, false);
            PopupManager.THIS?.SetDataChangeTeamPopup(team);
        }
        else
            Join(team).Forget();
    }

    public void LeaveClick()
    {
        if (IsOffline())
            return;
        PopupManager.THIS?.WhichPopupOn(SelectPopup.LeaveTeamPopup, false);
    }

    /// <summary>The leader's edit: the community screen's form opens on the team.</summary>
    public void ChangeClick() => AboutLeaveTeamPopup.EditOwnTeam(this);

    public void ClearChatHistoryClick() =>
        AboutLeaveTeamPopup.ClearChat(this, teamDetail?.Leader is { Length: > 0 } leader && leader == OwnId);

    /// <summary>The first rule that refuses the join says so.</summary>
    private bool IsJoinable(TeamDetail team)
    {
        var own = CurrentUser.User;
        if (!SignInState.IsLoggedIn)
            return Refuse("Please login-first!");
        if (IsOffline())
            return false;
        if (
            CurrentUser.IsInitialize()
            && !string.IsNullOrWhiteSpace(own.TeamID)
            && !string.IsNullOrWhiteSpace(CurrentTeam.Team.TeamID)
            && team.TeamID == own.TeamID
            && team.TeamID == CurrentTeam.Team.TeamID
            // A join whose team step failed, and its undoing too, left the profile naming a team that does not list
            // the player: pressed again, it joins.
            && LoadTeamUsersFromFirebase.SplitIds(team.TeamUserIDs).Contains(own.ID)
        )
            return Refuse("It's Your team!");
        if (IsFull(KnownMembers(team)))
            return Refuse("Team is full!");
        if (own.ReachLevel < team.RequiredLevel)
            return Refuse("Your level is not enough for this team!");
        return true;
    }

    /// <summary>
    /// The loaded members; while some could not be read, no fewer than the team counts, so that a full team is not
    /// taken for one with room.
    /// </summary>
    private int KnownMembers(TeamDetail team)
    {
        var loaded = AllTeams.GetTeamMembers(team.TeamID).Count;
        return IsEveryMemberRead ? loaded : Math.Max(loaded, team.Member);
    }

    /// <summary>A team of up to 30 is full at 30; one that already has more is full at 50.</summary>
    public static bool IsFull(int members) =>
        members == APIHandler.MaxPlayersCountForTeam_New || members >= APIHandler.MaxPlayersCountForTeam;

    private void AskToJoin(LBUserDetail own, TeamDetail team)
    {
        SetBusy(true);
        MessageSendHalper.SendJoinRequest(
            own,
            team,
            isSent =>
            {
                SetBusy(false);
                if (!isSent)
                {
                    Toast("Your request could not be sent. Please try again!");
                    return;
                }
                if (teamDetail?.TeamID == team.TeamID)
                    ShowRequested(true);
            }
        );
    }

    private async Task Join(TeamDetail shown)
    {
        APIHandler.IsUserLeaveTeam = true;
        var own = CurrentUser.User;
        var profile = Copy(own);
        (profile.TeamID, profile.IsUserRemovedBytheLeader) = (shown.TeamID, "");
        SetBusy(true);
        var team =
            await Notice(profile, shown.TeamID) && await UserManager.UpdateUserToServerAsync(profile)
                ? await AddToTeam(shown.TeamID, own)
                : null;
        SetBusy(false);
        if (team is null)
        {
            Toast("The team could not be joined. Please try again!");
            return;
        }
        Joined(own, team);
    }

    /// <summary>
    /// Adds the player to the stored team, counting the player's level into its score, in one transaction so that a
    /// join made meanwhile on another device is kept. A team that will not take the player gives the profile back.
    /// </summary>
    private static async Task<TeamDetail?> AddToTeam(string teamId, LBUserDetail own)
    {
        var (isWritten, team) = await TeamManager.AddMemberToServer(teamId, own);
        if (isWritten)
            return team;
        await UserManager.UpdateUserToServerAsync(Copy(own));
        return null;
    }

    /// <summary>Whether the joined notice was written; a notice that was never posted answers no.</summary>
    private static Task<bool> Notice(LBUserDetail profile, string teamId)
    {
        var written = new TaskCompletionSource<bool>();
        try
        {
            MessageSendHalper.SendJoinedMessage(profile, teamId, isWritten => written.TrySetResult(isWritten));
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"The joined notice could not be posted: {failure.Message}");
            written.TrySetResult(false);
        }
        return written.Task;
    }

    /// <summary>The store holds the join: the device follows it.</summary>
    private static void Joined(LBUserDetail own, TeamDetail team)
    {
        if (SPrefs.GetString(UserManager.CurrentUser_TeamID) != team.TeamID)
        {
            SPrefs.SetString(UserManager.CurrentUser_TeamID, team.TeamID);
            SPrefs.Save();
        }
        foreach (var profile in new[] { own, AllUsers.GetUserDetail(own.ID) })
            profile?.TeamID = team.TeamID;
        own.IsUserRemovedBytheLeader = "";
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        CurrentTeam.UpdateTeamWithGivenTeamDetails(team);
        PopupManager.THIS?.WhichPopupOn(SelectPopup.None, true);
        NewComunityPopup.Instance?.UpdateSideButtons(ChatSideButton);
        Toast("You Joined the Team");
    }

    private void ShowJoinState(TeamDetail team)
    {
        ShowRequested(false);
        JoinBtn.Interactable = false;
        if (team.Member <= 0 || IsViewTeam)
            return;
        if (!IsPrivate(team))
        {
            JoinBtn.Interactable = true;
            return;
        }
        // A private team shows the player's request, once its chat says whether there is one.
        var filling = fillings;
        ChatHandler.Instance?.GetChatHistory(
            team.TeamID,
            (isRead, messages) =>
            {
                if (!isRead || filling != fillings)
                    return;
                if (messages?.Any(IsOwnRequest) == true)
                    ShowRequested(true);
                else
                    JoinBtn.Interactable = true;
            }
        );
    }

    private static bool IsOwnRequest(MessageTypesClass message) =>
        message.UserID == OwnId && message.Messagetype == nameof(MessageType.RequestToJoinTeamType);

    private void ShowRequested(bool isRequested)
    {
        JoinBtn.Node.Active = !isRequested;
        RequestingBtn.Node.Active = isRequested;
    }

    /// <summary>The busy mark turns, and the join cannot be pressed twice, while the writes run.</summary>
    private void SetBusy(bool isBusy)
    {
        Loading(isBusy);
        JoinBtn.Interactable = !isBusy;
    }

    private static bool IsOffline()
    {
        if (!InternetConnection.IsInternetOff)
            return false;
        Toast("Please Check Your Internet Connection");
        return true;
    }

    private static bool Refuse(string sentence)
    {
        Toast(sentence);
        return false;
    }

    private static void Toast(string sentence) => ToastMessageController.THIS?.ShowToastMessage(sentence);
}
