/*
 * Makes the tournament group, stores it as JSON and brings it in line with the team and profile
 * caches. GenerateOrLoadTeamTournamentData tries LoadDataKey first: a fitting group goes to
 * UpdatedMembersAndTeams, otherwise GenerateGroup makes one and SaveDataKey stores it. These
 * methods share teamTournamentUsersClass, and the scoring reads IsNewRecord, so CheckIsNewRecord
 * has to run before a group is made or refreshed.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

// Making, reading, saving and refreshing the group.
public sealed partial class TeamTournamentManager
{
    /// <summary>A new group: the player and the loaded team mates, the player's team and the teams of 5 or more.</summary>
    private void GenerateGroup()
    {
        var user = CurrentUser.User;
        var group = new TeamTournamentUsersClass
        {
            StartDate = (Calendar?.GetTimeNow() ?? GameUtilities.Now).Ticks,
            TeamId = user.TeamID,
            CurrentUserID = user.ID,
            IsClaimed = false,
            eventGrpUsers = [],
            eventGrpTeams = [],
        };
        teamTournamentUsersClass = group;
        // GenerateOrLoadTeamTournamentData has just dropped the old group, and CheckIsNewRecord
        // answers true without one, so this is false there and a new group is scored by the
        // current interval.
        var previous = !IsNewRecord;
        // An id without a loaded profile is passed over; a later refresh adds the mate once the
        // profile is there.
        foreach (var id in (List<string>)[user.ID, .. AllTeams.GetCurrentTeamMembersIds() ?? []])
            if (AllUsers.Users.GetValueOrDefault(id) is { } profile)
                group.eventGrpUsers.Add(new(profile, previous));
        // The player's team goes first and needs no minimum size. GetRequiredTeam leaves it out,
        // so it is not added twice.
        foreach (var id in (List<string>)[user.TeamID, .. GetRequiredTeam()])
        {
            if (AllTeams.Teams.GetValueOrDefault(id) is not { } team)
                continue;
            var record = new TeamTournamentTeam(team, previous);
            group.eventGrpTeams.Add(record);
            // Only a team's members write its figures.
            if (id == user.TeamID && record.ReachScore != team.TrmScore)
            {
                // The cached team is changed before the upload, which is not awaited, so the next
                // comparison finds equal scores and sends nothing.
                team.TrmScore = record.ReachScore;
                TeamManager.UpdateTeamToServer(team).Forget();
            }
        }
        SPrefs.SetString(DBKeys.TeamTournamentScore_Date, Ticks(group.StartDate));
    }

    /// <summary>Reads the stored group; answers whether it is one of this player and team.</summary>
    private bool LoadDataKey()
    {
        // Unreadable text thus leaves an empty group with StartDate 0, not the one held before.
        teamTournamentUsersClass = new();
        try
        {
            teamTournamentUsersClass =
                JsonConvert.DeserializeObject<TeamTournamentUsersClass>(SPrefs.GetString(DBKeys.TeamTournamentDataKey))
                ?? new();
        }
        catch (JsonException failure)
        {
            DebugClass.DebugErrorMessage($"The tournament group could not be read: {failure.Message}");
            return false;
        }
        var group = teamTournamentUsersClass;
        // Brings the separately saved stamp back in step with the group; a StartDate of 0 means
        // there is no group to take it from.
        if (group.StartDate != 0 && SPrefs.GetString(DBKeys.TeamTournamentScore_Date) != Ticks(group.StartDate))
            SPrefs.SetString(DBKeys.TeamTournamentScore_Date, Ticks(group.StartDate));
        // After a change of team, for example, the stored TeamId differs and the answer is false.
        // The group read stays in memory, so the caller has to drop it.
        return group is { eventGrpUsers.Count: > 0, eventGrpTeams.Count: > 0 }
            && group.CurrentUserID == SPrefs.GetString(DBKeys.Login_UserID)
            && group.TeamId == SPrefs.GetString(UserTeamKey);
    }

    private void SaveDataKey()
    {
        if (teamTournamentUsersClass is null)
            return;
        // Compared as text, so an unchanged group causes no write.
        var text = JsonConvert.SerializeObject(teamTournamentUsersClass);
        if (text != SPrefs.GetString(DBKeys.TeamTournamentDataKey))
            SPrefs.SetString(DBKeys.TeamTournamentDataKey, text);
    }

    /// <summary>
    /// Brings the stored group in line with the caches: the loaded team mates, the teams of 5 or more, their member
    /// counts and scores, the player's own team's score written back to its document where it differs. Every team is
    /// scored by one test: once the interval is over, by the previous interval's, or the rivals would all score 0.
    /// </summary>
    private void UpdatedMembersAndTeams()
    {
        var teamId = SPrefs.GetString(UserTeamKey);
        if (teamTournamentUsersClass is not { eventGrpUsers: { } users } group || string.IsNullOrWhiteSpace(teamId))
        {
            // Set even with nothing to refresh, or whoever waits for the flag would wait on.
            IsActivateTeamTournamentLoaded = true;
            return;
        }
        try
        {
            var own = SPrefs.GetString(DBKeys.Login_UserID);
            var mates = AllTeams.GetCurrentTeamMembersIds() ?? [];
            var previous = !IsNewRecord;
            // && binds before ||, so a user stays if he is the player or a current mate, and his
            // profile is loaded as well.
            users.RemoveAll(user =>
                user.UserID != own && !mates.Contains(user.UserID) || !AllUsers.Users.ContainsKey(user.UserID)
            );
            foreach (var mate in mates)
                if (!users.Exists(user => user.UserID == mate) && AllUsers.Users.GetValueOrDefault(mate) is { } profile)
                    users.Add(new(profile, previous));
            foreach (var user in users)
            {
                if (AllUsers.Users.GetValueOrDefault(user.UserID) is not { } profile)
                    continue;
                (user.DisplayName, user.Avtar, user.Frame) = (
                    profile.DisplayName,
                    profile.AvtarPic,
                    profile.AvtarFrame
                );
                user.Rank = GetRank(user.UserID);
                user.ReachScore = InInterval(profile, previous) ? profile.TeamTournamentScore : 0;
            }
            // Has to follow the loop over the users: the own team's score is the sum of the scores
            // just set there. Saving comes last so that it stores both.
            RefreshTeams(group, teamId, previous);
            SaveDataKey();
            UserManager.UpdatedUserIfRequire();
        }
        catch (Exception failure)
        {
            // Caught here so that the flag below is still set after a failure.
            DebugClass.DebugErrorMessage($"The tournament group could not be refreshed: {failure.Message}");
        }
        IsActivateTeamTournamentLoaded = true;
    }

    private void RefreshTeams(TeamTournamentUsersClass group, string teamId, bool previous)
    {
        var required = GetRequiredTeam();
        var teams = group.eventGrpTeams ??= [];
        teams.RemoveAll(team =>
            string.IsNullOrEmpty(team.TeamID)
            || team.TeamID != teamId && !AllTeams.Teams.ContainsKey(team.TeamID)
            || !required.Contains(team.TeamID)
        );
        foreach (var id in required)
            if (!teams.Exists(team => team.TeamID == id) && AllTeams.Teams.GetValueOrDefault(id) is { } cached)
                teams.Add(new(cached, previous));
        // GetRequiredTeam does not list the player's own team, so it is added here, in front as in
        // GenerateGroup.
        if (!teams.Exists(team => team.TeamID == teamId) && AllTeams.Teams.GetValueOrDefault(teamId) is { } ownTeam)
            teams.Insert(0, new(ownTeam, previous));
        foreach (var team in teams)
        {
            team.Member = AllTeams.GetTeamMembers(team.TeamID).Count;
            team.ReachScore = AllTeams.GetGlobalTeamTournamentScore(team.TeamID, previous);
            // A team that passes no further keeps the count and score just set, with its older
            // name, badge and rank.
            if (!IsLoaded || AllTeams.Teams.GetValueOrDefault(team.TeamID) is not { } cached)
                continue;
            team.UpdateTeamData(cached);
            team.Rank = GetTeamRank(team.TeamID);
            // The own team is scored from the group's users through GetTeamScore, in place of the
            // figure from the team cache.
            if (team.TeamID == teamId)
                team.ReachScore = GetTeamScore();
            // Score is ReachScore less StartScore, so with 0 here a ReachScore of 12 counts as 12.
            team.StartScore = 0;
            // Only a team's members write its figures; its count of members follows its list.
            if (team.TeamID == teamId && team.ReachScore != cached.TrmScore)
            {
                cached.TrmScore = team.ReachScore;
                TeamManager.UpdateTeamToServer(cached).Forget();
            }
        }
    }

    /// <summary>
    /// Culture-free, because LoadDataKey compares this text with a saved one.
    /// </summary>
    private static string Ticks(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);
}
