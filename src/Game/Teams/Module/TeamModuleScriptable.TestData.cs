using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

// Made-up players and teams, for testers to fill the store with. They run only once players and teams are loaded,
// since a new id must be one that no loaded player or team holds.
public sealed partial class TeamModuleScriptable
{
    public const int TestPlayerCount = 200;
    public const int TestTeamAttempts = 10;

    /// <summary>Only a player above this level leads a made-up team.</summary>
    private const int HighestLevelThatLeadsNone = 20;

    private const int LowestTestLevel = 10;
    private const int HighestTestLevel = 99;
    private const int MostLivesCounted = 4;

    /// <summary>The sizes of the first made-up teams, as the tester panel asks: a full team, and two that have room.</summary>
    public static IReadOnlyList<int> TesterTeamSizes { get; } = [APIHandler.MaxPlayersCountForTeam_New, 12, 10];

    private static bool IsLoaded => APIHandler.THIS.IsLoadedUsersAndTeams;

    /// <summary>Makes the made-up players and their teams, with the tester panel's team sizes.</summary>
    public void TestUsersGenerator() => GenerateDummyUsers(TestPlayerCount);

    /// <inheritdoc cref="GenerateDummyUsers(int, IReadOnlyList{int})"/>
    public void GenerateDummyUsers(int totaluser) => GenerateDummyUsers(totaluser, TesterTeamSizes);

    /// <summary>
    /// While there are no made-up players, makes this many, with no team, then their teams with these sizes.
    /// </summary>
    public void GenerateDummyUsers(int totaluser, IReadOnlyList<int> teamSizes)
    {
        if (!IsLoaded || AllUserList.Count > 0)
            return;
        for (var i = 0; i < totaluser; i++)
            AddUserIfNotExist(
                new()
                {
                    ID = GetUniqueId,
                    DisplayName = NameList.Count > 0 ? NameList[i % NameList.Count] : GetRandomName,
                    AvtarPic = Range(0, AvtarSpritePicList.Count),
                    AvtarFrame = Range(0, AvtarFrameList.Count),
                    ReachLevel = Range(LowestTestLevel, HighestTestLevel + 1),
                    ReachTruck = 0,
                    Country = GetCountryFromIndex(Range(0, 5)),
                    TeamID = "",
                    Help = Range(0, MostLivesCounted + 1),
                    Request = Range(0, MostLivesCounted + 1),
                }
            );
        GenerateDummyTeams(teamSizes);
    }

    /// <summary>
    /// Makes up to ten teams of made-up players in place of those before: the first of these sizes, the rest of one or
    /// two players. Each is led by a teamless player above level 20 and lists its members, whose levels are raised to
    /// the team's required level. It ends when no teamless player is left to draw.
    /// </summary>
    public void GenerateDummyTeams(IReadOnlyList<int> teamSizes)
    {
        if (!IsLoaded)
            return;
        AllTeamList.Clear();
        var placed = 0;
        for (var attempt = 0; attempt < TestTeamAttempts; attempt++)
        {
            if (AllUserList.Count <= 1)
                continue;
            if (DrawTeamless(user => user.ReachLevel > HighestLevelThatLeadsNone) is not { } leader)
                return;
            var size =
                attempt < teamSizes.Count ? teamSizes[attempt]
                : AllUserList.Count < placed ? 1
                : Range(1, 3);
            var team = new TeamDetail
            {
                TeamID = GetUniqueId,
                TeamName = $"Team{GetRandomName}",
                TeamDESC = $"Desc{GetRandomName}",
                Leader = leader.ID,
                Country = GetCountryFromIndex(Range(0, 5)),
                TeamIcon = Range(0, TeamIconList.Count),
                RequiredLevel = leader.ReachLevel,
                TeamType = "Public",
            };
            Enter(team, leader);
            for (var member = 1; member < size; member++)
            {
                if (DrawTeamless(_ => true) is not { } drawn)
                {
                    AddTeamIfNotExist(team);
                    return;
                }
                drawn.ReachLevel = Math.Max(drawn.ReachLevel, team.RequiredLevel);
                Enter(team, drawn);
                placed++;
            }
            AddTeamIfNotExist(team);
        }
    }

    /// <summary>
    /// Writes every made-up player and team to the store, all in one batch, so that a store that refuses any of it
    /// takes none; answers whether it was written.
    /// </summary>
    public async Task<bool> LoadUsersAndTeamsOnServer()
    {
        if (
            !IsLoaded
            || InternetConnection.IsInternetOff
            || APIHandler.IsCommingSoon
            || FirebaseDocumentPaths.GetLBTeamPath is not { } teams
            || FirebaseDocumentPaths.GetLBDataPath is not { } profiles
        )
            return false;
        var batch = new WriteBatch(teams.Store);
        foreach (var user in AllUserList)
            batch.Set(profiles.Document(user.ID), user.ToDictionary());
        foreach (var team in AllTeamList)
            batch.Set(teams.Document(team.TeamID), team.ToDictionary());
        try
        {
            await batch.CommitAsync();
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The made-up players and teams could not be written: {failure.Message}");
            return false;
        }
        DBKeys.updateCount += AllUserList.Count + AllTeamList.Count;
        return true;
    }

    private static void Enter(TeamDetail team, LBUserDetail user)
    {
        user.TeamID = team.TeamID;
        team.TeamUserIDs = team.Member == 0 ? user.ID : $"{team.TeamUserIDs},{user.ID}";
        team.Member++;
        team.TeamScore += user.ReachLevel;
        team.Help += user.Help;
        team.TeamRequest += user.Request;
    }

    private LBUserDetail? DrawTeamless(Func<LBUserDetail, bool> may)
    {
        List<LBUserDetail> teamless = [.. AllUserList.Where(user => user.TeamID.Length == 0 && may(user))];
        return teamless.Count > 0 ? teamless[Range(0, teamless.Count)] : null;
    }
}
