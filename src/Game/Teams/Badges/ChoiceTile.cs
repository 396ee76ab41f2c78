using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// One tile of a picture chooser's grid (a team badge, a sticker): the picture on a backing that turns green, with a
/// tick, while it is the choice, and a tap that makes it so.
/// </summary>
public sealed class ChoiceTile
{
    private ThemeChanger backing = null!;

    public Image Picture { get; private set; } = null!;

    /// <summary>The selection mark.</summary>
    public Node Mark { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    public Node Node { get; private set; } = null!;

    /// <param name="owner">The tile's component, which the node carries.</param>
    public static ChoiceTile Create(string name, float side, Component owner, Action onClick)
    {
        var tile = new ChoiceTile();
        var back = Panel("ui/panel-inset", side, side);
        tile.backing = new ThemeChanger(new(Art.Get("ui/panel-inset")), new(Art.Get("ui/panel-inset-green")))
        {
            ImageComponent = back,
        };
        var corner = side / 2 - 31;
        tile.Node = new Node(
            name,
            owner,
            tile.backing,
            back,
            Icon((Picture?)null, side - 30).Into(out var picture),
            Icon("icons/tick", 60).At(corner, -corner).Node.Into(out var mark)
        ).Sized(side);
        (tile.Picture, tile.Mark) = (picture, mark);
        tile.Button = Tappable(tile.Node, onClick);
        return tile;
    }

    public void Choose(bool isChosen)
    {
        Mark.Active = isChosen;
        backing.SetTheme(isChosen ? 1 : 0);
    }
}
