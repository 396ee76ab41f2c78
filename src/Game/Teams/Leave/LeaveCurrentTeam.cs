using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// Leaves the player's team, and joins another when one is given. Each write is awaited, and the device follows only
/// what the store took: a refused team write leaves the player, the team and the device as they were.
/// </summary>
public static class LeaveCurrentTeam
{
    private const float Step = 0.1f;
    private const int CreateSideButton = (int)SelectSideType.CreateTeam;
    private const int ChatSideButton = 1;

    public static IEnumerator<Wait> LeaveTeam_JoinNewIfProvided(string CurrentTeamId, TeamDetail? newTeam)
    {
        if (APIHandler.THIS is null)
        {
            DebugClass.DebugErrorMessage("A team cannot be left before the team hub has started.");
            yield break;
        }
        APIHandler.IsUserLeaveTeam = true;
        LoaderController.THIS?.On();
        APIHandler.isUpdateUsers = true;
        if (LoadTeamUsersFromFirebase.Instance is not { } loader || !CurrentTeam.IsInitialized())
        {
            DebugClass.DebugErrorMessage("A team cannot be left before its members' loader and the team have started.");
            End();
            yield break;
        }
        bool? isEveryoneRead = null;
        yield return Wait.For(loader.LoadTeamDataCoroutine(CurrentTeamId, read => isEveryoneRead = read));
        var own = CurrentUser.User;
        var hasLeft = false;
        // The last member deletes the team only when every listed member was read; the store refuses it while any
        // other profile names the team, and then the player leaves as a member would.
        if (isEveryoneRead == true && TeamManager.GetTotalUsersInTeamFromAllUsersData(CurrentTeamId) < 2)
        {
            yield return Wait.For(TeamManager.DeleteTeamFromServer(CurrentTeamId, deleted => hasLeft = deleted));
            // Refused, the team has members whose profiles the device has not read: it is left to them.
            if (!hasLeft)
            {
                var named = UserManager.GetUsersFromServerByTeam(CurrentTeamId);
                yield return Wait.Until(() => named.IsCompleted);
            }
        }
        if (!hasLeft)
        {
            var leave = LeaveAsMember(CurrentTeamId, own);
            yield return Wait.Until(() => leave.IsCompleted);
            hasLeft = leave.Result;
        }
        if (!hasLeft)
        {
            ToastMessageController.THIS?.ShowToastMessage("The team could not be left. Please try again!");
            End();
            yield break;
        }
        ForgetCompetitions();
        var profile = Teamless(own);
        if (newTeam is not null)
        {
            profile.TeamID = newTeam.TeamID;
            var join = Join(profile, newTeam.TeamID);
            yield return Wait.Until(() => join.IsCompleted);
            if (join.Result is { } joined)
            {
                Joined(profile, joined);
                yield return Wait.RealSeconds(Step);
                End();
                yield break;
            }
            // The new team would not take the player: the player stays out of both.
            profile.TeamID = "";
        }
        var write = UserManager.UpdateUserToServerAsync(profile);
        yield return Wait.Until(() => write.IsCompleted);
        Left(profile);
        yield return Wait.RealSeconds(Step);
        End();
    }

    /// <summary>
    /// Takes the player out of the stored team in one transaction, handing it on when the player led it, then removes
    /// the player's requests for lives and posts the leave notice while the profile still names the team.
    /// </summary>
    private static async Task<bool> LeaveAsMember(string teamId, LBUserDetail own)
    {
        var others = AllTeams.GetTeamMembers(teamId).Where(member => member.ID != own.ID).ToList();
        var (isWritten, _) = await TeamManager.ChangeTeamOnServer(teamId, stored => TakeOut(stored, own, others));
        if (!isWritten)
            return false;
        await Answered(done => Team_Chat_Operations.DeleteRequestingHeartMessages(teamId, own.ID, done));
        await Answered(done => MessageSendHalper.SendLeftTeamMessage(own, teamId, done));
        return true;
    }

