/*
 * Builds the popup of the player's own team, keeps it filled from the cached profile and team, and
 * handles its leave, edit and clear-chat buttons. Create must run first: it lays out the controls
 * and stores them in teamTab and fieldAboutTeamData, which SetData later writes a team into.
 * Opening the popup and UpdatePopup both look up the player's profile in AllUsers, take the team
 * id from it and pass that team to SetData, or leave for the first tab when there is none.
 * EditOwnTeam, ClearChat and IsOffline are static, and the first two take the popup to close, so
 * they are not tied to this one.
 */
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The player's own team: its badge, words and figures, with the buttons to leave it and, for its leader, to edit it
/// and clear its chat.
/// </summary>
public sealed class AboutLeaveTeamPopup : PopupView
{
    private const float Width = 1240;
    private const float FactWidth = 200;

    public static AboutLeaveTeamPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    public Label? Members_count_text { get; private set; }
    public AboutTeamTabClass teamTab { get; } = new();
    public FieldAboutTeamData fieldAboutTeamData { get; } = new();
    public TeamDetail? teamdetail { get; private set; }
    public Button? ClearChatHistoryBtn { get; private set; }
    public Button EditBtn { get; private set; } = null!;
    public LBUserDetail? updateduser { get; private set; }
    public TeamDetail? updatedteam { get; private set; }

    /// <summary>
    /// The fields are null until Create receives the controls from TeamSheet.Header through its out
    /// arguments.
    /// </summary>
    public sealed class AboutTeamTabClass
    {
        public Label nametextbox = null!;
        public Image img = null!;
        public Label team_description = null!;
        public Node Parent = null!;
    }

    public sealed class FieldAboutTeamData
    {
        public Label TeamID = null!;
        public Label TeamType = null!;
        public Image TypeIcon = null!;
        public Label RequiredLevel = null!;
        public Label TeamScore = null!;
        public Label Help = null!;
    }

    public static Node Create()
    {
        var view = new AboutLeaveTeamPopup();
        var (tab, fields) = (view.teamTab, view.fieldAboutTeamData);
        // The words get 1240 - 216 = 1024 of the width, so a change of Width alone resizes the
        // words and not the badge.
        var header = TeamSheet.Header(
            new(Badge: 184, Words: Width - 216, Gap: 4, Name: 76, Id: 44, DescriptionSize: 32, Description: 84),
            out tab.img,
            out tab.nametextbox,
            out fields.TeamID,
            out tab.team_description
        );
        tab.Parent = header;
        TeamSheet.FactSizes well = new(FactWidth, 156, Inset: 12, HeadingSize: 22, 34, HeadingRise: 4, ValueRise: 32);
        var facts = TeamSheet.Facts(
            well,
            12,
            out fields.TypeIcon,
            out fields.TeamType,
            out fields.TeamScore,
            out fields.RequiredLevel,
            out fields.Help,
            out var members
        );
        // A property cannot be an out argument, so the label comes through a local.
        view.Members_count_text = members;
        view.EditBtn = BlueButton("Edit", view.ChangeClick, 380).Named("Edit");
        view.ClearChatHistoryBtn = OrangeButton("Clear Chat", view.ClearChatHistoryClick, 440).Named("Clear chat");
        var buttons = Row(
            20,
            view.EditBtn,
            RedButton("Leave", view.LeaveClick, 360).Named("Leave"),
            view.ClearChatHistoryBtn
        );
        var popup = Ui.Popup(
            view,
            Frame(Title("My Team"), view.CloseClick, Column(28, header, facts), buttons),
            view.CloseClick
        );
        view.Popup = popup.MyPanel;
        return popup.Node;
    }

    /// <summary>
    /// The latest popup created takes over as the instance.
    /// </summary>
    protected override void OnCreated() => instance = this;

    public override void Show()
    {
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        // Set before base.Show so that it is in place when the opening begins. Plain assignment
        // replaces the action of an earlier Show, so repeated openings do not stack up banners and
        // refills.
        popOpenCloseAnim?.OpenAction = () =>
        {
            GameUtilities.ShowBannerAD(Node);
            UpdatedTeamDetails();
        };
        base.Show();
    }

    /// <summary>Fills the popup; the edit and clear-chat buttons are the leader's alone.</summary>
    public void SetData(TeamDetail teamDetail)
    {
        teamdetail = teamDetail;
        var fields = fieldAboutTeamData;
        RowLook.Show(fields.TeamID, teamDetail.TeamID);
        fields.TeamScore.Text = Numbers.Count(teamDetail.TeamScore);
        TeamSheet.ShowType(teamDetail, fields.TypeIcon, fields.TeamType);
        fields.Help.Text = Numbers.Count(teamDetail.Help);
        fields.RequiredLevel.Text = Numbers.Count(teamDetail.RequiredLevel);
        RowLook.Show(teamTab.nametextbox, teamDetail.TeamName);
        RowLook.Show(teamTab.team_description, teamDetail.TeamDESC);
        // A badge number outside the list gives no picture instead of throwing.
        teamTab.img.Picture = APIHandler.THIS.teamModuleScriptable.TeamIconList.ElementAtOrDefault(teamDetail.TeamIcon);
        Members_count_text?.Text = RowLook.MembersText(teamDetail.Member);
        // The empty check keeps a team without a leader from matching a player whose id is empty
        // too.
        var isLeader = !string.IsNullOrEmpty(teamDetail.Leader) && CurrentUser.User.ID == teamDetail.Leader;
        EditBtn.Node.Active = isLeader;
        ClearChatHistoryBtn?.Node.Active = isLeader;
    }

