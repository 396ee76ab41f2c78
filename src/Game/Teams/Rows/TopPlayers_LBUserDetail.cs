/*
 * Builds a player's row once and refills it for whichever player it must show. Create lays out the
 * nodes and stores the ones that change in the rank, user and right blocks; SetData then writes a
 * player into them and must run before a tap can do anything. The popup kind given to SetData
 * picks between two modes, leaderboard and member list, which differ in the team icon, the help
 * count, the second line and what a tap does. SetData also looks up the player's team and keeps
 * it, and the second line is worked out from that stored team.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>A player's row: in the leaderboard, and in a team's member list.</summary>
public sealed partial class TopPlayers_LBUserDetail : Component
{
    /// <summary>
    /// Null until SetData receives a player; OnClick does nothing while it is.
    /// </summary>
    public LBUserDetail? CurrentPrefabUser { get; private set; }
    public int index { get; private set; }
    public SelectPopup currentPopup { get; private set; } = SelectPopup.LeaderBoardCommonPopup;
    public RankBlock rankblock { get; } = new();
    public UserBlock userblock { get; } = new();
    public RightBlock rightBlock { get; } = new();
    public ThemeChanger GenderObj { get; private set; } = null!;
    public TeamDetail? teamdetails { get; private set; }
    /// <summary>
    /// Holds the backing's theme changer but not GenderObj, so ChangeTheme recolours the row
    /// without disturbing the gender picture.
    /// </summary>
    public ThemeChanger[] ThemeChangeAr { get; private set; } = [];

    /// <summary>
    /// Read throughout SetData and its helpers, so SetData stores currentPopup before anything else
    /// is filled; otherwise a reused row would be laid out for its previous mode.
    /// </summary>
    private bool InMemberList => currentPopup == SelectPopup.AboutJoinTeamPopup;

    public static Node Create()
    {
        var row = new TopPlayers_LBUserDetail();
        var (rank, user, right) = (row.rankblock, row.userblock, row.rightBlock);
        var backing = RowLook.Backing(out var theme);
        var gender = new Image().Sized(44).Named("Gender");
        var pictures = APIHandler.THIS.teamModuleScriptable;
        // This row's gender themes are male, female, then none.
        row.GenderObj = new ThemeChanger([
            .. new[] { Gender.Male, Gender.Female, Gender.None }.Select(shown => new ThemeChanger.TheameData(
                pictures.GetGenderSprite((int)shown)
            )),
        ])
        {
            ImageComponent = gender,
        };
        // GenderObj lives on the picture's own node, so switching GenderObj.Node on or off shows
        // or hides the picture itself.
        gender.Node.With(row.GenderObj);
        row.ThemeChangeAr = [theme];
        // The plain and golden names share one slot with the same width; SetData shows one and
        // hides the other.
        var name = new Node(
            "Name",
            Readout(RowLook.NameStyle, RowLook.TextWidth - 60).Into(out user.DisplayName),
            Readout(RowLook.GoldenNameStyle, RowLook.TextWidth - 60)
                .Named("GoldenName")
                .Into(out user.GoldenDisplayName)
                .Hidden(),
            new Image(Art.Get("icons/diamond"))
                .Sized(40)
                .Named("Vip")
                .At(RowLook.TextWidth / 2 - 40, 0)
                .Into(out var vip)
        ).Sized(RowLook.TextWidth - 60, 60);
        user.VipTag = vip.Node;
        var secondLine = RowLook
            .Slot(
                Axis.Horizontal,
                RowLook.TextWidth,
                48,
                Icon((Picture?)null, 48).Named("TeamIcon").Into(out user.Team_icon),
                Icon("icons/trophy", 44).Named("LeaderIcon").Into(out user.Leader_icon),
                Readout(RowLook.SecondLineStyle, RowLook.TextWidth - 60).Named("Leader").Into(out user.LeaderText),
                Readout(RowLook.SecondLineStyle, RowLook.TextWidth - 60).Named("Slogan").Into(out user.Slogan)
            )
            .Named("TeamBlock");
        user.TeamBlock = secondLine;
        var words = RowLook.Slot(
            Axis.Vertical,
            RowLook.TextWidth,
            RowLook.Height,
            RowLook.Slot(Axis.Horizontal, RowLook.TextWidth, 64, name, gender),
            secondLine
        );
        var picture = ProfilePictureController.Create(RowLook.PictureSize);
        user.profilePictureController = picture;
        var rightSide = Column(
                0,
                Readout(Style.Count, RowLook.RightWidth).Named("Level").Into(out right.level),
                Readout(Style.Small, RowLook.RightWidth).Named("Helps").Into(out right.helpScoreText)
            )
            .Sized(RowLook.RightWidth, RowLook.Height);
        // The row component sits on the backing's node, which makes Node the whole row: destroying
        // it in SetData removes everything built here.
        backing.Node.With(
            row,
            Row(
                RowLook.Gap,
                RowLook.RankBlock(out rank.highestRankBlock, out rank.rankParent, out rank.rankText),
                picture,
                words,
                rightSide
            )
        );
        backing.Node.With(row.MemberStrip());
        Tappable(backing, row.OnClick);
        return backing.Node;
    }

    /// <summary>Fills the row for a player at a 0-based position, in the leaderboard or in a team's member list.</summary>
    public void SetData(LBUserDetail? user, int index, SelectPopup currentPopup)
    {
        // Without a player the row removes itself, and the fields and blocks stay untouched.
        if (user is null)
        {
            Node.Destroy();
            return;
        }
        (this.currentPopup, CurrentPrefabUser, this.index) = (currentPopup, user, index);
        var pictures = APIHandler.THIS.teamModuleScriptable;
        RowLook.ShowRank(
            index,
            pictures.RankSpriteList,
            rankblock.highestRankBlock,
            rankblock.rankParent,
            rankblock.rankText,
            rankblock.rankTextTmp
        );
        userblock.profilePictureController.SetData(user);
        userblock.VipTag.Active = user.IsVIP;
        var golden = user.IsPurchasedCookPass;
        // The text goes to the label in use; the other may still hold an earlier player's name, so
        // both visibilities are set on every fill.
        RowLook.Show(golden ? userblock.GoldenDisplayName : userblock.DisplayName, user.DisplayName);
        userblock.GoldenDisplayName.Node.Active = golden;
        userblock.DisplayName.Node.Active = !golden;
        rightBlock.level.Text = Numbers.Count(user.ReachLevel);
        // Outside the member list the count is hidden, not cleared, so its text may belong to an
        // earlier fill.
        rightBlock.helpScoreText.Node.Active = InMemberList;
        if (InMemberList)
            rightBlock.helpScoreText.Text = Numbers.Count(user.Help);
        SetGender(user.Gender);
        // Theme 1 marks the signed-in player's own row and 0 any other. The stored id must not be
        // blank, or it could match a player whose id is blank too.
        if (APIHandler.instance.Exists())
            ChangeTheme(
                SignInState.IsLoggedIn
                && SPrefs.GetString(DBKeys.Login_UserID) is var own
                && !string.IsNullOrWhiteSpace(own)
                && own == user.ID
                    ? 1
                    : 0
            );
        // Has to come before SetSecondLine, which reads teamdetails for the team's name and its
        // leaders. It is null when no team is found.
        teamdetails = TeamManager.GetTeamDetails(user.TeamID);
        userblock.Team_icon.Node.Active = !InMemberList && teamdetails is not null;
        if (teamdetails is not null && !InMemberList)
            userblock.Team_icon.Picture = pictures.TeamIconList.ElementAtOrDefault(teamdetails.TeamIcon);
        SetSecondLine(user);
        if (InMemberList)
            ResetStrip();
        // The whole second line goes when there is neither a slogan nor a team; a player with a
        // team but a blank slogan keeps it, to show the team's name or a role.
        userblock.TeamBlock.Active = !string.IsNullOrWhiteSpace(user.Slogan) || teamdetails is not null;
    }

    /// <summary>
    /// Expects an index into the backing's themes; SetData passes 0 or 1.
    /// </summary>
    public void ChangeTheme(int theme)
    {
        foreach (var changer in ThemeChangeAr)
            changer.SetTheme(theme);
    }

    /// <summary>A tap opens the player's card; signed out, it leads to the player's team or to the sign-in.</summary>
    public void OnClick()
    {
        // The connection is checked first, so offline every tap ends in the message, whatever the
        // mode or sign-in state.
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection");
            return;
        }
        if (CurrentPrefabUser is not { } user)
            return;
        // A blank team id skips the lookup and counts as no team, which leads to the sign-in. A
        // loaded team opens its card if it lists at least one user id.
        if (!SignInState.IsLoggedIn)
        {
            var team = string.IsNullOrWhiteSpace(user.TeamID) ? null : AllTeams.Teams.GetValueOrDefault(user.TeamID);
            if (team is null)
                LoginPopupController.instance?.OpenPopup();
            else if (team.TeamUserIDs.Length > 0)
                TeamCard.Open(team);
            return;
        }
        // In the member list a tap opens the strip of actions for other players, while the
        // player's own row does not react.
        if (!InMemberList)
            NewAboutProfilePopup.instance?.OpenPopup(user);
        else if (user.ID != OwnId)
            OpenStrip(user);
    }

    /// <summary>
    /// Maps the text to the theme order set in Create: "Male" gives 0, any other filled text gives
    /// 1, and null, empty or "None" gives 2 with the picture hidden.
    /// </summary>
    private void SetGender(string gender)
    {
        var none = string.IsNullOrEmpty(gender) || gender == "None";
        GenderObj.Node.Active = !none;
        GenderObj.SetTheme(
            none ? 2
            : gender == "Male" ? 0
            : 1
        );
    }

    private void SetSecondLine(LBUserDetail user)
    {
        var (slogan, leaderText, leaderIcon) = (userblock.Slogan, userblock.LeaderText, userblock.Leader_icon);
        // A player with a blank slogan in a team named "Bakers" gets "Bakers"; with no team
        // either, this is null.
        var fallback = string.IsNullOrWhiteSpace(user.Slogan) ? teamdetails?.TeamName : user.Slogan;
        if (!InMemberList)
        {
            RowLook.Show(slogan, fallback);
            leaderText.Node.Hide();
            leaderIcon.Node.Hide();
            return;
        }
        // Cleared before the early return, so a reused row does not keep the previous player's
        // slogan when this one has no team.
        slogan.Text = "";
        if (teamdetails is null)
            return;
        // Leader is tested first, so an id that holds both posts is shown as the leader.
        var role =
            user.ID == teamdetails.Leader ? "Leader"
            : user.ID == teamdetails.CoLeader ? "Co-Leader"
            : null;
        // The role and the slogan take turns on the line: a leader or co-leader shows the icon and
        // role, any other member the slogan or team name.
        leaderText.Node.Active = leaderIcon.Node.Active = role is not null;
        slogan.Node.Active = role is null;
        if (role is not null)
            leaderText.Text = Tr(role);
        else
            RowLook.Show(slogan, fallback);
    }

    /// <summary>
    /// Create fills these through out arguments while it builds the row, so they are not usable on
    /// a row made in any other way.
    /// </summary>
    public sealed class RankBlock
    {
        public Label rankText = null!;
        public Label? rankTextTmp;
        public Node rankParent = null!;
        public Image highestRankBlock = null!;
    }

    /// <summary>
    /// Two pairs here are alternatives, with one shown at a time in a filled row: DisplayName or
    /// GoldenDisplayName, and, in a member list with a team, LeaderText or Slogan.
    /// </summary>
    public sealed class UserBlock
    {
        public Label DisplayName = null!;
        public Label Slogan = null!;
        public Label LeaderText = null!;
        public Image Leader_icon = null!;
        public Image Team_icon = null!;
        public ProfilePictureController profilePictureController = null!;
        public Label GoldenDisplayName = null!;
        public Node TeamBlock = null!;
        public Node VipTag = null!;
    }

    public sealed class RightBlock
    {
        public Label level = null!;
        public Label helpScoreText = null!;
    }
}
