/*
 * Builds one question row and draws its selected or unselected look. A tap only reports the row's
 * index to the view; SelectThis and UnSelectThis change the arrow and text colour when called.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>One question, which opens and closes its answer.</summary>
public sealed class FAQFieldSection : Component
{
    /// <summary>
    /// The f suffix matters: 149 / 255 in whole numbers would be 0.
    /// </summary>
    public static readonly Color unselectedColor = new(149 / 255f, 67 / 255f, 32 / 255f, 1);
    public static readonly Color selectedColor = new(44 / 255f, 62 / 255f, 145 / 255f, 1);

    private FAQFieldView view = null!;
    public Image arrowImage = null!;
    public Label defination = null!;

    public int index { get; private set; }

    public static FAQFieldSection Create(FAQFieldView view, float width)
    {
        var row = new FAQFieldSection { view = view };
        var face = Panel("ui/panel-bubble", width, 96)
            .With(
                Readout(Style.Small.Left().OfSize(32), width - 130, 80)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 30, 0)
                    .Into(out row.defination),
                Icon(view.arrowDown, 56).Anchored(Anchor.Right, -50, 0).Into(out row.arrowImage)
            );
        Tappable(face, row.OnButton_Clicked);
        // The row must join a node before SetInfo, which names that node.
        face.Node.Add(row);
        return row;
    }

    /// <summary>
    /// Until this runs, index is 0 and a tap would report the row at position 0.
    /// </summary>
    public void SetInfo(int position, string question)
    {
        index = position;
        defination.Text = Markup.Literal(question);
        Node.Name = question;
    }

    public void SelectThis(Picture arrow) => Draw(arrow, selectedColor);

    public void UnSelectThis(Picture arrow) => Draw(arrow, unselectedColor);

    public void OnButton_Clicked() => view.ShowTextField(index);

    /// <summary>
    /// The coloured style is assigned back to the label, keeping its other settings.
    /// </summary>
    private void Draw(Picture arrow, Color colour)
    {
        arrowImage.Picture = arrow;
        defination.Style = defination.Style.Coloured(colour);
    }
}