    /// <summary>Shows the player's team as the caches hold it; a player left teamless goes back to the first tab.</summary>
    public void UpdatedTeamDetails()
    {
        // With no cached profile the popup keeps what it last showed, since it cannot tell whether
        // the player has a team.
        if (AllUsers.GetUserDetail(CurrentUser.User.ID) is not { } own)
            return;
        updateduser = own;
        updatedteam = TeamManager.GetTeamDetails(own.TeamID);
        if (updatedteam is not null)
            SetData(updatedteam);
        else
            ToFirstTab();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        // A refresh can come while the popup is hidden or before the player is set up; going on
        // then could switch the community's tab unasked.
        if (!APIHandler.instance.Exists() || !Node.Active || !CurrentUser.IsInitialize())
            return;
        if (AllUsers.GetUserDetail(CurrentUser.User.ID) is not { ID.Length: > 0 } own)
            return;
        updateduser = own;
        updatedteam = TeamManager.GetTeamDetails(own.TeamID);
        // A team whose id is null or empty counts as no team here.
        if (updatedteam is { TeamID.Length: > 0 })
            SetData(updatedteam);
        else
            ToFirstTab();
    }

    public void LeaveClick()
    {
        if (IsOffline())
            return;
        // Nothing is left yet: this only brings up the leave popup.
        PopupManager.THIS?.WhichPopupOn(SelectPopup.LeaveTeamPopup, false);
    }

    /// <summary>The leader's edit: the team form opens on the own team.</summary>
    public void ChangeClick() => EditOwnTeam(this);

    /// <summary>
    /// Opens the community's form on the own team from a team popup. The form's tab is chosen as such, since the team
    /// area would otherwise hand a member's form over to the team chat.
    /// </summary>
    internal static void EditOwnTeam(PopupView from)
    {
        if (IsOffline())
            return;
        from.CloseClick();
        // Raised before the form's tab is chosen, so the form is already marked as an edit when it
        // is shown; ToFirstTab lowers it again.
        CreateTeamPanel.isModifiedTeam = true;
        PopupManager.THIS?.WhichPopupOn(SelectPopup.None, true);
        NewComunityPopup.Instance?.UpdateSideButtonsForEditTeam();
    }

    /// <summary>
    /// Leadership is looked up at the click, not taken from what SetData last showed.
    /// </summary>
    public void ClearChatHistoryClick() => ClearChat(this, CurrentTeam.I_Am_TeamLeader());

    /// <summary>
    /// Clears the team chat from a team popup: through its confirmation where there is one, else at once for the
    /// leader.
    /// </summary>
    internal static void ClearChat(PopupView from, bool isLeader)
    {
        if (IsOffline())
            return;
        if (string.IsNullOrWhiteSpace(CurrentUser.User.TeamID))
        {
            Toast("Please Check your team!");
            return;
        }
        if (PopupManager.THIS?.GetPopup(SelectPopup.ClearChatPopup) is not null)
        {
            from.CloseClick();
            // The test above found a popup through PopupManager.THIS, so it is not null here.
            PopupManager.THIS.WhichPopupOn(SelectPopup.ClearChatPopup, false);
        }
        else if (isLeader)
        {
            // Reached only without a confirmation popup; anyone but the leader then clears nothing
            // and the popup stays open.
            CurrentTeam_ChatManager.Instance?.DeleteChatTypeAllMessages();
            from.CloseClick();
        }
    }

    private static void ToFirstTab()
    {
        // With no team left to edit, the mark set by EditOwnTeam is dropped before the tab
        // changes.
        if (CreateTeamPanel.THIS is not null)
            CreateTeamPanel.isModifiedTeam = false;
        NewComunityPopup.Instance?.UpdateSideButtons(0);
    }

    /// <summary>Offline, the toast says so and nothing changes.</summary>
    internal static bool IsOffline()
    {
        // True means the caller must stop, the player having been told already.
        if (!InternetConnection.IsInternetOff)
            return false;
        Toast("Please Check Your Internet Connection");
        return true;
    }

    /// <summary>
    /// Without a toast controller the sentence is dropped silently.
    /// </summary>
    private static void Toast(string sentence) => ToastMessageController.THIS?.ShowToastMessage(sentence);
}
