/*
 * Shows the player's team in the header of a popup and steers its side tabs to match. Create
 * builds the view; Show then subscribes to the static user and team events, and closing or
 * destroying the view unsubscribes. Those events and the popup's open and close actions lead to
 * the two UpdateTeamIcon overloads, which refresh the tabs, redraw the header through ShowTeam and
 * switch tabs when the current one no longer fits. The header is drawn from CurrentTeam, not from
 * the record an event brings. The remaining buttons hand their work to other popups.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The team side of a community screen: the player's team badge and name (or "Create Team"), how many team mates are
/// online, and the buttons to view the own team, join one at random, read how teams work, and switch the side tabs
/// between founding a team and its chat. While open it follows the player's profile and team.
/// </summary>
public sealed class CommunityPopupCotroller : PopupView
{
    /// <summary>
    /// Serves both as the button's caption and as the translation key for the header of a player
    /// without a team.
    /// </summary>
    public const string CREATE_TEAM = "Create Team";
    public const string OnlineUsers = "Online : {0}/{1}";

    private const float Width = 1260;
    private const float ButtonHeight = 104;

    public static CommunityPopupCotroller? THIS
    {
        get => field.OrNull();
        private set;
    }

    public Label[] TeamNameAr = [];
    public Label? OnlineUsersText;
    public Image[] TeamIconAr = [];
    public Node ChatBtn = null!;
    public Node CreateBtn = null!;
    /// <summary>
    /// True while the event handlers are attached; it keeps subscribing and unsubscribing in pairs.
    /// </summary>
    public bool isEventAdded;
    /// <summary>
    /// Follows Show and CloseClick, and lets OnFocus tell an open popup from a closed one.
    /// </summary>
    public bool isActive;
    public Node Loading = null!;
    public bool isLoading => Period.isLoading;
    public ScrollView? ChatScrollView;

    /// <summary>Random picks that found a team.</summary>
    public int RandomClick;

    public Routine? coroutine;

    /// <summary>
    /// Made on first use because a field initializer cannot refer to this.
    /// </summary>
    private LoadingPeriod Period => field ??= new(this, () => IsInitilized);

    public static Node Create()
    {
        var view = new CommunityPopupCotroller();
        var badge = Ui.Icon((Picture?)null, 120).Named("TeamBadge");
        // Badge and name go into arrays because ShowTeam writes to however many copies of the
        // header there are.
        var name = Readout(Style.Heading.OfSize(40).Left(), 300, 64).Named("TeamName");
        (view.TeamIconAr, view.TeamNameAr) = ([badge], [name]);
        view.OnlineUsersText = Readout(Style.Body.OfSize(32).Left(), 300, 52).Named("Online");
        var info = Tappable(Ui.Icon("icons/info", 72), view.InfoClick).Named("Info");
        view.ChatBtn = OrangeButton("Chat", view.ChatButtonClick, 220, ButtonHeight).Named("ChatButton").Node;
        view.CreateBtn = OrangeButton(CREATE_TEAM, view.CreateButtonClick, 460, ButtonHeight)
            .Named("CreateButton")
            .Node;
        var header = Row(
            16,
            Tappable(badge, view.TeamIconClick),
            Column(4, Tappable(name, view.TeamIconClick), view.OnlineUsersText),
            info,
            view.ChatBtn,
            view.CreateBtn
        );
        var messages = ScrollView.Create(Column(8).Named("Messages")).Named("Chat list");
        view.ChatScrollView = messages.Node.Require<ScrollView>();
        var tabs = CommunityTabController.Create(messages.Node);
        var spinner = Ui.Spinner(96).Named("Loading").Hidden();
        view.Loading = spinner.Node;
        var buttons = Row(
            24,
            BlueButton("My Team", view.ViewTeamClick, 360, ButtonHeight).Named("ViewTeam"),
            GreenButton("Random Team", view.RandomButtonClick, 480, ButtonHeight).Named("RandomTeam")
        );
        // The spinner is left out of the layout, so showing or hiding it does not move the header
        // and tabs.
        var content = new Node("Content", Column(20, header, tabs), spinner.With(new IgnoreLayout())).Sized(Width, 680);
        var popup = Ui.Popup(view, Frame(Title("Community"), view.CloseClick, content, buttons), view.CloseClick);
        view.Popup = popup.MyPanel;
        return popup.Node;
    }

    public override void Show()
    {
        isActive = true;
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        // Assigned before base.Show so that the opening already finds it. Assignment replaces the
        // action of an earlier opening, so repeated openings do not stack up.
        popOpenCloseAnim?.OpenAction = () =>
        {
            UpdateTeamIcon();
            GameUtilities.HideBannerAD(Node);
        };
        base.Show();
        // A second Show without a close in between must not subscribe again: the handlers would
        // run twice per event, and a single removal would leave one attached.
        if (!isEventAdded)
        {
            LeaderBoardUserDelegates.onUpdateUser += OnUserUpdate;
            LeaderBoardTeamDelegates.onUpdateTeam += UpdateTeamIcon;
            LeaderBoardTeamDelegates.onAddTeam += UpdateTeamIcon;
            LeaderBoardTeamDelegates.onRemoveTeam += UpdateTeamIcon;
            isEventAdded = true;
        }
        // The leaderboard gives way, so the two popups are not open together.
        if (LeaderBoardNewPopupController.instance is { isActive: true } leaderboard)
            leaderboard.ClosePopup();
    }

    /// <summary>
    /// Clears the active flag first, so a change of focus during the closing does not close the
    /// popup again. The handlers come off after base.CloseClick, and the panels tidied up
    /// afterwards may be absent, hence the null checks.
    /// </summary>
    public override void CloseClick()
    {
        isActive = false;
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        popOpenCloseAnim?.CloseAction = UpdateTeamIcon;
        base.CloseClick();
        RemoveEvents();
        SettingsPanelController.instance?.UpdateProfile();
        CreateTeamPanel.THIS?.ClearFillData();
        ChatTeamPanel.THIS?.CloseChatKeyboard();
        GlobalChatUIPanel.Instance?.CloseChatKeyboard();
        if (SideDiamondCoinPanel.instance is { } side)
        {
            side.CloseSideStorage();
            side.CloseSideBoosterStoragePanel();
        }
    }

    /// <summary>The header as the caches have it: the member's team, or "Create Team".</summary>
    public void UpdateTeamIcon()
    {
        // A profile still loading shows as no team.
        var isLoaded = THIS is not null && CurrentUser.IsCurrentUserLoaded();
        if (isLoaded)
            CommunityTabController.RefreshFromCaches();
        // Null when there is no tab controller, and null matches neither pattern below, so no tab
        // is switched.
        var tab = CommunityTabController.instance?.CurrentOpenSideTab;
        if (isLoaded && TeamManager.IsJoinedTheTeam)
        {
            ShowTeam(CurrentTeam.Team);
            // Switches only from -1 or from the tab for players without a team; a member looking
            // at another tab is left there. The other branch mirrors this.
            if (tab is -1 or CommunityTabController.NoTeamTab)
                ChatButtonClick();
        }
        else
        {
            ShowTeam(null);
            if (tab is -1 or CommunityTabController.MemberTab)
                CreateButtonClick();
        }
        SetOnlineUsersCount();
    }

    /// <summary>A change of the player's team shows on the header; changes of other teams do not.</summary>
    public void UpdateTeamIcon(TeamDetail team)
    {
        if (team is null || THIS is null || string.IsNullOrEmpty(team.TeamID))
            return;
        CommunityTabController.RefreshFromCaches();
        // Comes before the comparison of ids, so for a player without a team, news of any team
        // puts the header back to "Create Team".
        if (!CurrentUser.IsCurrentUserLoaded() || !TeamManager.IsJoinedTheTeam)
        {
            ShowTeam(null);
            CreateBtn.Show();
            ChatBtn.Hide();
            return;
        }
        // The event's record serves only to compare ids; what is shown is the player's own record.
        var own = CurrentTeam.Team;
        if (string.IsNullOrEmpty(own.TeamID) || own.TeamID != team.TeamID)
            return;
        ShowTeam(own);
        if (CommunityTabController.instance?.CurrentOpenSideTab is -1 or CommunityTabController.NoTeamTab)
            ChatButtonClick();
    }

    /// <summary>The team mates online, the player counted at least, out of the team's members.</summary>
    public void SetOnlineUsersCount()
    {
        if (OnlineUsersText is not { } text)
            return;
        var team = CurrentTeam.Team;
        if (string.IsNullOrWhiteSpace(team.TeamID))
        {
            text.Text = "";
            return;
        }
        var online = TeamManager.GetOnlineTeamMembersCount;
        // Keeps the count between 1 and the team's size: with 12 members, 0 online shows 1/12 and
        // 15 online shows 12/12.
        text.Text = Tr(OnlineUsers, online < 1 ? 1 : Math.Min(online, team.Member), team.Member);
    }

    public void TeamIconClick() => PopupManager.THIS.OrNull()?.TeamIconClick();

    public void InfoClick() => PopupManager.THIS.OrNull()?.WhichPopupOn(SelectPopup.InfoPopup, false);

    /// <summary>Opens the team view on the player's team once its members are read.</summary>
    public void ViewTeamClick()
    {
        AboutJoinTeamPopup.instance?.IsViewTeam = true;
        if (LoadTeamUsersFromFirebase.Instance is not { } members)
            return;
        CommonLoadingObject.Instance?.SetLoading(true);
        // The id is taken now, but the callback reads CurrentTeam again, so the card shows the
        // team as it stands once the members have arrived.
        members.LoadUsersOfTeam(CurrentTeam.Team.TeamID, _ => NewComunityPopup.OpenTeamCard(CurrentTeam.Team));
    }

    public void ChatButtonClick() => NewComunityPopup.Instance?.UpdateSideButtons((int)SelectSideType.Chat);

    public void CreateButtonClick() => NewComunityPopup.Instance?.UpdateSideButtons((int)SelectSideType.CreateTeam);

    /// <summary>Opens a joinable team: the fullest first, then two at random, then the fourth fullest, and so on.</summary>
    public void RandomButtonClick()
    {
        if (!NewComunityPopup.IsOnlineAndSignedIn())
            return;
        // Ends the search of an earlier tap, so two quick taps do not open two teams.
        coroutine?.Stop();
        // The routine gets a reader and an increment for RandomClick, so it works on the live
        // field. The count carries over from tap to tap, and the next tap goes on in the sequence.
        coroutine = StartRoutine(NewComunityPopup.RandomTeam(() => RandomClick, () => RandomClick++));
    }

    /// <summary>The busy spinner for <paramref name="timer"/> seconds at least, and as long as a loading runs.</summary>
    public void LoadingActivate(float timer)
    {
        if (Period.Activate(timer))
            Loading.Hide();
    }

    public void CheckLoadingDeActivate(float timer) => Period.CheckDeActivate(timer);

    /// <summary>
    /// Hides the message rows without destroying them, and does nothing when there is no chat list.
    /// </summary>
    public void HideMsg()
    {
        if (ChatScrollView is { } messages)
            foreach (var row in messages.Content.Children)
                row.Hide();
    }

    protected override void OnCreated() => THIS = this;

    /// <summary>
    /// Covers a view destroyed while still open: the events are static and would otherwise keep it
    /// alive and call into it.
    /// </summary>
    protected override void OnDestroyed() => RemoveEvents();

    protected override void OnFocus(bool hasFocus)
    {
        // Acts only when focus comes back to an open popup while offline: the notice is raised,
        // then the popup closes.
        if (!hasFocus || !isActive || !InternetConnection.IsInternetOff)
            return;
        InternetConnection.OpenNoInternetConnectionPanel(null);
        CloseClick();
    }

    private void OnUserUpdate(LBUserDetail user)
    {
        // The event reports other players too, so only the player's own record passes. It is
        // forwarded with the player's own team, which therefore clears the id comparison in the
        // overload; an empty team record is dropped there.
        if (
            THIS is not null
            && CurrentUser.IsCurrentUserLoaded()
            && user.ID == CurrentUser.User.ID
            && TeamManager.IsJoinedTheTeam
        )
            UpdateTeamIcon(CurrentTeam.Team);
    }

    private void RemoveEvents()
    {
        // CloseClick and OnDestroyed may both arrive here; the second call finds the flag cleared
        // and does nothing.
        if (!isEventAdded)
            return;
        LeaderBoardUserDelegates.onUpdateUser -= OnUserUpdate;
        LeaderBoardTeamDelegates.onUpdateTeam -= UpdateTeamIcon;
        LeaderBoardTeamDelegates.onAddTeam -= UpdateTeamIcon;
        LeaderBoardTeamDelegates.onRemoveTeam -= UpdateTeamIcon;
        isEventAdded = false;
    }

    private void ShowTeam(TeamDetail? team)
    {
        var badges = APIHandler.THIS.teamModuleScriptable.TeamIconList;
        foreach (var icon in TeamIconAr)
            icon.Picture = badges.ElementAtOrDefault(team?.TeamIcon ?? 0) ?? badges.FirstOrDefault();
        foreach (var name in TeamNameAr)
            name.Text = team is null ? Tr(CREATE_TEAM) : RowLook.Literal(team.TeamName);
    }
}
