using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Chat;

/// <summary>One sticker of the sticker picker's grid; tapping it marks it as the choice.</summary>
public sealed class Emoji : Component
{
    public const float Side = 150;

    /// <summary>The sticker's number: its place in the team module's sticker list, which a sticker message stores.</summary>
    public int index;

    public Button btn = null!;

    /// <summary>The selection mark, shown while this sticker is the choice.</summary>
    public Node? select;

    private ChoiceTile tile = null!;

    public static Node Create()
    {
        var emoji = new Emoji();
        emoji.tile = ChoiceTile.Create("Sticker", Side, emoji, emoji.OnClick);
        (emoji.select, emoji.btn) = (emoji.tile.Mark, emoji.tile.Button);
        return emoji.tile.Node;
    }

    public void SetImg(int index, Picture? sprite)
    {
        this.index = index;
        Node.Name = $"Sticker {index}";
        tile.Picture.Picture = sprite;
        DeSelect();
    }

    public void OnClick() => ChooseStickerPopup.THIS?.SelectClick(index);

    public void Select() => Mark(true);

    public void DeSelect() => Mark(false);

    protected override void OnStart() => DeSelect();

    private void Mark(bool isSelected) => tile.Choose(isSelected);
}
