using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The community screen's panel of the player's own team: its badge, words, figures and members as the team view shows
/// them, with the button to invite team mates. It fills itself each time it comes up, and follows the team's changes
/// while it is up: its rows are the players the team lists, as its count and score are.
/// </summary>
public sealed class OwnTeamPanel : Component
{
    private const float ListHeight = 2 * RowLook.Height + RowLook.Gap;
    private const float Gap = 14;

    public static OwnTeamPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    public AboutJoinTeamPopup.AboutTeam aboutTeam { get; } = new();
    public RecyclableAboutJoinTeamMembers members { get; private set; } = null!;
    public Button InviteBtn { get; private set; } = null!;

    /// <summary>Counts the fillings asked for, so that a load that answers late does not overwrite a newer one.</summary>
    private int fillings;

    public static Node Create(float width, float height)
    {
        var panel = new OwnTeamPanel();
        var (header, facts) = AboutJoinTeamPopup.Sheet(panel.aboutTeam);
        panel.members = RecyclableAboutJoinTeamMembers.Create(RowLook.Width, ListHeight);
        panel.InviteBtn = GreenButton("Invite", () => TeammateInvitePopUp.Instance?.OnShowPopUp(), 360, 96)
            .Named("Invite");
        return new Node(
            "OwnTeam",
            panel,
            Column(Gap, header, facts, panel.members.Node.Named("Members list"), panel.InviteBtn)
        ).Sized(width, height);
    }

    /// <summary>Shows the player's team as the cache holds it, then its members once they are read.</summary>
    public void Fill()
    {
        if (AllTeams.Teams.GetValueOrDefault(CurrentUser.User.TeamID) is not { } team)
            return;
        aboutTeam.Show(team);
        var filling = ++fillings;
        if (LoadTeamUsersFromFirebase.Instance is not { } loader)
            return;
        loader.LoadUsersOfTeam(
            team.TeamID,
            _ =>
            {
                if (filling == fillings && Node.IsShown)
                    members.InitData(AllTeams.GetListedMembers(team.TeamID));
            }
        );
    }

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        LeaderBoardTeamDelegates.onUpdateTeam += OnTeamUpdate;
        Fill();
    }

    protected override void OnDisabled() => LeaderBoardTeamDelegates.onUpdateTeam -= OnTeamUpdate;

    private void OnTeamUpdate(TeamDetail team)
    {
        if (team.TeamID == CurrentUser.User.TeamID)
            Fill();
    }
}
