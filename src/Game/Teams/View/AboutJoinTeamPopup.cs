using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The team view: one team's badge, words, figures and members. Another team can be joined, or asked to join when it
/// is private; the player's own team offers leaving, and its leader editing and clearing the chat. Each filling checks
/// the team against its members' profiles and writes back what it repaired, once every member has been read.
/// </summary>
public sealed partial class AboutJoinTeamPopup : PopupView
{
    private const float RefreshDelay = 0.5f;
    private const float ListDelay = 0.2f;

    public static AboutJoinTeamPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    public AboutTeam aboutTeam { get; } = new();
    public Button JoinBtn { get; private set; } = null!;
    public Button RequestingBtn { get; private set; } = null!;

    /// <summary>The view's own busy mark, and its turning.</summary>
    public Node Loader { get; private set; } = null!;

    public Animator LoaderAnimator { get; private set; } = null!;

    /// <summary>The team shown: a copy of the cached record, with the repairs that are being written.</summary>
    public TeamDetail? teamDetail { get; private set; }

    /// <summary>[0] another team's buttons (join); [1] the own team's (edit, leave, clear the chat).</summary>
    public Node[] BtnBlocks { get; private set; } = [];

    public Button EditBtn { get; private set; } = null!;
    public Button LeaveBtn { get; private set; } = null!;
    public Button ClearChatBtn { get; private set; } = null!;

    /// <summary>The team shown is the player's own.</summary>
    public bool IsViewTeam { get; set; }

    public bool IsAssignEvents { get; private set; }

    /// <summary>The repairs changed the record.</summary>
    public bool IsNeedUpdate { get; private set; }

    /// <summary>The members' levels added up.</summary>
    public int TeamScore { get; private set; }

    /// <summary>The loaded profiles that name the team, furthest first.</summary>
    public List<LBUserDetail> members { get; private set; } = [];

    /// <summary>The pieces of the team's member list.</summary>
    public List<string> IdsList { get; private set; } = [];

    /// <summary>Every member's profile was read for the filling shown, so its count can be trusted.</summary>
    public bool IsEveryMemberRead { get; private set; }

    public RecyclableAboutJoinTeamMembers RecyclableScrollView { get; private set; } = null!;

    private Routine? updateSeq;
    private Routine? listFill;

    /// <summary>Counts the fillings asked for, so that a load that answers late does not overwrite a newer one.</summary>
    private int fillings;

    /// <summary>The team's texts and badge.</summary>
    public sealed class AboutTeam
    {
        public Image teamIcon = null!;
        public Label teamID = null!;
        public Label teamName = null!;
        public Label teamType = null!;
        public Label teamScore = null!;
        public Label requiredLevel = null!;
        public Label helps = null!;
        public Label members = null!;
        public Label teamSlogan = null!;

        /// <summary>The type's icon: a globe for a public team, a lock for a private one.</summary>
        public Image typeIcon = null!;

        public void Show(TeamDetail team)
        {
            var pictures = APIHandler.THIS.teamModuleScriptable.TeamIconList;
            teamIcon.Picture = pictures.ElementAtOrDefault(team.TeamIcon) ?? pictures[0];
            RowLook.Show(teamName, team.TeamName);
            TeamSheet.ShowType(team, typeIcon, teamType);
            teamScore.Text = Numbers.Count(team.TeamScore);
            requiredLevel.Text = Numbers.Count(team.RequiredLevel);
            helps.Text = Numbers.Count(team.Help);
            teamID.Text = Tr("Team ID: {0}", RowLook.Literal(team.TeamID));
            RowLook.Show(teamSlogan, team.TeamDESC);
            members.Text = RowLook.MembersText(team.Member);
        }
    }

    private static string OwnId => CurrentUser.User.ID;

    /// <summary>
    /// Loads the members that are not read yet, then fills the view and repairs the team. Nothing while the view is
    /// not on screen.
    /// </summary>
    public void SetData(TeamDetail teamdetail)
    {
        if (!Popup.IsShown)
            return;
        var filling = ++fillings;
        if (LoadTeamUsersFromFirebase.Instance is not { } loader)
        {
            Fill(teamdetail, isEveryMemberRead: false);
            return;
        }
        loader.LoadUsersOfTeam(
            teamdetail.TeamID,
            isEveryMemberRead =>
            {
                if (filling == fillings)
                    Fill(teamdetail, isEveryMemberRead);
            }
        );
    }

    public override void Show()
    {
        if (!IsAssignEvents)
        {
            LeaderBoardTeamDelegates.onUpdateTeam += OnMyTeamUpdate;
            IsAssignEvents = true;
        }
        base.Show();
    }

    public override void Initilized()
    {
        base.Initilized();
        IsViewTeam = false;
    }

    public override void CloseClick()
    {
        StopListening();
        base.CloseClick();
        IsViewTeam = false;
        updateSeq?.Stop();
        updateSeq = null;
    }

    /// <summary>The shown team changed on the store: it is filled again once the changes have settled.</summary>
    public void OnMyTeamUpdate(TeamDetail modifiedTeam)
    {
        if (teamDetail is null || modifiedTeam.TeamID != teamDetail.TeamID)
            return;
        updateSeq?.Stop();
        updateSeq = CallAfter(
            Wait.RealSeconds(RefreshDelay),
            () =>
            {
                updateSeq = null;
                SetData(modifiedTeam);
            }
        );
    }

