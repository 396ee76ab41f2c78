using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>The small view button that pops over a tapped team on a leaderboard: it opens the team's card.</summary>
public sealed class ViewButtonScript : Component
{
    private const float Width = 152;
    private const float Height = 64;
    private const float Shrinking = 0.3f;

    /// <summary>The team it opens, set as it is made.</summary>
    public TeamDetail teamDetails = new();

    /// <summary>The template the team module copies over each tapped row.</summary>
    public static Node Create()
    {
        var view = new ViewButtonScript();
        // Above the row's own words, which come after the badge it pops over.
        return new Node("ViewTeam", view, new SortOrder(1)).With(
            BlueButton("View", view.OnClick, Width, Height).Named("View")
        );
    }

    /// <summary>Opens the card of a team that has members, and shrinks away either way.</summary>
    public void OnClick()
    {
        if (PopupManager.THIS is not null && teamDetails.TeamUserIDs.Length > 0)
            TeamCard.Open(teamDetails);
        Node.ScaleYTo(0, Shrinking).Unscaled();
    }
}
