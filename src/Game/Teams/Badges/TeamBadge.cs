using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>One badge of the badge chooser's grid; tapping it marks it as the choice.</summary>
public sealed class TeamBadge : Component
{
    public const float Side = 170;

    /// <summary>The badge's number: its place in the settings' badge list.</summary>
    public int index;

    public Button btn = null!;

    /// <summary>The selection mark.</summary>
    public Node? select;

    private ChoiceTile tile = null!;

    /// <summary>
    /// The picture of a team's badge; a number the list lacks shows badge 0, the one of a player without a team.
    /// </summary>
    public static Picture? Picture(int badge)
    {
        var badges = APIHandler.THIS.teamModuleScriptable.TeamIconList;
        return badges.ElementAtOrDefault(badge) ?? badges.FirstOrDefault();
    }

    public static Node Create()
    {
        var badge = new TeamBadge();
        badge.tile = ChoiceTile.Create("Badge", Side, badge, badge.OnClick);
        (badge.select, badge.btn) = (badge.tile.Mark, badge.tile.Button);
        return badge.tile.Node;
    }

    public void SetImg(int index, Picture? badgeSprite)
    {
        this.index = index;
        Node.Name = $"Badge {index}";
        tile.Picture.Picture = badgeSprite;
        DeSelect();
    }

    public void Select() => Mark(true);

    public void DeSelect() => Mark(false);

    public void OnClick() => TeamBadgePopup.THIS?.SelectClick(index);

    protected override void OnStart() => DeSelect();

    private void Mark(bool isSelected) => tile.Choose(isSelected);
}
