using Brisketvale.Game.Accounts;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The side tabs and team sub-tabs of a community screen: which is chosen, which panels show, and the block that asks a
/// signed-out player to connect an account in place of the team panels.
/// </summary>
public sealed class CommunityTabController : Component
{
    /// <summary>The tab of a player without a team.</summary>
    public const int NoTeamTab = 0;

    /// <summary>The only tab that a signed-out player may open.</summary>
    public const int OpenTab = 2;

    /// <summary>The tab of a team member.</summary>
    public const int MemberTab = 3;

    private const float TabWidth = 300;
    private const float TabHeight = 96;
    private const float SubTabHeight = 80;
    private const float Gap = 16;
    private const float AreaWidth = 900;
    private const float AreaHeight = 440;

    public static CommunityTabController? instance
    {
        get => field.OrNull();
        private set;
    }

    public LeaderBoardTopbar[] SideTabs = [];
    public LeaderBoardTopbar[] TeamsTopbar = [];
    public Node ConnectFBBlock = null!;

    /// <summary>−1 while no side tab is chosen, as when the controller is made and whenever it is switched off.</summary>
    public int CurrentOpenSideTab = -1;

    /// <summary>
    /// Four side tabs (create, chat, top teams, my team) beside their panels, the create tab with its row of two team
    /// sub-tabs (create, join); <paramref name="chat"/> is the chat tab's panel.
    /// </summary>
    public static Node Create(Node chat)
    {
        var tabs = new CommunityTabController();
        LeaderBoardTopbar Tab(SelectSideType type, Action onClick, float height, Node panel)
        {
            var side = APIHandler.THIS.teamModuleScriptable.GetSideTabClass(type);
            var (button, look) = ThemeChangerButton.WithName(side.name, "orange", TabWidth, height, onClick);
            return new()
            {
                button = button.Named(type.ToString()),
                themeChangers = [look],
                Panel = panel.Named($"{type}Panel").Hidden(),
            };
        }
        tabs.TeamsTopbar =
        [
            Tab(SelectSideType.CreateTeam, () => tabs.TeamsTopbarClick(0), SubTabHeight, SubPanel()),
            Tab(SelectSideType.Teams, () => tabs.TeamsTopbarClick(1), SubTabHeight, SubPanel()),
        ];
        var subTabs = Row(Gap, tabs.TeamsTopbar.Select(tab => tab.button)).Named("TeamsTopbar").Hidden();
        var teams = new Node("Teams", [.. tabs.TeamsTopbar.Select(tab => tab.Panel!.Anchored(Anchor.Bottom))])
            .With(subTabs.Anchored(Anchor.Top))
            .Sized(AreaWidth, AreaHeight);
        SelectSideType[] sides =
        [
            SelectSideType.CreateTeam,
            SelectSideType.Chat,
            SelectSideType.TopTeams,
            SelectSideType.MyTeam,
        ];
        Node[] contents = [teams, chat.Sized(AreaWidth, AreaHeight), Panel(), Panel()];
        tabs.SideTabs =
        [
            .. sides.Select((type, index) => Tab(type, () => tabs.SideTabClick(index), TabHeight, contents[index])),
        ];
        tabs.SideTabs[NoTeamTab].HasChildTopbar = subTabs;
        tabs.ConnectFBBlock = Text(Style.Body.Wrapping(), "Sign in to make a team or join one.", AreaWidth - 100, 160)
            .Named(nameof(ConnectFBBlock))
            .Hidden()
            .Node;
        var panels = new Node("Panels", [.. tabs.SideTabs.Select(tab => tab.Panel!)])
            .With(tabs.ConnectFBBlock)
            .Sized(AreaWidth, AreaHeight);
        var column = Column(8, tabs.SideTabs.Select(tab => tab.button)).Pivoted(Anchor.Top).Anchored(Anchor.Top);
        return Row(24, new Node("SideTabs", column).Sized(TabWidth, AreaHeight), panels)
            .Named("Tabs")
            .With(tabs, new ObjectEnableEvent(tabs.UpdateOnActive));
    }

    private static Node Panel() => new Node("Panel").Sized(AreaWidth, AreaHeight);

    private static Node SubPanel() => new Node("Panel").Sized(AreaWidth, AreaHeight - SubTabHeight - Gap);

    /// <summary>Opens the member's tab or the tab without a team.</summary>
    public void UpdateOnActive()
    {
        SideTabClick(IsMember ? MemberTab : NoTeamTab);
        UpdateTab();
    }

    public void SideTabClick(int index)
    {
        var isOpen = index == OpenTab || SignInState.IsLoggedIn;
        ConnectFBBlock.Active = !isOpen;
        if (isOpen)
            CurrentOpenSideTab = index;
        LeaderBoardNewPopupController.SetGivenTopBarByIndex(SideTabs, index);
        if (!isOpen)
            foreach (var tab in SideTabs)
            {
                tab.Panel?.Hide();
                tab.HasChildTopbar?.Hide();
            }
    }

    public void TeamsTopbarClick(int index)
    {
        ConnectFBBlock.Active = !SignInState.IsLoggedIn;
        if (SignInState.IsLoggedIn)
            LeaderBoardNewPopupController.SetGivenTopBarByIndex(TeamsTopbar, index);
    }

    /// <summary>Shows the tab without a team to a player without one, and the member's tab to a member.</summary>
    public void UpdateTab()
    {
        if (CurrentUser.IsCurrentUserLoaded())
            RefreshFromCaches();
        var isMember = TeamManager.IsJoinedTheTeam;
        SideTabs[NoTeamTab].button.Node.Active = !isMember;
        SideTabs[MemberTab].button.Node.Active = isMember;
    }

    public void RefreshTeamIcon() { }

    /// <summary>The player's record from the user directory, and the team from the team cache when it holds it.</summary>
    public static void RefreshFromCaches()
    {
        if (AllUsers.GetUserDetail(CurrentUser.User.ID) is { } own)
            CurrentUser.SetCurrentUser(own);
        if (!string.IsNullOrEmpty(CurrentUser.User.TeamID) && AllTeams.Teams.ContainsKey(CurrentUser.User.TeamID))
            CurrentTeam.UpdateTeam();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled() => AllUsersListener.onUpdateCurrentTeam += OnCurrentTeam;

    protected override void OnDisabled()
    {
        AllUsersListener.onUpdateCurrentTeam -= OnCurrentTeam;
        CurrentOpenSideTab = -1;
    }

    private static bool IsMember => CurrentUser.IsCurrentUserLoaded() && TeamManager.IsJoinedTheTeam;

    private void OnCurrentTeam(TeamDetail team)
    {
        if (!CurrentUser.IsCurrentUserLoaded())
            return;
        if (AllUsers.GetUserDetail(CurrentUser.User.ID) is { } own)
            CurrentUser.SetCurrentUser(own);
        if (!string.IsNullOrEmpty(team.TeamID) && AllTeams.Teams.ContainsKey(CurrentUser.User.TeamID))
            CurrentTeam.UpdateTeam();
        SideTabClick(TeamManager.IsJoinedTheTeam ? MemberTab : NoTeamTab);
    }
}
