using System.Globalization;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// The calendar that an event's info offers: three tabs of the calendar file's events, weekly, monthly and by unlock
/// level, whose entries pop in one after another when the tab is chosen. One popup shows at a time, so it waits for
/// the info that asks for it, and opens once that has closed.
/// </summary>
public sealed class EventCalenderPopupController : PopOpenCloseAnim
{
    private const float Width = 716;
    private const float EntryHeight = 104;
    private const float EntryGap = 12;

    // Three entries and half of the next, so that a longer tab shows that it scrolls.
    private const float ListHeight = 3.5f * (EntryHeight + EntryGap);
    private static readonly string[] Tabs = ["Weekly", "Monthly", "Levels"];

    // The info whose close opens the calendar, while it shows.
    private Component? awaited;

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
    public Node TimeParent { get; private set; } = null!;
    public Label StartTime { get; private set; } = null!;
    public Label EndTime { get; private set; } = null!;
    public Ease ease { get; init; } = Ease.Linear;
    public float Time { get; init; } = 0.2f;
    public float NextWaitTime { get; init; } = 0.075f;

    /// <summary>An info shows, and the calendar waits for it to close.</summary>
    public bool IsWaiting => awaited is not null;

    public static EventCalenderPopupController? instnace
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var popup = new EventCalenderPopupController { IsAutoClose = false, PopOpenCloseSound = SoundType.SmallPop };
        var tabs = Row(10, Enumerable.Range(0, 3).Select(popup.TabButton));
        var blocks = new Node("Blocks", popup.Block(0), popup.Block(1), popup.Block(2)).Sized(Width, ListHeight);
        var time = Column(
                8,
                popup.StartTime = Readout(Style.Small, Width - 80),
                popup.EndTime = Readout(Style.Small, Width - 80)
            )
            .Named("Time");
        // A smaller title than a ribbon's own, as the name is long in French.
        var title = Text(Style.Title.OfSize(56), "Event Calendar", 580);
        var content = Column(20, tabs, blocks, time.Into(out var timeNode).Hidden());
        Popup(popup, Frame(title, popup.Close, content).Named("EventCalendar"), popup.Close);
        popup.TimeParent = timeNode;
        // Its own dimmer and canvas, raised above the info it waits for, so that it opens over whatever that showed on.
        var shade = Backdrop.Create();
        popup.BlackBG = [shade];
        return new Node(
            "EventCalenderPopup",
            new Canvas(Layers.Popups, order: 5).Into(out var canvas),
            shade,
            popup.Node
        ).Set(_ => popup.TargetCanvas = popup.CustomCanvas = canvas);
    }

    /// <summary>
    /// Waits for <paramref name="info"/>, which has just opened, and opens once it has closed
    /// (<see cref="InfoClosed"/>), just above <paramref name="infoCanvas"/>, by default the one that the info is on.
    /// </summary>
    public void OpenAfter(Component info, Canvas? infoCanvas = null)
    {
        if ((infoCanvas ?? info.Node.Above<Canvas>(includeHidden: true)) is { } below && CustomCanvas is { } canvas)
            (canvas.Layer, canvas.Order) = (below.Layer, below.Order + 1);
        awaited = info;
    }

    /// <summary>The info has closed: the calendar opens now, if it waited for that one.</summary>
    public void InfoClosed(Component info)
    {
        if (awaited != info)
            return;
        awaited = null;
        Open();
    }

    /// <summary>Opens at its first tab, unless it is open already.</summary>
    public void Open()
    {
        if (isPopupOn)
            return;
        TimeParent.Hide();
        OpenPanel();
        BtnClick(0);
    }

    public void Close()
    {
        if (isPopupOn)
            ClosePanel();
    }

    /// <summary>The time block never shows; without both dates the calendar no longer waits to open.</summary>
    public void SetStartAndEndTime(string start, string end)
    {
        TimeParent.Hide();
        if (!string.IsNullOrWhiteSpace(start) && !string.IsNullOrWhiteSpace(end))
            (StartTime.Text, EndTime.Text) = ("", "");
        else
            awaited = null;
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
        var entries = EventCalendar
            .Entries.Where(entry => IsOnTab(tab, entry.Record))
            .Select(entry => Entry(entry.EventName, tab == 2 ? UnlockText(entry.Record) : When(entry.Record)))
            .ToList();
        eventCalenderClassAr[tab] = new() { AnimateObjects = [.. entries] };
        var list = Column(EntryGap, entries);
        if (entries.Count == 0)
            list.Add(Text(Style.Small, "No events of this kind yet", Width - 40).Node);
        return Blocks[tab] = ScrollView.Create(list).Sized(Width, ListHeight).Named(Tabs[tab]).Node;
    }

    private static bool IsOnTab(int tab, EventCalender_GoogleSheet record) =>
        tab switch
        {
            0 => record.timerType is TimerType.Weekly or TimerType.Specific,
            1 => record.timerType is TimerType.Monthly or TimerType.SingleDay or TimerType.MoreThanOneDay,
            _ => true,
        };

    private static Node Entry(string eventName, string when) =>
        Well(Width - 16, EntryHeight)
            .With(
                Readout(Style.Body.Left().OfSize(36), Width - 310, text: Tr(eventName))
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
