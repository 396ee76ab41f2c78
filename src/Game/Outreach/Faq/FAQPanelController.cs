/*
 * Builds the popup of frequent questions, with section buttons on the left and one FAQFieldView on
 * the right. The first OpenPanel reads the questions file, makes a button for each complete
 * section and chooses the first. A tap on a button comes back through ShowField, which recolours
 * the old and new buttons and hands the section to the view. Later openings keep the buttons and
 * the chosen section.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>The questions players ask most, by section: one answer at a time opens below its question.</summary>
public sealed class FAQPanelController : Component
{
    public const string File = "outreach/faq.plist";
    /// <summary>
    /// The channels run from 0 to 1, so each is its 0 to 255 value divided by 255.
    /// </summary>
    private static readonly Color LabelColour = new(149 / 255f, 62 / 255f, 32 / 255f, 1);

    private static FAQPanelController instanceField = null!;
    private PopOpenCloseAnim panel = null!;
    private Node SelectionContent = null!;
    private readonly List<FAQSelectionButton> buttons = [];

    public static FAQPanelController? instance => instanceField.OrNull();

    /// <summary>The backgrounds of the chosen section's button and of the others.</summary>
    public Picture select_Sprite { get; } = Art.Get("ui/button-green");
    public Picture unselect_Sprite { get; } = Art.Get("ui/button-grey");

    /// <summary>
    /// Icons by the section's position in the file, so reordering the sections there changes which
    /// icon each one gets.
    /// </summary>
    public Picture?[] sprites { get; } =
    [Art.Get("icons/question"), Art.Get("icons/heart"), Art.Get("icons/coin"), Art.Get("icons/gear")];
    public FAQFieldView fAQFieldView { get; private set; } = null!;
    public FAQSelectionButton? currentSelection { get; private set; }
    public FAQReader? FAQReader { get; private set; }
    public bool IsInitlized { get; private set; }

    public static Node Create()
    {
        var faq = new FAQPanelController();
        faq.SelectionContent = Column(12).Named("Sections");
        faq.fAQFieldView = FAQFieldView.Create();
        var content = Row(24, Well(360, 640).With(faq.SelectionContent), faq.fAQFieldView.Node);
        faq.panel = Popup(faq, "FAQ", faq.ClosePanel, Column(12, content, faq.Foot()));
        return faq.panel.Node;
    }

    /// <summary>
    /// Loading comes first, so that a section is already chosen when the panel opens.
    /// </summary>
    public void OpenPanel()
    {
        LoadContent();
        panel.OpenPanel();
    }

    public void ClosePanel() => panel.ClosePanel();

    public void ShowField(FAQSelectionButton button)
    {
        // A tap on the chosen section leaves its open answer alone. Before the first choice the
        // left side is null, which differs from index 0, so the first button gets through.
        if (currentSelection?.index == button.index)
            return;
        currentSelection?.UnselectButton(unselect_Sprite, LabelColour);
        button.SelectButton(select_Sprite);
        currentSelection = button;
        fAQFieldView.OnViewSelect(button.heading, button.plistElement);
    }

    /// <summary>
    /// Sections past the end of the list share the first icon: with four icons, index 3 gets the
    /// last and index 4 gets sprites[0].
    /// </summary>
    public Picture? GetSprite(int index) => index < sprites.Length ? sprites[index] : sprites[0];

    /// <summary>
    /// Runs its body once. A missing file is read as empty text, which does not bind, so the panel
    /// then has no section buttons.
    /// </summary>
    private void LoadContent()
    {
        if (IsInitlized)
            return;
        FAQReader = new(Assets.ReadText(File) ?? "");
        if (FAQReader.plist?.Dict is { } top)
        {
            // A heading without its section has nothing to show, and is left out.
            var count = Math.Min(top.Key.Count, top.Dict2.Count);
            for (var i = 0; i < count; i++)
            {
                var button = FAQSelectionButton.Create(this);
                button.Initialize(i, top.Key[i], top.Dict2[i], GetSprite(i));
                SelectionContent.Add(button.Node);
                buttons.Add(button);
            }
            // Goes through the button's own handler, so the first section is chosen just as a tap
            // would choose it.
            if (buttons.Count > 0)
                buttons[0].OnButton_Clicked();
        }
        IsInitlized = true;
    }

    private Node Foot()
    {
        // Read once, as the popup is built; both links keep that answer from then on.
        var hasLink = DiscordPopController.HasLink;
        return Row(
            24,
            LiveSupportLink.Create(900).Node.Set(line => line.Active = hasLink),
            BlueButton("Community", () => DiscordPopController.instance?.OpenDiscordPopUp(), 340, 96)
                .Node.Set(button => button.Active = hasLink)
        );
    }

    protected override void OnCreated() => Singleton.Register(ref instanceField, this);
}
