using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// A community list: the players of today, of this week or of all time, the teams, the team mates or found teams,
/// worldwide or of the player's country. It is built each time it shows and follows the directories while shown.
/// </summary>
public sealed class LeaderBoardScroller : CommunityScroller
{
    private const float UpdateEvery = 0.5f;
    private const float ClickEvery = 0.1f;

    public delegate void ScoreChangedDelegate(LeaderBoardType type);

    /// <summary>Asks every shown list to bring its member count and the player's team up to date.</summary>
    // Named as the lists' callers know it; it stands apart from the frame hook of the same name.
    public static new event ScoreChangedDelegate? OnUpdate;

    private readonly List<string> _data = [];
    private InfiniteList<LBCellData> infiniteScroll = null!;
    private ScrollView scrollBar = null!;
    private bool isSetOnce;
    private float NextUpdate;
    private float nextTime;
    private int showing;

    /// <summary>True: the world; false: the player's country.</summary>
    public bool IsGlobal { get; set; } = true;

    /// <summary>The searched text of a found-teams list.</summary>
    public string FindTeamSubStr { get; set; } = "";

    public bool IsEnable { get; private set; }

    /// <summary>Shows how many of a team's places the list fills, where the list has one.</summary>
    public Label? MembersText { get; set; }

    public IReadOnlyList<string> Ids => _data;

    public static Node Create(LeaderBoardType type, float width, float height)
    {
        var list = new LeaderBoardScroller { leaderBoardType = type };
        list.infiniteScroll = InfiniteList<LBCellData>.Create(
            LBCommonCell.Create,
            width,
            height,
            RowLook.Height,
            RowLook.Gap
        );
        list.scrollBar = list.infiniteScroll.View.Scroll;
        var none = Text(Style.Body, "No Record Found!", width).Hidden();
        list.NoRecordFound = none.Node;
        return new Node($"{type}", list, list.infiniteScroll.View.Node, none).Sized(width, height);
    }

    /// <summary>The ids of the current kind and scope, at most 100.</summary>
    public List<string> GetData() =>
        leaderBoardType switch
        {
            LeaderBoardType.DailyLeaderBoard => IsGlobal
                ? AllUsers.GetGlobalDailyUsersListIds()
                : AllUsers.GetLocalDailyUsersListIds(),
            LeaderBoardType.WeeklyLeaderBoard => IsGlobal
                ? AllUsers.GetGlobalWeeklyUsersListIds()
                : AllUsers.GetLocalWeeklyUsersListIds(),
            LeaderBoardType.TopPlayers => IsGlobal ? AllUsers.GetGlobalUsersListIds() : AllUsers.GetLocalUsersListIds(),
            LeaderBoardType.TopTeams => IsGlobal ? AllTeams.GetTopGlobalTeam() : AllTeams.GetTopLocalTeam(),
            LeaderBoardType.JoinTeams => AllTeams.GetJoinTeams(),
            LeaderBoardType.MyTeamMembers => AllUsers.GetMyTeamMembersListIds(),
            LeaderBoardType.FindTeams => IsEnable
                ? AllTeams.GetSearchedTeams(FindTeamSubStr)
                : AllTeams.GetTopGlobalTeam(),
            _ => [],
        };

    public void SetData(bool isupdate)
    {
        _data.Clear();
        _data.AddRange(GetData());
        NoRecordFound.Active = _data.Count == 0;
        for (var position = 0; position < _data.Count; position++)
            infiniteScroll.InsertData(new(position, leaderBoardType, _data[position]));
        ReloadOnActive();
        SetMembers(leaderBoardType);
    }

    public void SetCell(int index) => infiniteScroll.View.RefreshVisible();

    /// <summary>Opens the list at its top, once the rows are laid.</summary>
    public void ReloadOnActive()
    {
        scrollBar.Enabled = false;
        ReloadLater().Forget();
    }

    /// <summary>Makes the signed-in player's profile the current one, and the team it names the current team.</summary>
    public void SetMembers(LeaderBoardType cellType)
    {
        var id = SPrefs.GetString(DBKeys.Login_UserID);
        if (!SignInState.IsLoggedIn || string.IsNullOrEmpty(id) || AllUsers.GetUserDetail(id) is not { } own)
            return;
        try
        {
            CurrentUser.SetCurrentUser(own);
            if (string.IsNullOrEmpty(own.TeamID))
                CurrentTeam.Initialize();
            else if (AllTeams.Teams.GetValueOrDefault(own.TeamID) is { } team)
                CurrentTeam.UpdateTeamWithGivenTeamDetails(team);
            else
                CurrentTeam.Initialize();
            MembersText?.Text = RowLook.MembersText(_data.Count);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"The list's team could not be brought up to date: {failure.Message}");
        }
    }

    /// <summary>The directories changed: the rows in sight show it, at most twice a second.</summary>
    public void RaiseOnUserOrTeamUpdate()
    {
        if (Time.Real < NextUpdate)
            return;
        NextUpdate = Time.Real + UpdateEvery;
        try
        {
            infiniteScroll.RefreshAll();
            OnUpdate?.Invoke(leaderBoardType);
            NewComunityPopup.Instance?.UpdateAccordingToCurrentUser();
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"A community list could not follow a change: {failure.Message}");
            OnUpdate = null;
        }
    }

    public override void GlobalClick() => ChooseScope(isGlobal: true);

    public override void LocalClick() => ChooseScope(isGlobal: false);

    protected override void OnEnabled()
    {
        GameDelegates.onUpdateLeaderBoardUsers += RaiseOnUserOrTeamUpdate;
        GameDelegates.onUpdateLeaderBoardTeams += RaiseOnUserOrTeamUpdate;
        OnUpdate += SetMembers;
        IsEnable = true;
        Fill(++showing).Forget();
    }

    protected override void OnDisabled()
    {
        GameDelegates.onUpdateLeaderBoardUsers -= RaiseOnUserOrTeamUpdate;
        GameDelegates.onUpdateLeaderBoardTeams -= RaiseOnUserOrTeamUpdate;
        OnUpdate -= SetMembers;
        if (isSetOnce)
        {
            scrollBar.NormalizedPosition = 1;
            infiniteScroll.ClearData();
            _data.Clear();
        }
        IsEnable = false;
    }

    private void ChooseScope(bool isGlobal)
    {
        if (Time.Real < nextTime)
            return;
        nextTime = Time.Real + ClickEvery;
        IsGlobal = isGlobal;
        Node.Hide();
        Node.Show();
    }

    /// <summary>Fills the list for one showing; a later showing, as a scope click makes, takes over.</summary>
    private async Task Fill(int shown)
    {
        await Delay.Milliseconds(2);
        if (shown != showing || !IsEnable)
            return;
        SetData(true);
        await Delay.Milliseconds(2);
        isSetOnce = true;
        await Delay.Milliseconds(100);
        if (Node.Exists())
            infiniteScroll.RefreshAll();
    }

    private async Task ReloadLater()
    {
        await Delay.Milliseconds(5);
        scrollBar.Enabled = true;
        try
        {
            infiniteScroll.View.ReloadData();
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"A community list could not be refreshed: {failure.Message}");
        }
        infiniteScroll.MoveTo(0);
    }
}
