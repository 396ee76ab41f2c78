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

    private ThemeChanger backing = null!;
    private Image picture = null!;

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
        var back = Panel("ui/panel-inset", Side, Side);
        badge.backing = new ThemeChanger(new(Art.Get("ui/panel-inset")), new(Art.Get("ui/panel-inset-green")))
        {
            ImageComponent = back,
        };
        var face = new Node(
            "Badge",
            badge,
            badge.backing,
            back,
            Icon((Picture?)null, Side - 30).Into(out badge.picture),
            Icon("icons/tick", 60).At(54, -54).Node.Into(out var mark)
        ).Sized(Side);
        badge.select = mark;
        badge.btn = Tappable(face, badge.OnClick);
        return face;
    }

    public void SetImg(int index, Picture? badgeSprite)
    {
        this.index = index;
        Node.Name = $"Badge {index}";
        picture.Picture = badgeSprite;
        DeSelect();
    }

    public void Select() => Mark(true);

    public void DeSelect() => Mark(false);

    public void OnClick() => TeamBadgePopup.THIS?.SelectClick(index);

    protected override void OnStart() => DeSelect();

    private void Mark(bool isSelected)
    {
        select?.Active = isSelected;
        backing.SetTheme(isSelected ? 1 : 0);
    }
}
