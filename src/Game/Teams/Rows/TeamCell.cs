/*
 * Adds a member count under the score of the common cell and makes the whole row tappable, leading
 * to the team's card.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>A team's cell of the community lists, with how full the team is.</summary>
public sealed class TeamCell : CommonCell
{
    private Label MembersText = null!;

    public static Node Create()
    {
        var cell = new TeamCell();
        var under = Readout(Style.Small, RowLook.RightWidth).Named("Members").Into(out cell.MembersText);
        var node = cell.Build(null, null, under).Named("TeamCell");
        Tappable(node.Require<Image>(), cell.OnClick);
        return node;
    }

    public override void SetData(int index, TeamDetail team)
    {
        base.SetData(index, team);
        // Member is taken as stored, not counted here; 0 reads as 1/30 and 34 as 34/50.
        MembersText.Text = RowLook.MembersText(team.Member);
    }
}
