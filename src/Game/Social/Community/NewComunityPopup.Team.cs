using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

// The team area: which side tabs and panels a player with, without or signed out of a team has, and the team buttons.
public sealed partial class NewComunityPopup
{
    private const string NoTeamName = "Team Name";
    private const int RandomPicksInOrder = 3;

    /// <summary>Side tabs of a player without a team; the first is named apart from the popup's <see cref="Create()"/>.</summary>
    public Node? CreateTab,
        Join;

    /// <summary>Side tabs of a team member.</summary>
    public Node? Chat,
        MyTeam;

    public Node? CreatePanel,
        JoinPanel,
        ChatPanel,
        MyTeamPanel;

    /// <summary>The team area of a signed-out player.</summary>
    public Node? ConnectPanel;

    public Image? TeamIcon;
    public Label? TeamName;

    /// <summary>Presses of the random-team button that found a team.</summary>
    public int RandomClick { get; private set; }

    private Routine? randomSearch;

    public void UpdateAccordingToCurrentUser()
    {
        if (!SignInState.IsLoggedIn)
        {
            ShowTeam(null);
            HideTeamTabs();
            ConnectInsteadOfTeamPanels();
        }
        else if (KnownTeam() is { } known)
        {
            ShowTeam(known);
            ShowTabs(member: true);
            if (!GiveWay(CreatePanel, ChatPanel))
                GiveWay(JoinPanel, MyTeamPanel);
        }
        else
        {
            ShowTeam(null);
            ShowTabs(member: false);
            if (!GiveWay(ChatPanel, CreatePanel))
                GiveWay(MyTeamPanel, JoinPanel);
        }
    }

    /// <summary>Shows the first side tab chosen while a team is edited.</summary>
    public void UpdateSideButtonsForEditTeam()
    {
        TopTabClass.Select(Sidetabs, (int)SelectSideType.CreateTeam);
        if (!SignInState.IsLoggedIn)
        {
            ShowTeam(null);
            HideTeamTabs();
            ConnectInsteadOfTeamPanels();
        }
        else
            ShowTeam(KnownTeam());
    }

    /// <summary>Opens a joinable team: the fullest first, then two at random, then the fourth fullest, and so on.</summary>
    public void RandomButtonClick()
    {
        if (!IsOnlineAndSignedIn())
            return;
        randomSearch?.Stop();
        randomSearch = StartRoutine(RandomTeam(() => RandomClick, () => RandomClick++));
    }

