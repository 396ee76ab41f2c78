/*
 * A section's button, which carries its position, heading and questions so that a tap can hand
 * them all to the panel. Create builds the look and Initialize must follow before a tap, since
 * until then the index is 0 and the section empty. The owner answers a tap by calling SelectButton
 * here and UnselectButton on the button chosen before.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>A section's button, on the left of the questions.</summary>
public sealed class FAQSelectionButton : Component
{
    private FAQPanelController owner = null!;
    public Image baseImage = null!;
    public Label text = null!;
    public Image Icon = null!;

    public int index { get; private set; }
    public string heading { get; private set; } = "";
    public FAQReader.Dict plistElement { get; private set; } = new();

    public static FAQSelectionButton Create(FAQPanelController owner)
    {
        var button = new FAQSelectionButton { owner = owner };
        var face = Panel("ui/button-grey", 320, 110)
            .With(
                Ui.Icon((Picture?)null, 72).Anchored(Anchor.Left, 50, 4).Into(out button.Icon),
                Readout(Style.Caption.Left().Wrapping(), 220, 84)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 96, 4)
                    .Into(out button.text)
            )
            .Into(out button.baseImage);
        Tappable(face, button.OnButton_Clicked);
        face.Node.Add(button);
        return button;
    }

    /// <summary>
    /// The position is what the owner compares to tell buttons apart. The heading is kept
    /// untranslated, because the question view translates it itself.
    /// </summary>
    public void Initialize(int position, string title, FAQReader.Dict section, Picture? icon)
    {
        (index, heading, plistElement) = (position, title, section);
        text.Text = Markup.Literal(Tr(title));
        Icon.Picture = icon;
        // Counts from one: position 0 is named Section1.
        Node.Name = $"Section{position + 1}";
    }

    public void OnButton_Clicked() => owner.ShowField(this);

    public void SelectButton(Picture background)
    {
        baseImage.Picture = background;
        text.Style = text.Style.Coloured(Color.White);
        Node.PunchScale(0.08f, 0.25f);
    }

    public void UnselectButton(Picture background, Color label)
    {
        baseImage.Picture = background;
        text.Style = text.Style.Coloured(label);
    }
}