    /// <summary>
    /// The team without the player: the counts lose the player's share, the list loses the player's id alone, and a
    /// leaving leader hands the team to the co-leader, else to the furthest listed member read, else to the first
    /// listed. The store keeps no team that lists nobody, so the last listed member leaves it to the others read as
    /// naming it. Nobody who leaves or leads stays co-leader.
    /// </summary>
    public static bool TakeOut(TeamDetail team, LBUserDetail own, IReadOnlyList<LBUserDetail> others)
    {
        team.TeamRequest = Math.Max(0, team.TeamRequest - own.Request);
        List<string> listed = [.. LoadTeamUsersFromFirebase.SplitIds(team.TeamUserIDs).Where(id => id != own.ID)];
        if (listed.All(id => id.Length == 0))
            listed = [.. others.Select(member => member.ID).Where(id => id != own.ID)];
        team.TeamUserIDs = string.Join(",", listed);
        team.Member = LoadTeamUsersFromFirebase.CountIds(team.TeamUserIDs);
        team.TeamScore = Math.Max(0, team.TeamScore - own.ReachLevel);
        if (string.Equals(team.Leader, own.ID, StringComparison.Ordinal))
        {
            var candidates = others.Where(member => member.ID != own.ID && listed.Contains(member.ID)).ToList();
            var successor =
                candidates.FirstOrDefault(member => member.ID == team.CoLeader)?.ID
                ?? candidates.FirstOrDefault()?.ID
                ?? listed.FirstOrDefault(id => id.Length > 0);
            if (successor is not null)
                team.Leader = successor;
        }
        if (team.CoLeader == own.ID || team.CoLeader == team.Leader)
            team.CoLeader = "";
        return true;
    }

    /// <summary>
    /// Writes the profile naming the new team, then adds the player to that team's list and counts; answers the
    /// team as stored, or none when either write was refused.
    /// </summary>
    private static async Task<TeamDetail?> Join(LBUserDetail profile, string teamId)
    {
        if (!await UserManager.UpdateUserToServerAsync(profile))
            return null;
        var (isWritten, team) = await TeamManager.AddMemberToServer(teamId, profile);
        if (!isWritten)
            return null;
        try
        {
            MessageSendHalper.SendJoinedMessage(profile, teamId, null);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"The joined notice could not be posted: {failure.Message}");
        }
        return team;
    }

    /// <summary>The profile out of every team, with the team scores and requests of the old one gone.</summary>
    private static LBUserDetail Teamless(LBUserDetail own)
    {
        var profile = new LBUserDetail(own.ToDictionary(), own.ID)
        {
            TeamID = "",
            Request = 0,
            TeamTournamentScore = 0,
            TeamTreasureScore = 0,
            WeeklyContestPrefsDataString = "",
            IsUserRemovedBytheLeader = "",
        };
        return profile;
    }

    private static void Joined(LBUserDetail profile, TeamDetail team)
    {
        Take(profile);
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        CurrentTeam.UpdateTeamWithGivenTeamDetails(team);
        SPrefs.SetString(UserManager.CurrentUser_TeamID, team.TeamID);
        SPrefs.Save();
        if (CurrentTeam_ChatManager.Instance is { } chat)
            chat.ListenMyTeamChat(team.TeamID);
        else
            DebugClass.DebugWarningMessage("The new team's chat is not followed: no chat manager.");
        PopupManager.THIS?.OffAllPopups();
        NewComunityPopup.Instance?.UpdateSideButtons(ChatSideButton);
    }

    private static void Left(LBUserDetail profile)
    {
        CurrentTeam.Initialize();
        SPrefs.DeleteKey(UserManager.CurrentUser_TeamID);
        SPrefs.Save();
        Take(profile);
        CreateTeamPanel.isModifiedTeam = false;
        CurrentTeam_ChatManager.Instance?.FlusOldChatPanel();
        PopupManager.THIS?.OffAllPopups();
        NewComunityPopup.Instance?.UpdateSideButtons(CreateSideButton);
    }

    /// <summary>The profile as written becomes the signed-in one and the directory's.</summary>
    private static void Take(LBUserDetail profile)
    {
        CurrentUser.SetCurrentUser(profile);
        AllUsers.Users[profile.ID] = profile;
        SPrefs.DeleteKey(WeeklyContestDataKey);
    }

    private const string WeeklyContestDataKey = "WeeklyContestDataKey";

    /// <summary>The team competitions' saved state belongs to the old team.</summary>
    private static void ForgetCompetitions()
    {
        CheckEventActivateDeActivate.DeleteEventKeys(DBKeys.TeamTournamentEvent, true, true);
        CheckEventActivateDeActivate.DeleteEventKeys(DBKeys.TeamTreasureEvent, true, true);
        foreach (
            var key in new[]
            {
                "TeamTreasureScore",
                "TeamTournamentScore",
                "TeamTournamentDataKey",
                "TeamTreasureDataKey",
            }
        )
            SPrefs.DeleteKey(key);
    }

    private static void End()
    {
        APIHandler.isUpdateUsers = false;
        AboutJoinTeamPopup.instance?.IsViewTeam = false;
        LoaderController.THIS?.Off();
        CurrentTeam_ChatManager.RaiseOnTeamsPanelChatModified();
    }

    /// <summary>Waits for an answer by callback, at most about a second; a late answer is ignored.</summary>
    private static async Task Answered(Action<Action<bool>> send)
    {
        var answer = new TaskCompletionSource<bool>();
        send(isDone => answer.TrySetResult(isDone));
        await Task.WhenAny(answer.Task, Delay.Seconds(1));
    }
}