    /// <summary>A team action may go on: offline, the player is told so, and signed out, the sign-in opens.</summary>
    public static bool IsOnlineAndSignedIn()
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection!");
            return false;
        }
        if (!SignInState.IsLoggedIn)
        {
            LoginPopupController.instance?.OpenPopup();
            return false;
        }
        return true;
    }

    public void AboutMyTeamClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        if (!SignInState.IsLoggedIn)
        {
            Toast("Please Login");
            return;
        }
        if (!CurrentUser.IsInitialize())
            CurrentUser.Initialize();
        if (AllUsers.GetUserDetail(SPrefs.GetString(DBKeys.Login_UserID)) is { } own)
            CurrentUser.SetCurrentUser(own);
        var teamId = CurrentUser.User.TeamID;
        team = AllTeams.Teams.GetValueOrDefault(teamId) ?? new();
        if (string.IsNullOrEmpty(teamId))
        {
            Toast("Please Create Or Join the Team!");
            return;
        }
        if (
            AllTeams.Teams.TryGetValue(teamId, out var known)
            && !string.IsNullOrEmpty(known.TeamUserIDs)
            && LoadTeamUsersFromFirebase.Instance is { } members
        )
        {
            CommonLoadingObject.Instance?.SetLoading(true);
            var shown = team;
            members.LoadUsersOfTeam(teamId, _ => OpenTeamCard(shown));
        }
        else
            Toast("Team Is Deleted And All User of Team Left!");
    }

    public void FindTeamPopup() => PopupManager.THIS.OrNull()?.WhichPopupOn(SelectPopup.FindTeamPopup, false);

    public void InfoClick() => PopupManager.THIS.OrNull()?.WhichPopupOn(SelectPopup.InfoPopup, false);

    public void SignInWithGoogleClick()
    {
        if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else
            GoogleSignInDemo.instance.OrNull()?.SignInWithGoogle();
    }

    /// <summary>
    /// The teams a random pick may open, fullest first: in reach of <paramref name="level"/>, with at least
    /// <paramref name="fewestMembers"/>, neither full nor private.
    /// </summary>
    public static List<TeamDetail> RandomCandidates(
        IEnumerable<KeyValuePair<string, TeamDetail>> teams,
        int level,
        int fewestMembers = 1
    ) =>
        [
            .. teams
                .Where(entry => !string.IsNullOrWhiteSpace(entry.Key) && entry.Value is not null)
                .Select(entry => entry.Value)
                .Where(candidate =>
                    candidate.RequiredLevel <= level
                    && candidate.Member >= fewestMembers
                    && candidate.Member < Capacity(candidate.Member)
                    && candidate.TeamType != "Private"
                )
                .OrderByDescending(candidate => candidate.Member),
        ];

    /// <summary>Every third pick, from the first, takes the next fullest team in turn; the others take any.</summary>
    public static int RandomPick(int picks, int count) =>
        picks % RandomPicksInOrder == 0 ? Math.Min(picks, count - 1) : Dice.Range(0, count);

    /// <summary>A team takes 30 players, or 50 once it has more than 30.</summary>
    private static int Capacity(int members) =>
        members <= APIHandler.MaxPlayersCountForTeam_New
            ? APIHandler.MaxPlayersCountForTeam_New
            : APIHandler.MaxPlayersCountForTeam;

    /// <summary>
    /// Loads the members of <paramref name="teams"/> (by default the top teams), then opens the pick that
    /// <paramref name="picks"/> (the picks so far) leads to among the teams with at least
    /// <paramref name="fewestMembers"/>, telling <paramref name="onPicked"/> as its loading starts and
    /// <paramref name="opened"/> once its card is open.
    /// </summary>
    public static IEnumerator<Wait> RandomTeam(
        Func<int> picks,
        Action onPicked,
        Func<List<string>>? teams = null,
        int fewestMembers = 1,
        Action? opened = null
    )
    {
        yield return Wait.For(APIHandler.THIS.LoadUserAndTeamsIfNotLoaded(true));
        if (APIHandler.THIS.SaidUnloaded())
            yield break;
        var ids = (teams ?? TopTeams)();
        if (LoadTeamUsersFromFirebase.Instance is not { } members)
            yield break;
        yield return Wait.For(members.LoadTeamsDataCoroutine(ids, null));
        var level = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);
        var candidates = RandomCandidates(AllTeams.Teams, level, fewestMembers);
        if (candidates.Count == 0)
        {
            Toast("Required team not found!");
            yield break;
        }
        var chosen = candidates[RandomPick(picks(), candidates.Count)];
        onPicked();
        members.LoadUsersOfTeam(
            chosen.TeamID,
            _ =>
            {
                OpenTeamCard(chosen);
                opened?.Invoke();
            }
        );
    }

    /// <summary>The top global teams, then the top local ones not among them.</summary>
    private static List<string> TopTeams()
    {
        List<string> ids = [.. AllTeams.GetTopGlobalTeam()];
        ids.AddRange(AllTeams.GetTopLocalTeam().Where(id => !ids.Contains(id)));
        return ids;
    }

    /// <summary>Opens the team view on a team whose members have been loaded.</summary>
    public static void OpenTeamCard(TeamDetail shown)
    {
        PopupManager.THIS.OrNull()?.WhichPopupOn(SelectPopup.AboutJoinTeamPopup, false);
        AboutJoinTeamPopup.instance?.SetData(shown);
        CommonLoadingObject.Instance?.SetLoading(false);
    }

    /// <summary>The player's team when the player's profile is loaded and the team directory knows it.</summary>
    private static TeamDetail? KnownTeam() =>
        CurrentUser.IsCurrentUserLoaded() ? AllTeams.Teams.GetValueOrDefault(CurrentUser.User.TeamID) : null;

    private void ShowTeam(TeamDetail? shown)
    {
        var badges = APIHandler.THIS.teamModuleScriptable.TeamIconList;
        TeamIcon?.Picture = badges.ElementAtOrDefault(shown?.TeamIcon ?? 0) ?? badges.FirstOrDefault();
        TeamName?.Text = shown?.TeamName ?? Tr(NoTeamName);
    }

    private void ShowTabs(bool member)
    {
        CreateTab?.Active = !member;
        Join?.Active = !member;
        Chat?.Active = member;
        MyTeam?.Active = member;
    }

    private void HideTeamTabs()
    {
        foreach (var tab in (Node?[])[CreateTab, Chat, Join, MyTeam])
            tab?.Hide();
    }

    private void ConnectInsteadOfTeamPanels()
    {
        Node?[] panels = [CreatePanel, ChatPanel, JoinPanel, MyTeamPanel];
        if (!panels.Any(panel => panel?.Active == true))
            return;
        foreach (var panel in panels)
            panel?.Hide();
        ConnectPanel?.Show();
    }

    /// <summary>Swaps a panel of the other team state for this state's one, when it is showing.</summary>
    private static bool GiveWay(Node? showing, Node? instead)
    {
        if (showing?.Active != true)
            return false;
        showing.Hide();
        instead?.Show();
        return true;
    }

    private static void Toast(string message) => ToastMessageController.THIS.OrNull()?.ShowToastMessage(message);
}
