using System.Globalization;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// The calendar that an event's info shows beside itself: three tabs of the calendar file's events, weekly, monthly and
/// by unlock level, whose entries pop in one after another when the tab is chosen. It stands at the screen's right
/// edge, just above the info's dimmer, and moves the info's words into the room left of it, so that neither covers the
/// other; it goes when the info closes, and never opens by itself.
/// </summary>
public sealed class EventCalenderPopupController : PopOpenCloseAnim
{
    private const float Width = 600;
    private const float EntryHeight = 104;
    private const float EntryGap = 12;

    // From the screen's right edge to the calendar, and from the calendar to the info beside it.
    private const float Margin = 40;

    // The info keeps this far from the screen's other edges.
    private const float EdgeMargin = 24;

    // Three entries and half of the next, so that a longer tab shows that it scrolls.
    private const float ListHeight = 3.5f * (EntryHeight + EntryGap);
    private static readonly string[] Tabs = ["Weekly", "Monthly", "Levels"];

    // The info's words that stand beside the calendar, with where they stood before.
    private (Node Body, Vector2 At, Vector2 Scale)? moved;

    public Canvas? CustomCanvas { get; private set; }
    public Node[] Blocks { get; } = new Node[3];
    public Button[] TabButtons { get; } = new Button[3];
    public Label[] TabTexts { get; } = new Label[3];
    public Image[] TabBacks { get; } = new Image[3];
    public Color SelectedColor { get; init; } = Color.White;
    public Color UnSelectedColor { get; init; } = Palette.Cream;
    public Picture? SelectedBtnSprite { get; init; } = Art.Get("ui/button-orange");
    public Picture? UnSelectedBtnSprite { get; init; } = Art.Get("ui/button-grey");
    public EventCalenderClass[] eventCalenderClassAr { get; } = [new(), new(), new()];
    public Node EventCalenderParent { get; private set; } = null!;
    public Node TimeParent { get; private set; } = null!;
    public Label StartTime { get; private set; } = null!;
    public Label EndTime { get; private set; } = null!;

    /// <summary>The info that the calendar shows beside, while it shows.</summary>
    public Component? currentActivateHint { get; private set; }

    public Ease ease { get; init; } = Ease.Linear;
    public float Time { get; init; } = 0.2f;
    public float NextWaitTime { get; init; } = 0.075f;

