using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

// The group of team mates: made at the first opening of a run, refreshed at each one, saved as JSON, and its scores.
public sealed partial class TeamTreasurePopupController
{
    /// <summary>Loads the stored group; answers whether it is the player's, in the player's team. Another is deleted.</summary>
    public bool HasDataKey()
    {
        if (!SPrefs.HasKey(DBKeys.TeamTreasureDataKey))
            return false;
        try
        {
            teamTreasureUsersClass = JsonConvert.DeserializeObject<TeamTreasureUsersClass>(
                SPrefs.GetString(DBKeys.TeamTreasureDataKey)
            );
        }
        catch (JsonException)
        {
            SPrefs.DeleteKey(DBKeys.TeamTreasureDataKey);
            return false;
        }
        if (
            teamTreasureUsersClass is { } group
            && group.CurrentUserID == OwnId
            && group.TeamId == SPrefs.GetString(UserManager.CurrentUser_TeamID)
            && group.eventGrpUsers is { Count: > 0 }
        )
        {
            var stamp = group.StartDate.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (group.StartDate != 0 && SPrefs.GetString(DBKeys.TeamTreasureScore_Date) != stamp)
                SPrefs.SetString(DBKeys.TeamTreasureScore_Date, stamp);
            return true;
        }
        SPrefs.DeleteKey(DBKeys.TeamTreasureDataKey);
        return false;
    }

