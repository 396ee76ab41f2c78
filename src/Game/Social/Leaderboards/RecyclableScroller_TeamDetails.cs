/*
 * Shows teams on a recycling list in one of two modes fixed at creation: the ranking, worldwide or
 * local, or the teams whose required level the player has reached. InitData makes the first fill
 * and OnActive the later ones; both put the shared AllTeams directory in order through Rearrange,
 * then take JoinableRows or RankedRows into _contactList, from which SetCell fills the rows on
 * screen. While shown, the list listens to the static team events, and the base class applies
 * their changes and sorts again.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>The best 100 teams by score, worldwide or of the player's country; or the teams the player may join.</summary>
public sealed class RecyclableScroller_TeamDetails : LeaderBoardList<TeamDetail>
{
    private const float ListenAfter = 2.3f;

    /// <summary>The ids the last ranking fill asked for.</summary>
    private readonly List<string> teamIds = [];

    /// <summary>Lists the teams the player may join instead of the ranking.</summary>
    public bool IsJoinedTeam { get; init; }

    /// <summary>
    /// isJoinedTeam goes before isLocal: with both true, the rows and the node's name are those of
    /// the join list.
    /// </summary>
    public static Node Create(bool isLocal, bool isJoinedTeam, float width, float height)
    {
        var list = new RecyclableScroller_TeamDetails { IsLocal = isLocal, IsJoinedTeam = isJoinedTeam };
        Func<Node> row = isJoinedTeam ? JoinTeam_LBTeamDetail.Create : TopTeam_LBTeamDetail.Create;
        list._recyclableScrollRect = RecyclingList.Create(row, width, height, RowLook.Height, RowLook.Gap);
        return new Node(
            isJoinedTeam ? "JoinTeams"
                : isLocal ? "LocalTeams"
                : "GlobalTeams",
            list,
            list._recyclableScrollRect.Node,
            Text(Style.Body, "No Record Found!", width).Into(out var none).Hidden()
        ).Sized(width, height).Set(_ => list.NoRecordFoundText = none.Node);
    }

    /// <summary>
    /// Clears the ids here too, because InitData can return before RankedRows would do it, as with
    /// an empty directory.
    /// </summary>
    public override void OnInitalizeData()
    {
        teamIds.Clear();
        base.OnInitalizeData();
    }

    /// <summary>
    /// The component required must match the row that Create chose from the same flag.
    /// </summary>
    public override void SetCell(Node row, int index)
    {
        var team = _contactList.ElementAtOrDefault(index);
        if (IsJoinedTeam)
            row.Require<JoinTeam_LBTeamDetail>().SetData(team, index);
        else
            row.Require<TopTeam_LBTeamDetail>().SetData(team, index);
    }

    public override void InitData()
    {
        if (!isActive || isInitilized)
            return;
        EmptyRows(destroy: true);
        if (IsClosed)
        {
            _dataLength = 0;
            return;
        }
        // With no teams yet, isInitilized stays false, so the next showing comes back here for the
        // first fill.
        if (AllTeams.Teams.Count == 0)
        {
            NoRecordFoundText.Show();
            AllTeamsListener.WaitTeamListenig(ListenAfter, null);
            return;
        }
        Rearrange();
        // The first fill keeps the directory's order, which the rearranging has just made the score's.
        _contactList = IsJoinedTeam ? JoinableRows() : RankedRows();
        Publish();
        Reload();
        isInitilized = true;
    }

    public override void OnActive(bool isInnerCall)
    {
        if (IsClosed)
            return;
        EmptyRows();
        Rearrange();
        if (!IsJoinedTeam && IsLocal && SignInState.IsLoggedIn && CurrentUser.IsCurrentUserLoaded())
            if (string.IsNullOrWhiteSpace(CurrentUser.User.Country))
                CurrentUser.User.Country = GetCurrentCountry;
        _contactList = IsJoinedTeam ? JoinableRows() : RankedRows();
        SortList();
        Reload();
    }

    public void AddTeam(TeamDetail team)
    {
        if (!CheckConditions)
            Added(team);
    }

    public void ModifiedTeam(TeamDetail team)
    {
        if (!CheckConditions)
            Modified(team);
    }

    public void RemoveTeam(TeamDetail team)
    {
        if (!CheckConditions)
            Removed(team);
    }

    protected override int Score(TeamDetail row) => row.TeamScore;

    protected override string Id(TeamDetail row) => row.TeamID;

    protected override string Country(TeamDetail row) => row.Country;

    protected override void Subscribe(bool on)
    {
        if (on)
        {
            LeaderBoardTeamDelegates.onAddTeam += AddTeam;
            LeaderBoardTeamDelegates.onUpdateTeam += ModifiedTeam;
            LeaderBoardTeamDelegates.onRemoveTeam += RemoveTeam;
        }
        else
        {
            LeaderBoardTeamDelegates.onAddTeam -= AddTeam;
            LeaderBoardTeamDelegates.onUpdateTeam -= ModifiedTeam;
            LeaderBoardTeamDelegates.onRemoveTeam -= RemoveTeam;
        }
    }

    /// <summary>
    /// The flag is static, so the first list to sort the directory spares the others the work until
    /// it is set again.
    /// </summary>
    private static void Rearrange()
    {
        if (!AllTeamsListener.IsNeedTeamsUpdate)
            return;
        AllTeams.SortAllTeams();
        AllTeamsListener.IsNeedTeamsUpdate = false;
    }

    private List<TeamDetail> RankedRows()
    {
        teamIds.Clear();
        teamIds.AddRange(IsLocal ? AllTeams.GetTopLocalTeam() : AllTeams.GetTopGlobalTeam());
        // An id without a team in the directory gives null, which OfType drops: three ids with one
        // missing make two rows.
        return [.. teamIds.Select(id => AllTeams.Teams.GetValueOrDefault(id)).OfType<TeamDetail>()];
    }

    /// <summary>The teams open to the player's level, in score order.</summary>
    private static List<TeamDetail> JoinableRows()
    {
        var level = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);
        List<TeamDetail> rows = [];
        // Walks a copy in directory order, so the rows are in score order only if Rearrange has
        // run before. The limit of 100 counts joinable teams, not teams visited; at level 20, a
        // team that requires 20 is taken and one that requires 21 is passed over.
        foreach (var team in AllTeams.Teams.Values.ToList())
        {
            if (rows.Count >= MaxCount)
                break;
            if (team.RequiredLevel <= level)
                rows.Add(team);
        }
        return rows;
    }
}
