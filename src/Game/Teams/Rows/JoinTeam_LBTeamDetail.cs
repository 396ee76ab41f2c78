/*
 * Builds and fills a row for a team that may be joined, and leads from its button to the team's
 * view. Create lays out the nodes and must run before SetData, which stores the team that
 * JoinClick and JoinFun later read. A press does not change any membership: JoinClick checks that
 * the team can be opened, turns the busy spinner on and loads the members, and JoinFun then opens
 * AboutJoinTeamPopup and turns the spinner off.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>A team's row in the lists of teams to join: badge, name, description, how full it is, and a join button.</summary>
public sealed class JoinTeam_LBTeamDetail : Component
{
    /// <summary>The seconds between the members' load and the team's view.</summary>
    private const float ViewDelay = 0.3f;

    private const float JoinWidth = 300;
    private const float MembersWidth = 180;

    public TeamDetail? teamDetail { get; private set; }
    public int index { get; private set; }
    public TeamBlock teamblock { get; private set; } = new();
    public RightBlock rightBlock { get; private set; } = new();

    /// <summary>The team's side of the row.</summary>
    public sealed class TeamBlock
    {
        public Image Team_badge = null!;
        public Label Team_name = null!;
        public Label? Team_Desc;
    }

    /// <summary>How full the team is, and the way in.</summary>
    public sealed class RightBlock
    {
        public Label Members = null!;
        public Button JoinBtn = null!;
    }

    public static Node Create()
    {
        var row = new JoinTeam_LBTeamDetail();
        var (team, right) = (row.teamblock, row.rightBlock);
        // This comes to 528: 1180 less 112, 300, 180 and five gaps of 12, three between the four
        // items and two left over for the row's ends.
        var textWidth = RowLook.Width - RowLook.PictureSize - JoinWidth - MembersWidth - 5 * RowLook.Gap;
        var words = RowLook.Slot(
            Axis.Vertical,
            textWidth,
            RowLook.Height,
            Readout(RowLook.NameStyle, textWidth).Named("Name").Into(out team.Team_name),
            Readout(RowLook.SecondLineStyle, textWidth).Named("Description").Into(out var description)
        );
        // An out argument cannot go straight into the nullable field as the non-null label it is
        // here, so it passes through a local.
        team.Team_Desc = description;
        var backing = RowLook.Backing(out _).Named("JoinTeam");
        backing.Node.With(
            row,
            Row(
                RowLook.Gap,
                Icon((Picture?)null, RowLook.PictureSize).Named("Badge").Into(out team.Team_badge),
                words,
                Row(
                    4,
                    Icon("icons/customer", 52),
                    Readout(Style.Count, MembersWidth - 56).Named("Members").Into(out right.Members)
                ),
                GreenButton("Join", row.JoinClick, JoinWidth, 104).Named("Join").Into(out right.JoinBtn)
            )
        );
        return backing.Node;
    }

    /// <summary>Shows a team; a missing one hides the row.</summary>
    public void SetData(TeamDetail? teamdetail, int index)
    {
        if (teamdetail is null)
        {
            Node.Hide();
            return;
        }
        (teamDetail, this.index) = (teamdetail, index);
        // The team's words are its players' own: shown as typed, never looked up.
        RowLook.Show(teamblock.Team_name, teamdetail.TeamName);
        teamblock.Team_badge.Picture = TeamBadge.Picture(teamdetail.TeamIcon);
        teamblock.Team_Desc?.Text = RowLook.Literal(teamdetail.TeamDESC);
        // The count is taken from the id list, not from the stored Member, and written back to the
        // record so that other readers of Member see the same number.
        var members = CountMembers(teamdetail.TeamUserIDs);
        teamdetail.Member = members;
        // The cached record may be a different object from the one shown, so it is given the count
        // as well; a team that is not cached is passed over.
        if (AllTeams.Teams.GetValueOrDefault(teamdetail.TeamID) is { } cached)
            cached.Member = members;
        rightBlock.Members.Text = RowLook.MembersText(members);
        // Needed for a reused row that an earlier null team had hidden.
        Node.Show();
    }

    /// <summary>The ids listed, held to 1..50: an empty list counts as one.</summary>
    public static int CountMembers(string? teamUserIds) => Math.Clamp((teamUserIds ?? "").Split(',').Length, 1, 50);

    public void JoinClick()
    {
        if (teamDetail is not { } team)
            return;
        var own = CurrentUser.User.TeamID;
        // The first reason that applies is the one shown, so being offline hides the others; null
        // means that the press may go on. The last test reads the cached team, not the row's copy,
        // and refuses if it is absent or its id list is null or empty.
        var refusal =
            InternetConnection.IsInternetOff ? "Please Check Your Internet Connection"
            : !SignInState.IsLoggedIn ? "Please log-In first!"
            : !string.IsNullOrEmpty(own) && own == team.TeamID ? "It's your Team!"
            : AllTeams.Teams.GetValueOrDefault(team.TeamID) is not { TeamUserIDs.Length: > 0 }
                ? "Team Is Deleted And All User of Team Left!"
            : null;
        if (refusal is not null)
        {
            ToastMessageController.THIS?.ShowToastMessage(refusal);
            return;
        }
        // The cached team has members at this point, but the row's own copy may not; such a press
        // ends without a message.
        if (PopupManager.THIS is null || string.IsNullOrWhiteSpace(team.TeamUserIDs))
            return;
        // The spinner stays on through the load and the delay, until JoinFun turns it off.
        CommonLoadingObject.Instance?.SetLoading(true);
        LoadTeamUsersFromFirebase.Instance?.LoadUsersOfTeam(team.TeamID, _ => CallAfter(ViewDelay, JoinFun));
    }

    /// <summary>Opens the team's view.</summary>
    public void JoinFun()
    {
        // The popup is opened before its instance is given the team, and the spinner goes last, so
        // it covers the view while that is being filled.
        PopupManager.THIS?.WhichPopupOn(SelectPopup.AboutJoinTeamPopup, false);
        if (teamDetail is { } team)
            AboutJoinTeamPopup.instance?.SetData(team);
        CommonLoadingObject.Instance?.SetLoading(false);
    }
}
