using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Tournament's core: the player's group of team mates and teams of 5 or more, kept on the device and
/// refreshed from the team caches and the loaded profiles; their ranks; whether the interval is over and a reward
/// waits. It writes each group team's tournament score back to that team's document.
/// </summary>
public sealed partial class TeamTournamentManager : Component
{
    /// <summary>The least own score that earns the reward.</summary>
    public const int RequiredScore = 5;

    /// <summary>What a row's amount is divided by when it is paid.</summary>
    public const int RewardDivisor = 30;

    private const string UserTeamKey = UserManager.CurrentUser_TeamID;

    private TeamTournamentUsersClass? teamTournamentUsersClass;

    public static TeamTournamentManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    public TeamTournamentUsersClass? TeamTournamentUsersClass => teamTournamentUsersClass;

    /// <summary>True while the group belongs to the running interval; set by <see cref="CheckIsNewRecord"/>.</summary>
    public bool IsNewRecord { get; private set; } = true;

    /// <summary>The last generation or refresh has finished.</summary>
    public bool IsActivateTeamTournamentLoaded { get; private set; }

    /// <summary>The testers' switch that makes the interval count as over.</summary>
    public bool IsTestFinished { get; set; }

    /// <summary>The reward rows: row r - 1 is that of team rank r.</summary>
    public EventsCommonRewardData eventsCommonReward { get; } = new() { givenRewards = BuiltInRows() };

    public CommonEventReward_GoogleSheet? _ABTestingdata { get; private set; }

    public bool IsABTestingDataLoaded { get; private set; }

    public List<RewardDataType> Rows => eventsCommonReward.givenRewards;

    private static string EventKey => DBKeys.TeamTournamentEvent;

    private static bool IsLoaded => APIHandler.THIS.IsLoadedUsersAndTeams;

    public static Node Create() => new(nameof(TeamTournamentManager), new TeamTournamentManager());

    /// <summary>Coins for the first ten ranks, each a multiple of what a member's share divides it by.</summary>
    public static List<RewardDataType> BuiltInRows() =>
        [
            .. new[] { 1500, 1200, 900, 750, 600, 450, 360, 300, 240, 180 }.Select(coins => new RewardDataType(
                RewardType.Coin,
                coins
            )),
        ];

    /// <summary>Whether a profile's tournament stamp lies in the current (or the previous) interval.</summary>
    public static bool InInterval(LBUserDetail user, bool isPreviousRecordCheck) =>
        AllTeams.IsCurrentInterval(EventKey, user.TeamTournamentScore_Date, isPreviousRecordCheck);

    public bool HasDataKey() => SPrefs.HasKey(DBKeys.TeamTournamentDataKey);

    public bool IsUsersClassInitialize() => teamTournamentUsersClass is not null;

    public void InitializeUsersClass() => teamTournamentUsersClass = new();

    /// <summary>Generates the group, or refreshes the stored one; the flag tells when it is done.</summary>
    public void GenerateOrLoadTeamTournamentData()
    {
        IsActivateTeamTournamentLoaded = false;
        if (IsLoaded)
        {
            var isStored = HasDataKey() && LoadDataKey();
            // This run's answer, for the refresh to score by.
            CheckIsNewRecord();
            if (isStored)
            {
                UpdatedMembersAndTeams();
                return;
            }
            SPrefs.DeleteKey(DBKeys.TeamTournamentDataKey);
            SPrefs.DeleteKey(DBKeys.TeamTournamentScore);
            UserManager.UpdatedUserIfRequire();
            teamTournamentUsersClass = null;
            CheckIsNewRecord();
            GenerateGroup();
            SaveDataKey();
        }
        IsActivateTeamTournamentLoaded = true;
    }

    /// <summary>Whether the group belongs to the running interval of an event that is on.</summary>
    public bool CheckIsNewRecord()
    {
        if (teamTournamentUsersClass is not { } group)
            return IsNewRecord = true;
        var start = group.StartDate;
        var isThisInterval = ServerTimeCheckController.instance.OrNull() is { } clock
            ? clock.CheckEvent_LastupdateTime(EventKey, start)
            : CheckEventActivateDeActivate.CheckEvent_LastupdateTime(EventKey, start);
        IsNewRecord = isThisInterval && Calendar is { IsEventActiveAndUnlocked: true };
        if (IsTestFinished && FirebaseTeamChatAdmin.CheckIsTester())
            IsNewRecord = false;
        return IsNewRecord;
    }

    /// <summary>
    /// Whether the member may claim the group's reward now. A group stored in an earlier run is read first, so that
    /// a reward earned before the game was closed can be reached.
    /// </summary>
    public bool HasClaimAvailable(string userId)
    {
        LoadStoredGroupIfNone();
        if (teamTournamentUsersClass?.eventGrpUsers is not { } users)
            return false;
        return users.FirstOrDefault(user => user.UserID == userId) is { } me
            && me.Score >= RequiredScore
            && GetTeamRank(SPrefs.GetString(UserTeamKey)) < Rows.Count
            && !CheckIsNewRecord()
            && !teamTournamentUsersClass.IsClaimed;
    }

