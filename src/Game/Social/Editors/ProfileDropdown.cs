using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// A field that shows one entry of a short list, each a picture and a sentence; a tap drops the list open above it,
/// and a tap on an entry chooses it. The entry's index is the value.
/// </summary>
public sealed class ProfileDropdown : Component, IClosesBeforeItsPopup
{
    private const float Height = 96;
    private const float EntryHeight = 88;

    // The open list reaches past the field, over the tiles beside it.
    private const float ListShare = 1.6f;

    // Wider and taller than any screen, in interface pixels, wherever the field stands.
    private const float Everywhere = 8000;

    private readonly IReadOnlyList<Entry> entries;
    private readonly Action<int> onValueChanged;
    private Image shownIcon = null!;
    private Label shownText = null!;
    private Node list = null!;
    private Node blocker = null!;

    private ProfileDropdown(IReadOnlyList<Entry> entries, Action<int> onValueChanged) =>
        (this.entries, this.onValueChanged) = (entries, onValueChanged);

    public int value { get; private set; }

    /// <summary>One entry of the list: a class, not a tuple, so that the lists of entries need no code of their own.</summary>
    public sealed record Entry(Picture? Icon, string Sentence);

    public bool IsOpen => list.Active;

    /// <param name="columns">How many entries stand side by side in the open list.</param>
    public static Node Create(
        string name,
        float width,
        int columns,
        IReadOnlyList<Entry> entries,
        Action<int> onValueChanged,
        out ProfileDropdown dropdown
    )
    {
        var field = new ProfileDropdown(entries, onValueChanged);
        dropdown = field;
        var entryWidth = (width * ListShare - 12 * (columns - 1)) / columns;
        var buttons = entries.Select((entry, index) => field.EntryButton(entry, index, entryWidth));
        var rows = (entries.Count + columns - 1) / columns;
        var listHeight = rows * EntryHeight + (rows - 1) * 12 + 40;
        var face = Well(width, Height)
            .With(
                Icon((Picture?)null, 72).Anchored(Anchor.Left, 52, 0).Into(out field.shownIcon),
                Readout(Style.Small.Left(), width - 190)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 100, 0)
                    .Into(out field.shownText),
                Icon("icons/arrow-down", 48).Anchored(Anchor.Right, -40, 0)
            );
        var node = new Node(
            name,
            field,
            Tappable(face, field.Toggle).Named($"{name} field"),
            // Under the open list and over the rest of the screen: a tap beside the list closes it.
            Image
                .TapArea()
                .Sized(Everywhere)
                .With(new IgnoreLayout(), new SortOrder(1), new Dismisser(field.Close))
                .Named($"{name} blocker")
                .Node.Hidden()
                .Into(out field.blocker),
            Panel("ui/panel-bubble", width * ListShare + 40, listHeight)
                .With(Grid(columns, 12, buttons))
                // Over the rest of the form, which is drawn after the field.
                .With(new IgnoreLayout(), new SortOrder(1))
                .Pivoted(Anchor.BottomLeft)
                .Anchored(Anchor.TopLeft, -20, 8)
                .Named($"{name} list")
                .Node.Hidden()
                .Into(out field.list)
        ).Sized(width, Height);
        field.SetValueWithoutNotify(0);
        return node;
    }

    /// <summary>Shows an entry without telling the editor.</summary>
    public void SetValueWithoutNotify(int index)
    {
        value = Math.Clamp(index, 0, entries.Count - 1);
        var (icon, sentence) = entries[value];
        shownIcon.Picture = icon;
        shownIcon.Node.Active = icon is not null;
        shownText.Text = Tr(sentence);
    }

    public void Close()
    {
        list.Hide();
        blocker.Hide();
    }

    private Button EntryButton(Entry entry, int index, float width) =>
        Tappable(
                Well(width, EntryHeight)
                    .With(
                        Icon(entry.Icon, 60).Anchored(Anchor.Left, 40, 0),
                        Text(Style.Small.OfSize(28).Left(), entry.Sentence, width - 88)
                            .Pivoted(Anchor.Left)
                            .Anchored(Anchor.Left, 78, 0)
                    ),
                () => Choose(index)
            )
            .Named(entry.Sentence);

    private void Toggle()
    {
        if (list.Active)
            Close();
        else
        {
            blocker.Show();
            list.Show();
            list.Scaled(0.6f).ScaleTo(1, 0.16f).Unscaled();
        }
    }

    private void Choose(int index)
    {
        Close();
        SetValueWithoutNotify(index);
        onValueChanged(index);
    }

    private sealed class Dismisser(Action close) : Component, IPressHandler
    {
        public void OnClick() => close();
    }
}
