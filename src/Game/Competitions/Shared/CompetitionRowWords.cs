using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The words of a competition's row: the player's name, golden for a pass buyer, over the team's badge and name, which
/// open the team when tapped. The team shows only for a player in a known team.
/// </summary>
public sealed class CompetitionRowWords
{
    public Label Name { get; private init; } = null!;
    public Label GoldenName { get; private init; } = null!;
    public Node Team { get; private init; } = null!;
    public Image TeamIcon { get; private init; } = null!;
    public Label TeamName { get; private init; } = null!;

    /// <summary>The words, <paramref name="width"/> wide, with <paramref name="below"/> under the team.</summary>
    public static Node Create(float width, Action onTeam, out CompetitionRowWords words, params SceneObject[] below)
    {
        var team = Tappable(
                Row(
                    8,
                    Icon((Picture?)null, 44).Named("TeamIcon").Into(out var teamIcon),
                    Readout(RowLook.SecondLineStyle, width - 60).Named("TeamName").Into(out var teamName)
                ),
                onTeam
            )
            .Named("Team")
            .Node.Hidden();
        var node = RowLook.Slot(
            Axis.Vertical,
            width,
            RowLook.Height,
            [
                Readout(RowLook.NameStyle, width).Named("Name").Into(out var name),
                Readout(RowLook.GoldenNameStyle, width).Named("GoldenName").Into(out var goldenName).Hidden(),
                team,
                .. below,
            ]
        );
        words = new()
        {
            Name = name,
            GoldenName = goldenName,
            Team = team,
            TeamIcon = teamIcon,
            TeamName = teamName,
        };
        return node;
    }

    /// <summary>Shows <paramref name="shownName"/> for <paramref name="user"/>, and the team; answers the team, if known.</summary>
    public TeamDetail? Show(LBUserDetail user, string shownName)
    {
        var isGolden = user.IsPurchasedCookPass;
        (isGolden ? GoldenName : Name).Text = shownName;
        GoldenName.Node.Active = isGolden;
        Name.Node.Active = !isGolden;
        var team = string.IsNullOrWhiteSpace(user.TeamID) ? null : AllTeams.Teams.GetValueOrDefault(user.TeamID);
        Team.Active = team is not null;
        if (team is null)
            return null;
        var badges = APIHandler.THIS.teamModuleScriptable.TeamIconList;
        TeamIcon.Picture = badges[(team.TeamIcon % badges.Count + badges.Count) % badges.Count];
        RowLook.Show(TeamName, team.TeamName);
        return team;
    }
}