    public void OnClaimed()
    {
        if (teamTournamentUsersClass is not { } group)
            return;
        group.IsClaimed = true;
        SaveDataKey();
        UserManager.UpdatedUserIfRequire();
    }

    /// <summary>Ends the group; the score's stamp stays until the next group overwrites it.</summary>
    public void ClearDataKeys()
    {
        SPrefs.DeleteKey(DBKeys.TeamTournamentScore);
        SPrefs.DeleteKey(DBKeys.TeamTournamentDataKey);
        teamTournamentUsersClass = null;
        IsNewRecord = true;
        IsTestFinished = false;
        UserManager.UpdatedUserIfRequire();
    }

    public List<TeamTournamentUser>? GetSortedParticipantUsers() =>
        teamTournamentUsersClass?.eventGrpUsers is { } users ? [.. users.OrderByDescending(user => user.Score)] : null;

    public List<TeamTournamentTeam>? GetSortedParticipantTeams() =>
        teamTournamentUsersClass?.eventGrpTeams is { } teams ? [.. teams.OrderByDescending(team => team.Score)] : null;

    public int GetRank(string userId) => GetSortedParticipantUsers()?.FindIndex(user => user.UserID == userId) ?? -1;

    public int GetTeamRank(string teamId) =>
        GetSortedParticipantTeams()?.FindIndex(team => team.TeamID == teamId) ?? -1;

    /// <summary>The player's team's rank from 1; 0 when the team is not in the group.</summary>
    public int GetMyTeamRank() => GetTeamRank(SPrefs.GetString(UserTeamKey)) + 1;

    /// <summary>
    /// The ids of the group's teams, in stored order. A group stored in an earlier run is read first, so that its
    /// teams' members are loaded at the first opening.
    /// </summary>
    public List<string> GetTeams()
    {
        LoadStoredGroupIfNone();
        if (!IsUsersClassInitialize())
            InitializeUsersClass();
        if (!teamTournamentUsersClass!.IsEventTeamsGrpInitialize())
            teamTournamentUsersClass.InitializeEventTeamsGrp();
        return [.. teamTournamentUsersClass.eventGrpTeams!.Select(team => team.TeamID)];
    }

    public int GetTotalParticaptedTeams() => teamTournamentUsersClass?.eventGrpTeams?.Count ?? 1;

    /// <summary>The sum of the members' scores whose profiles are loaded and stamped in the interval.</summary>
    public int GetTeamScore()
    {
        if (teamTournamentUsersClass?.eventGrpUsers is not { } users)
            return 0;
        return users
            .Where(user =>
                AllUsers.Users.GetValueOrDefault(user.UserID) is { } profile && InInterval(profile, !IsNewRecord)
            )
            .Sum(user => user.Score);
    }

    /// <summary>The other cached teams of 5 or more members, in the cache's order.</summary>
    public List<string> GetRequiredTeam()
    {
        var own = CurrentUser.User.TeamID;
        List<string> required = [];
        foreach (var (id, team) in AllTeams.Teams)
            if (
                id is not null
                && team is not null
                && id != own
                && !required.Contains(id)
                && team.Member >= DBKeys.TeamTournamentEvent_RequiredMembers
            )
                required.Add(id);
        return required;
    }

    public int GetIndexOfTeamtreasureUser(string userId) =>
        teamTournamentUsersClass?.eventGrpUsers?.FindIndex(user => user.UserID == userId) ?? -1;

    public int GetIndexOfTeamtreasureTeam(string teamId) =>
        teamTournamentUsersClass?.eventGrpTeams?.FindIndex(team => team.TeamID == teamId) ?? -1;

    /// <summary>Takes the tuning record's reward rows in place of the built-in ones, when it has any.</summary>
    public void SetABTestingData()
    {
        try
        {
            _ABTestingdata = ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(
                EventCalenderName.TeamTournamnet
            );
            if (_ABTestingdata is not { list.Count: > 0 } tuning)
                return;
            IsABTestingDataLoaded = true;
            Rows.Clear();
            foreach (var row in tuning.list)
                Rows.AddRange(row.rewardList);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("TeamTournamnet ABTesting Wrong Format: " + failure.Message);
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStart() => SetABTestingData();

    private static WeekMonthlyEventTimer? Calendar => TeamTournamentStartCheck.instance?.timeScript;

    /// <summary>Reads the stored group into memory when none is there but the empty one made for its team ids.</summary>
    private void LoadStoredGroupIfNone()
    {
        if (teamTournamentUsersClass is { StartDate: not 0 } || !HasDataKey())
            return;
        if (!LoadDataKey())
            teamTournamentUsersClass = null;
    }
}
