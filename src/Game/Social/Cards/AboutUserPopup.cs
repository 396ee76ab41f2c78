/*
 * Shows another player's profile with a tab for the player's team. Create builds the nodes and
 * gathers the labels and images into two holder objects, which SetData later fills, so SetData
 * needs a card made by Create. While the card is enabled it listens for leaderboard updates and
 * redraws itself when a newer copy of the shown profile exists. SetData also keeps the team it
 * finds, and the view button uses that team to load its members and switch to the team's own
 * popup.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>The team module's card of another player: a masked id, the level, helps and a tab of the player's team.</summary>
public sealed class AboutUserPopup : PopupView
{
    private const int ShownIdLength = 5;
    /// <summary>
    /// Stands in the team field when the player has no team, or one that the team list lacks.
    /// </summary>
    private const string Blank = "---";
    private const float Width = 900;

    public static AboutUserPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    public FieldAboutUserData fieldAboutUserData { get; private set; } = null!;
    public AboutTeamTab aboutTeamTab { get; private set; } = null!;

    /// <summary>The profile shown.</summary>
    public LBUserDetail? userDetail { get; private set; }

    /// <summary>The shown player's team, when the team list holds it.</summary>
    public TeamDetail? teamDetail { get; private set; }

    /// <summary>The card's texts and pictures.</summary>
    public sealed class FieldAboutUserData
    {
        public Label ID = null!;
        public Label DisplayName = null!;
        public Label Country = null!;
        public Label ReachLevel = null!;
        public Label TeamID = null!;
        public Label Help = null!;
        public Image AvtarPic = null!;
        public Image AvtarFrame = null!;
        /// <summary>
        /// May be null, and SetData then skips it; Create fills it with the "Helps received"
        /// readout.
        /// </summary>
        public Label? RequestHeart;
    }

    /// <summary>The tab of the player's team, which leads to the team's details.</summary>
    public sealed class AboutTeamTab
    {
        public Label Name = null!;
        public Label Description = null!;
        public Image Icon = null!;
        /// <summary>
        /// When false, the tab with the team's name and icon stays hidden, but the view button
        /// still shows for a team that was found.
        /// </summary>
        public bool IsShow = true;
        public Node Panel = null!;
        public Button ViewButton = null!;
    }

    /// <summary>
    /// Read from APIHandler at each use, so APIHandler.THIS must exist before SetData runs.
    /// </summary>
    private static TeamModuleScriptable Pictures => APIHandler.THIS.teamModuleScriptable;

    public static Node Create()
    {
        // The card is made before its nodes, because the close and view buttons take its methods
        // as their callbacks.
        var card = new AboutUserPopup();
        var fields = new FieldAboutUserData();
        var tab = new AboutTeamTab();
        var picture = new Node(
            "Picture",
            Ui.Icon((Picture?)null, 200).Into(out fields.AvtarPic),
            Ui.Icon((Picture?)null, 216).Into(out fields.AvtarFrame)
        ).Sized(216);
        var identity = Column(
            8,
            Readout(Style.Title.OfSize(56).Left(), 560, 80).Into(out fields.DisplayName),
            Readout(Style.Small.Left(), 560, 48).Named("Id").Into(out fields.ID),
            Readout(Style.Small.Left(), 560, 48).Into(out fields.Country)
        );
        var facts = Row(
            16,
            Fact("icons/star", "Level", out fields.ReachLevel),
            Fact("icons/heart", "Helps made", out fields.Help),
            Fact("icons/hand", "Helps received", out var requests),
            Fact("icons/home", "Team", out fields.TeamID)
        );
        fields.RequestHeart = requests;
        tab.Panel = Well(Width - 200, 130)
            .Named("Team tab")
            .With(
                Ui.Icon((Picture?)null, 100).Anchored(Anchor.Left, 66, 0).Into(out tab.Icon),
                Readout(Style.Count.Left(), 500, 52)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 132, 26)
                    .Into(out tab.Name),
                Readout(Style.Small.OfSize(26).Left(), 500, 44)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 132, -26)
                    .Into(out tab.Description)
            )
            .Node;
        tab.ViewButton = RoundButton("icons/find", card.ShowTeamDetail, 104).Named("View team");
        var content = Column(24, Row(32, picture, identity), facts, Row(16, tab.Panel, tab.ViewButton));
        (card.fieldAboutUserData, card.aboutTeamTab) = (fields, tab);
        var popup = Ui.Popup(card, Frame(Title("Profile"), card.CloseClick, content), card.CloseClick);
        card.Popup = popup.MyPanel;
        return popup.Node;
    }

    /// <summary>
    /// Paired with OnDisabled, so a disabled card gets no updates and each enabling subscribes
    /// once.
    /// </summary>
    protected override void OnEnabled() => GameDelegates.onUpdateLeaderBoardUsers += OnProfilesChanged;

    protected override void OnDisabled() => GameDelegates.onUpdateLeaderBoardUsers -= OnProfilesChanged;

    private void OnProfilesChanged()
    {
        // With nothing newer the card stays as drawn; otherwise all of it is redrawn, the team
        // included, as the player may have changed teams.
        if (AllUsers.Newer(userDetail) is { } newer)
            SetData(newer);
    }

    /// <summary>Fills the card with a player's profile and, when the team list holds it, the player's team.</summary>
    public void SetData(LBUserDetail user)
    {
        userDetail = user;
        var fields = fieldAboutUserData;
        // Only the first five characters of a longer id are shown: "abcdefgh" becomes
        // "abcde*******", while an id of five characters or fewer appears whole.
        fields.ID.Text = Markup.Literal(
            user.ID.Length > ShownIdLength ? user.ID[..ShownIdLength] + "*******" : user.ID
        );
        fields.ReachLevel.Text = Numbers.Count(user.ReachLevel);
        fields.Country.Text = NewAboutProfilePopup.CountryName(user.Country);
        fields.AvtarPic.Picture = ProfilePictureController.Entry(Pictures.AvtarSpritePicList, user.AvtarPic);
        fields.AvtarFrame.Picture = ProfilePictureController.Entry(Pictures.AvtarFrameList, user.AvtarFrame);
        RowLook.Show(fields.DisplayName, user.DisplayName);
        fields.Help.Text = Numbers.Count(user.Help);
        fields.RequestHeart?.Text = Numbers.Count(user.Request);
        fields.TeamID.Text = string.IsNullOrEmpty(user.TeamID) ? Blank : Markup.Literal(user.TeamID);
        var tab = aboutTeamTab;
        // The team's part is cleared before the lookups, so that the early returns below cannot
        // leave the previous player's team on the card or in teamDetail.
        tab.Panel.Hide();
        tab.ViewButton.Node.Hide();
        teamDetail = null;
        if (string.IsNullOrWhiteSpace(user.TeamID))
            return;
        // The profile names a team that the list doesn't hold: the id written above gives way to
        // the blank, and the tab and button stay hidden.
        if (AllTeams.Teams.GetValueOrDefault(user.TeamID) is not { } team)
        {
            fields.TeamID.Text = Blank;
            return;
        }
        teamDetail = team;
        if (tab.IsShow)
        {
            tab.Panel.Show();
            RowLook.Show(tab.Name, team.TeamName);
            RowLook.Show(tab.Description, team.TeamDESC);
            tab.Icon.Picture = ProfilePictureController.Entry(Pictures.TeamIconList, team.TeamIcon);
        }
        tab.ViewButton.Node.Show();
    }

    /// <summary>Opens the details of the kept team, once its members' profiles have loaded.</summary>
    public void ShowTeamDetail()
    {
        // Null when SetData found no team; its button is hidden then too.
        if (teamDetail is not { } team)
            return;
        // The player's own team gets only a message, and nothing is loaded.
        if (team.TeamID == CurrentUser.User.TeamID)
        {
            ToastMessageController.THIS?.ShowToastMessage("It's Your Team!");
            return;
        }
        // The loading cover goes up before the request and comes down in the callback, after the
        // team's popup has been filled.
        CommonLoadingObject.Instance?.SetLoading(true);
        // The callback uses the local team, not teamDetail, so a redraw of this card during the
        // load doesn't change which team opens. The loaded members are not read from its argument.
        LoadTeamUsersFromFirebase.Instance?.LoadUsersOfTeam(
            team.TeamID,
            _ =>
            {
                PopupManager.THIS?.WhichPopupOn(SelectPopup.AboutJoinTeamPopup, false);
                AboutJoinTeamPopup.instance?.SetData(team);
                CommonLoadingObject.Instance?.SetLoading(false);
            }
        );
    }

    /// <summary>
    /// The newest card takes the place, even when an earlier one still holds it.
    /// </summary>
    protected override void OnCreated() => instance = this;

    /// <summary>
    /// Makes one tile with an icon, a heading and an empty readout; the readout goes out through
    /// value for SetData to fill.
    /// </summary>
    private static Image Fact(string icon, string heading, out Label value)
    {
        const float FactWidth = 220;
        return Well(FactWidth, 164)
            .Named(heading)
            .With(
                Ui.Icon(icon, 56).Anchored(Anchor.Top, 0, -38),
                Text(Style.Heading.OfSize(24), heading, FactWidth - 16, 34).Anchored(Anchor.Centre, 0, 0),
                Readout(Style.Count, FactWidth - 16, 48).Anchored(Anchor.Bottom, 0, 34).Into(out value)
            );
    }
}