    public static EventCalenderPopupController? instnace
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var popup = new EventCalenderPopupController();
        var tabs = Row(10, Enumerable.Range(0, 3).Select(popup.TabButton));
        var blocks = new Node("Blocks", popup.Block(0), popup.Block(1), popup.Block(2)).Sized(Width - 64, ListHeight);
        var time = Column(
                8,
                popup.StartTime = Readout(Style.Small, Width - 80),
                popup.EndTime = Readout(Style.Small, Width - 80)
            )
            .Named("Time");
        var panel = Panel("ui/panel-popup", Width, ListHeight)
            .With(
                new LineLayout(Axis.Vertical, 20) { Padding = new(36, 40) },
                Text(Style.Title.OfSize(52), "Event Calendar", Width - 80),
                tabs,
                blocks,
                time.Into(out var timeNode).Hidden()
            )
            .Named("EventCalendar")
            .Node;
        // A tap on the calendar is for the calendar: it does not reach the dimmer under it, which closes the info.
        panel.Require<Image>().CatchesPresses = true;
        popup.TimeParent = timeNode;
        popup.EventCalenderParent = popup.MyPanel = panel.Hidden();
        return new Node(
            "EventCalenderPopup",
            new Canvas(Layers.Popups, order: 5).Into(out var canvas),
            popup,
            panel.Anchored(Anchor.Right, -Margin, 0).Pivoted(Anchor.Right)
        ).Set(_ => popup.CustomCanvas = canvas);
    }

    /// <summary>
    /// Shows the calendar beside <paramref name="hintInfo"/>, which has just opened: just above
    /// <paramref name="hintCanvas"/>, where the info shows, so that the info's dimmer lies under both; and moves
    /// <paramref name="body"/>, the info's words, into the room left of it, shrunk if they would not fit.
    /// </summary>
    /// <param name="atRest">What the words are measured by: a part above them that keeps its size, by default their parent.</param>
    public void ActivateBtn(Component hintInfo, Canvas hintCanvas, Node body, Node? atRest = null)
    {
        DeActivateBtn();
        if (CustomCanvas is not { } canvas)
            return;
        (canvas.Layer, canvas.Order) = (hintCanvas.Layer, hintCanvas.Order + 1);
        currentActivateHint = hintInfo;
        EventCalenderParent.Show();
        canvas.Node.Show();
        TimeParent.Hide();
        MoveBeside(body, (atRest ?? body.Parent!).WorldScale.X / canvas.Node.WorldScale.X);
        BtnClick(0);
    }

    /// <summary>Hides the calendar, and puts the info's words back where they stood.</summary>
    public void DeActivateBtn()
    {
        EventCalenderParent.Hide();
        TimeParent.Hide();
        currentActivateHint = null;
        if (moved is var (body, at, scale) && body.Exists())
            (body.AnchoredPosition, body.Scale) = (at, scale);
        moved = null;
    }

    /// <summary>Hides the calendar if it shows beside <paramref name="hintInfo"/>, which closes.</summary>
    public static void DeActivateBeside(Component hintInfo)
    {
        if (instnace is { } calendar && calendar.currentActivateHint == hintInfo)
            calendar.DeActivateBtn();
    }

    /// <summary>The time block never shows; without both dates the calendar hides too.</summary>
    public void SetStartAndEndTime(string start, string end)
    {
        TimeParent.Hide();
        if (!string.IsNullOrWhiteSpace(start) && !string.IsNullOrWhiteSpace(end))
            (StartTime.Text, EndTime.Text) = ("", "");
        else
            DeActivateBtn();
    }

    // In the calendar's own units: the room runs from the screen's left edge to the calendar's, the words' middle
    // stands in its middle whatever the screen's width, as both edges are kept from the screen's sides.
    private void MoveBeside(Node body, float unitsPerWord)
    {
        Layout.Refresh(body);
        var screen = CustomCanvas!.Node.Size;
        var room = new Vector2(screen.X - EdgeMargin - 2 * Margin - Width, screen.Y - 2 * EdgeMargin);
        var size = body.Size * body.Scale * unitsPerWord;
        var shrink = size.X > 0 && size.Y > 0 ? MathF.Min(1, MathF.Min(room.X / size.X, room.Y / size.Y)) : 1;
        moved = (body, body.AnchoredPosition, body.Scale);
        body.AnchoredPosition = body.AnchoredPosition with { X = (EdgeMargin - 2 * Margin - Width) / 2 / unitsPerWord };
        body.Scale *= shrink;
    }

    public void BtnClick(int index)
    {
        for (var tab = 0; tab < Tabs.Length; tab++)
        {
            var isChosen = tab == index;
            Blocks[tab].Active = isChosen;
            if (isChosen)
                Blocks[tab].Require<ScrollView>().Offset = 0;
            TabButtons[tab].Interactable = !isChosen;
            TabTexts[tab].Color = isChosen ? SelectedColor : UnSelectedColor;
            TabBacks[tab].Picture = isChosen ? SelectedBtnSprite : UnSelectedBtnSprite;
        }
        AnimateObjectsOfBlock(index);
    }

    private void ChooseTab(int index)
    {
        SoundManager.Play(AudioClipType.tap_screen_selection);
        BtnClick(index);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instnace = this;
    }

    private void AnimateObjectsOfBlock(int index)
    {
        var entries = eventCalenderClassAr[index].AnimateObjects;
        foreach (var entry in entries)
        {
            entry.KillTweens();
            entry.Scale = Vector2.Zero;
        }
        foreach (var (order, entry) in entries.Index())
            Tween
                .Sequence(entry)
                .AppendInterval(NextWaitTime * order)
                .Append(entry.ScaleTo(1.15f, Time + 0.1f).Eased(ease))
                .Append(entry.ScaleTo(0.98f, Time + 0.09f).Eased(ease))
                .Append(entry.ScaleTo(1.02f, Time + 0.08f).Eased(ease))
                .Append(entry.ScaleTo(1, Time).Eased(ease))
                .Unscaled();
    }

    private Button TabButton(int tab)
    {
        var back = Panel("ui/button-grey", 164, 84).Into(out TabBacks[tab]);
        var button = Tappable(
                back.With(Text(Style.Caption, Tabs[tab], 150).Into(out TabTexts[tab])),
                () => BtnClick(tab)
            )
            .Named(Tabs[tab]);
        // The chosen tab cannot be pressed, yet must not look switched off.
        button.GreysOut = false;
        return TabButtons[tab] = button;
    }

    private Node Block(int tab)
    {
        List<Label> names = [];
        var entries = EventCalendar
            .Entries.Where(entry => IsOnTab(tab, entry.Record))
            .Select(entry => Entry(entry.EventName, tab == 2 ? UnlockText(entry.Record) : When(entry.Record), names))
            .ToList();
        // A long name shrinks every name of the list, so that no row reads smaller than the others.
        InOneSize(names);
        eventCalenderClassAr[tab] = new() { AnimateObjects = [.. entries] };
        var list = Column(EntryGap, entries);
        if (entries.Count == 0)
            list.Add(Text(Style.Small, "No events of this kind yet", Width - 100).Node);
        return Blocks[tab] = ScrollView.Create(list).Sized(Width - 64, ListHeight).Named(Tabs[tab]).Node;
    }

    private static bool IsOnTab(int tab, EventCalender_GoogleSheet record) =>
        tab switch
        {
            0 => record.timerType is TimerType.Weekly or TimerType.Specific,
            1 => record.timerType is TimerType.Monthly or TimerType.SingleDay or TimerType.MoreThanOneDay,
            _ => true,
        };

    private static Node Entry(string eventName, string when, List<Label> names) =>
        Well(Width - 80, EntryHeight)
            .With(
                Readout(Style.Body.Left().OfSize(36), 300, text: Tr(eventName))
                    .Set(names.Add)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 24, 0),
                Readout(Style.Small.Right(), 220, text: when).Pivoted(Anchor.Right).Anchored(Anchor.Right, -24, 0)
            )
            .Named(eventName)
            .Node;

    private static string When(EventCalender_GoogleSheet record) =>
        record.timerType switch
        {
            TimerType.Weekly => $"{DayName(record.StartDay)} - {DayName(record.EndDay)}",
            TimerType.Specific => string.Join(", ", record.SpecificDays.Select(DayName)),
            TimerType.Monthly => record.IsMonthEndDate
                ? Tr("From day {0}", record.StartDate)
                : Tr("Days {0} - {1}", record.StartDate, record.EndDate),
            TimerType.None => Tr("Always"),
            _ => Tr("Some days"),
        };

    private static string UnlockText(EventCalender_GoogleSheet record) =>
        Tr(record.unlockedType == UnlockedType.TruckType ? "Truck {0}" : "Level {0}", record.UnlockedAt);

    private static string DayName(DayOfWeek day) =>
        Tr(CultureInfo.InvariantCulture.DateTimeFormat.GetAbbreviatedDayName(day));
}

/// <summary>The entries of one tab of the event calendar.</summary>
public sealed class EventCalenderClass
{
    public Node[] AnimateObjects { get; init; } = [];
}