    public void Loading(bool isActive)
    {
        Loader.Active = isActive;
        LoaderAnimator.Enabled = isActive;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed() => StopListening();

    private void StopListening()
    {
        if (!IsAssignEvents)
            return;
        LeaderBoardTeamDelegates.onUpdateTeam -= OnMyTeamUpdate;
        IsAssignEvents = false;
    }

    private void Fill(TeamDetail given, bool isEveryMemberRead)
    {
        if (!Popup.IsShown)
            return;
        // A team that the cache no longer holds has been deleted: it is said so at once.
        if (AllTeams.Teams.GetValueOrDefault(given.TeamID) is not { } cached)
        {
            teamDetail = given;
            Deleted();
            return;
        }
        var team = Copy(cached);
        (teamDetail, IsNeedUpdate, IsEveryMemberRead) = (team, false, isEveryMemberRead);
        members = AllTeams.GetTeamMembers(team.TeamID);
        IsViewTeam = team.TeamID == CurrentUser.User.TeamID;
        // Profiles that could not be read would pass for members who left, so only a whole list repairs.
        if (isEveryMemberRead)
            RepairLeader(team);
        if (isEveryMemberRead && team.Member != members.Count)
            (team.Member, IsNeedUpdate) = (members.Count, true);
        aboutTeam.Show(team);
        IdsList = LoadTeamUsersFromFirebase.SplitIds(team.TeamUserIDs);
        if (isEveryMemberRead)
            RepairCounts(team);
        if (isEveryMemberRead && members.Count > APIHandler.MaxPlayersCountForTeam && IsOwnTeamLeaderOrCoLeader(team))
            CutBeyondCap(team);
        ShowJoinState(team);
        if (team.Member > 0 && IsNeedUpdate)
            WriteTeam(team);
        if (team.Member == 0)
        {
            Deleted();
            return;
        }
        listFill?.Stop();
        listFill = StartRoutine(FillList());
        ShowBlocks(team);
    }

    /// <summary>A leader who is no longer among the members gives way to one of them at random.</summary>
    private void RepairLeader(TeamDetail team)
    {
        if (members.Count == 0 || members.Any(member => member.ID == team.Leader))
            return;
        team.Leader = GameUtilities.GetRandomElement(members)!.ID;
        WriteTeam(team);
    }

    private void RepairCounts(TeamDetail team)
    {
        TeamScore = members.Sum(member => member.ReachLevel);
        // Only a team's members write its scores.
        if (IsViewTeam && TeamScore != team.TeamScore)
            (team.TeamScore, IsNeedUpdate) = (TeamScore, true);
        if (IdsList.Count != team.Member)
        {
            team.TeamUserIDs = string.Join(",", members.Select(member => member.ID));
            IsNeedUpdate = true;
        }
    }

    /// <summary>The members beyond the largest team leave it, but for the player, who stays.</summary>
    private void CutBeyondCap(TeamDetail team)
    {
        var removed = members.Skip(APIHandler.MaxPlayersCountForTeam).Where(member => member.ID != OwnId).ToList();
        foreach (var member in removed)
        {
            var left = Copy(member);
            left.TeamID = "";
            left.IsUserRemovedBytheLeader = $"{team.TeamID}:{team.TeamName}";
            WriteRemoved(left).Forget();
            members.Remove(member);
        }
    }

    private static async Task WriteRemoved(LBUserDetail left)
    {
        if (
            await UserManager.UpdateUserToServerAsync(
                left,
                LBUserDetail.Keys.TeamID,
                LBUserDetail.Keys.IsUserRemovedBytheLeader
            )
        )
            AllUsers.AddOrUpdateUserToAllUser(left);
    }

    private bool IsOwnTeamLeaderOrCoLeader(TeamDetail team) =>
        IsViewTeam && OwnId.Length > 0 && (team.Leader == OwnId || team.CoLeader == OwnId);

    private void ShowBlocks(TeamDetail team)
    {
        BtnBlocks[0].Active = !IsViewTeam;
        BtnBlocks[1].Active = IsViewTeam;
        var isLeader = OwnId.Length > 0 && OwnId == team.Leader;
        EditBtn.Node.Active = isLeader;
        ClearChatBtn.Node.Active = isLeader && CanClearChat;
        LeaveBtn.Node.Active = CanLeave;
    }

    private IEnumerator<Wait> FillList()
    {
        yield return Wait.Seconds(ListDelay);
        RecyclableScrollView.Enabled = true;
        yield return Wait.Until(() => members is not null);
        RecyclableScrollView.InitData(members);
    }

    private void Deleted()
    {
        ToastMessageController.THIS?.ShowToastMessage("Team has been deleted by Leader!");
        CallAfter(animationduration, CloseClick);
    }

    private static bool IsPrivate(TeamDetail team) => team.TeamType == CreateTeamPanel.TeamType_Private;

    private static TeamDetail Copy(TeamDetail team) => new(team.ToDictionary(), team.TeamID);

    private static LBUserDetail Copy(LBUserDetail user) => new(user.ToDictionary(), user.ID);

    private static void WriteTeam(TeamDetail team) => TeamManager.UpdateTeamToServer(Copy(team)).Forget();
}