    /// <summary>The set-up before the popup shows: the group made or refreshed, the boxes drawn, the run's state.</summary>
    public async Task NewSetUp()
    {
        try
        {
            await ActivateTeamTreasure();
            await Delay.Milliseconds(1);
            if (!Node.Exists())
                return;
            SetUsersRank();
            SetRewardBoxes();
            SaveDataKey();
            IsNewRecord = SetTeamTreasureQuote();
            ShowRunCaption();
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"Team Treasure set-up: {failure.Message}");
        }
    }

    /// <summary>Refreshes the stored group, or makes a new one for this run; nothing before players and teams are loaded.</summary>
    public Task ActivateTeamTreasure()
    {
        if (!APIHandler.THIS.IsLoadedUsersAndTeams)
            return Task.CompletedTask;
        if (HasDataKey())
            return UpdatedMembers();
        // A new group: points won before it in this run are dropped.
        SPrefs.DeleteKey(DBKeys.TeamTreasureScore);
        UserManager.UpdatedUserIfRequire();
        var own = CurrentUser.User;
        List<string> ids = [own.ID, .. AllTeams.GetCurrentTeamMembersIds() ?? []];
        var group = new TeamTreasureUsersClass
        {
            StartDate = Calendar?.GetTimeNow().Ticks ?? GameUtilities.Now.Ticks,
            TeamId = own.TeamID,
            CurrentUserID = own.ID,
            claims = new bool[teamTreasureGiftBoxesAr.Length],
        };
        foreach (var id in ids)
            if (AllUsers.Users.GetValueOrDefault(id) is { } profile)
                group.eventGrpUsers.Add(TeamTreasureUser.From(profile, !IsNewRecord));
        teamTreasureUsersClass = group;
        SPrefs.SetString(
            DBKeys.TeamTreasureScore_Date,
            group.StartDate.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        SaveDataKey();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Brings the group in line with the team: members who left go, new ones come, duplicates go, and scores are read
    /// again from the loaded profiles. A group whose run is over keeps the scores it holds, since a profile's score may
    /// have been set back since.
    /// </summary>
    public async Task UpdatedMembers()
    {
        if (
            !APIHandler.THIS.IsLoadedUsersAndTeams
            || teamTreasureUsersClass is not { eventGrpUsers.Count: > 0 } group
            || string.IsNullOrWhiteSpace(SPrefs.GetString(UserManager.CurrentUser_TeamID))
            || AllTeams.GetCurrentTeamMembersIds() is not { } updated
        )
            return;
        isRunning = true;
        var changed = false;
        try
        {
            var own = OwnId;
            await Delay.Milliseconds(1);
            foreach (var member in group.eventGrpUsers.ToList())
                if (member.UserID != own && !updated.Contains(member.UserID))
                    changed |= group.eventGrpUsers.Remove(member);
            await Delay.Milliseconds(1);
            foreach (var id in updated)
                if (
                    group.eventGrpUsers.All(member => member.UserID != id)
                    && AllUsers.Users.GetValueOrDefault(id) is { } profile
                )
                {
                    group.eventGrpUsers.Add(TeamTreasureUser.From(profile, !IsNewRecord));
                    changed = true;
                }
            await Delay.Milliseconds(1);
            var seen = new HashSet<string>();
            foreach (var member in group.eventGrpUsers.ToList())
                if (!seen.Add(member.UserID))
                    changed |= group.eventGrpUsers.Remove(member);
            var isOver = !IsGroupOfRunningRun(group);
            foreach (var member in group.eventGrpUsers)
                if (AllUsers.Users.GetValueOrDefault(member.UserID) is { } profile)
                {
                    var score = TeamTreasureUser.CountedScore(profile, !IsNewRecord);
                    if (isOver)
                        score = Math.Max(score, member.ReachScore);
                    changed |= score != member.ReachScore || member.StartScore != 0;
                    (member.StartScore, member.ReachScore) = (0, score);
                }
            await Delay.Milliseconds(1);
        }
        finally
        {
            isRunning = false;
        }
        if (changed)
            SaveDataKey();
    }

    public void SaveDataKey()
    {
        if (teamTreasureUsersClass is not { } group || isRunning)
            return;
        var json = JsonConvert.SerializeObject(group);
        if (SPrefs.GetString(DBKeys.TeamTreasureDataKey) != json)
            SPrefs.SetString(DBKeys.TeamTreasureDataKey, json);
    }

    /// <summary>Forgets the group and the own score, closes the popup and lets the next opening start anew.</summary>
    public void ClearDataKey()
    {
        SPrefs.DeleteKey(DBKeys.TeamTreasureScore);
        SPrefs.DeleteKey(DBKeys.TeamTreasureDataKey);
        teamTreasureUsersClass = null;
        IsNewRecord = true;
        if (IsPopupActive)
            ClosePopup();
        IsTestFinished = false;
        TeamTreasure_InfoPopup.IsOpenOnce = false;
        SetRewardBoxes();
        UserManager.UpdatedUserIfRequire();
    }

    /// <summary>The members' scores summed, at most the last box's goal.</summary>
    public int GetTeamScore() =>
        teamTreasureUsersClass is { } group
            ? Math.Min(group.eventGrpUsers.Sum(member => member.Score), LastBox.GoalScore)
            : 0;

    /// <summary>The members by score, highest first; equal scores keep the group's order.</summary>
    public List<TeamTreasureUser>? GetSortedParticipantDatas() =>
        teamTreasureUsersClass?.eventGrpUsers.OrderByDescending(member => member.Score).ToList();

    /// <summary>The 0-based rank of the member among the team mates, −1 when absent.</summary>
    public int GetRank(string userId) =>
        GetSortedParticipantDatas()?.FindIndex(member => member.UserID == userId) ?? -1;

    public int GetIndexOfTeamtreasureUser(string userId) =>
        teamTreasureUsersClass?.eventGrpUsers.FindIndex(member => member.UserID == userId) ?? -1;

    public bool IsMemberExist(string userId) =>
        teamTreasureUsersClass?.eventGrpUsers.Any(member => member.UserID == userId) == true;

    public void SetUsersRank()
    {
        if (teamTreasureUsersClass is { } group)
            TotalMembers = group.eventGrpUsers.Count;
    }

    public int GetTotalMembers() => teamTreasureUsersClass?.eventGrpUsers.Count ?? 1;

    public int GetTotalMembersCount() => teamTreasureUsersClass?.eventGrpUsers.Count ?? -1;

    /// <summary>Whether the group's run is still on: true without a group.</summary>
    public bool SetTeamTreasureQuote() =>
        teamTreasureUsersClass is not { } group
        || IsGroupOfRunningRun(group) && !(IsTestFinished && FirebaseTeamChatAdmin.CheckIsTester());

    /// <summary>A reached box waits that this member may claim by closing: only with 10 points or more.</summary>
    public bool HasClaimAvailable(string userId)
    {
        if (teamTreasureUsersClass is not { } group)
            return false;
        foreach (var member in group.eventGrpUsers.Where(member => member.UserID == userId))
            if (member.Score >= RequiredScoreForClaimReward)
                return Enumerable.Range(0, teamTreasureGiftBoxesAr.Length).Any(IsReachedAndUnclaimed);
        return false;
    }

    /// <summary>For the news feed and the opening: whether a claim waits, kept on the calendar.</summary>
    public bool HasNewsFeedClaim()
    {
        var isWaiting = HasDataKey() && HasClaimAvailable(OwnId);
        Calendar?.HasClaimAvailable = isWaiting;
        return isWaiting;
    }

    private bool IsReachedAndUnclaimed(int box) =>
        teamTreasureGiftBoxesAr[box].GoalScore <= GetTeamScore() && !IsClaimed(box);

    private bool IsClaimed(int box) =>
        teamTreasureUsersClass?.claims is { } claims && box < claims.Length && claims[box];

    private static bool IsGroupOfRunningRun(TeamTreasureUsersClass group) =>
        CheckEventActivateDeActivate.CheckEvent_LastupdateTime(DBKeys.TeamTreasureEvent, group.StartDate)
        && Calendar is { IsEventActiveAndUnlocked: true };
}
