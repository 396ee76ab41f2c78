/*
 * Lays out one team row of the ranking and fills it again for whichever team the list gives it.
 * Create builds the labels, badge and rank block once, hands them to the component's fields and
 * makes the backing tappable. SetData then writes a team into those parts and keeps it in
 * teamDetail, so that a later tap opens the card of the team now shown.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>A team's row of the team leaderboard: rank, badge, name and description, members and score.</summary>
public sealed class TopTeam_LBTeamDetail : Component
{
    public int index { get; private set; }
    public TeamDetail? teamDetail { get; private set; }
    public ThemeChanger[] ThemeChangeAr { get; private set; } = [];

    private Image highestRankBlock = null!;
    private Node rankParent = null!;
    private Label rankText = null!;
    private Image Team_badge = null!;
    private Label Team_name = null!;
    private Label Team_dec = null!;
    private Label Members = null!;
    private Label Score = null!;

    public static Node Create()
    {
        var row = new TopTeam_LBTeamDetail();
        var backing = RowLook.Backing(out var theme);
        row.ThemeChangeAr = [theme];
        var words = RowLook.Slot(
            Axis.Vertical,
            RowLook.TextWidth - RowLook.PictureSize,
            RowLook.Height,
            Readout(RowLook.NameStyle, RowLook.TextWidth - RowLook.PictureSize).Named("Name").Into(out row.Team_name),
            Readout(RowLook.SecondLineStyle, RowLook.TextWidth - RowLook.PictureSize)
                .Named("Description")
                .Into(out row.Team_dec)
        );
        backing.Node.With(
            row,
            Row(
                RowLook.Gap,
                RowLook.RankBlock(out row.highestRankBlock, out row.rankParent, out row.rankText),
                Icon((Picture?)null, RowLook.PictureSize).Named("Badge").Into(out row.Team_badge),
                words,
                Column(
                        0,
                        Readout(Style.Count, RowLook.RightWidth).Named("Score").Into(out row.Score),
                        Readout(Style.Small, RowLook.RightWidth).Named("Members").Into(out row.Members)
                    )
                    .Sized(RowLook.RightWidth, RowLook.Height)
            )
        );
        Tappable(backing, row.OnClick);
        return backing.Node;
    }

    public void SetData(TeamDetail? team, int index)
    {
        // Null comes from SetCell when the index lies past the rows held; the row hides until a
        // later fill.
        if (team is null)
        {
            Node.Hide();
            return;
        }
        (teamDetail, this.index) = (team, index);
        var pictures = APIHandler.THIS.teamModuleScriptable;
        // A team's name and description are the players' own words: shown as typed, never looked up.
        RowLook.Show(Team_name, team.TeamName);
        RowLook.Show(Team_dec, team.TeamDESC);
        // An icon number outside the list gives no picture rather than an exception.
        Team_badge.Picture = pictures.TeamIconList.ElementAtOrDefault(team.TeamIcon);
        Members.Text = RowLook.MembersText(team.Member);
        Score.Text = Numbers.Count(team.TeamScore);
        RowLook.ShowRank(index, pictures.RankSpriteList, highestRankBlock, rankParent, rankText);
        // Set at each fill, because a recycled row may still carry the last team's theme. Theme 1
        // marks the player's own team and 0 the others; an empty own id never matches, and a
        // signed-out player gets 0 throughout.
        if (APIHandler.instance.Exists())
            ChangeTheme(
                SignInState.IsLoggedIn && CurrentUser.User.TeamID is { Length: > 0 } own && own == team.TeamID ? 1 : 0
            );
        Team_dec.Node.Active = !string.IsNullOrWhiteSpace(team.TeamDESC);
        // Undoes the hiding that an earlier null team may have left on this row.
        Node.Show();
    }

    public void OnClick() => TeamCard.OpenFromRow(teamDetail);

    public void ChangeTheme(int theme)
    {
        foreach (var changer in ThemeChangeAr)
            changer.SetTheme(theme);
    }
}
