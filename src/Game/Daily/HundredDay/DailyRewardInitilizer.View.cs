/*
 * Builds the calendar's view and paints its cells. Create makes one cell per day in a sideways
 * list, with the streak and milestone facts above and the collect, ad, claimed and timer controls
 * below, and stores the parts that the logic half updates. SetCell derives a cell's status from
 * currentRewardIndex and isTodayRewardClaimed, so Fill has to run again after either of them
 * changes.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class DailyRewardInitilizer
{
    private const float CellWidth = 200;

    private ScrollView list = null!;
    /// <summary>
    /// One cell per day, with the array position equal to the cell's own index.
    /// </summary>
    private DailyRewardTab[] cells = [];
    private Button collectButton = null!;
    private Button adButton = null!;
    private Button claimedButton = null!;
    private Node timerButton = null!;
    private Label timeText = null!;
    private Label streakText = null!;
    private Label mileStoneText = null!;

    public static Node Create(float width)
    {
        var calendar = new DailyRewardInitilizer();
        // All cells share this one tooltip, so a cell that redraws itself also closes a tooltip
        // opened from another.
        var tooltip = SliderGiftInfoPopUpHandler.Create();
        calendar.cells = [.. Enumerable.Range(0, MaxRewardDays).Select(day => DailyRewardTab.Create(day, tooltip))];
        calendar.list = ScrollView
            .Create(Row(8, calendar.cells.Select(cell => cell.Node)), Axis.Horizontal)
            .Sized(width - 160, 270);
        var milestone = DailyRewardInfoPopup.Create(calendar);
        // The milestone fact can be tapped to open its info popup; the streak fact is display
        // only.
        var facts = Row(
            24,
            Fact(
                420,
                Icon("icons/flame", 90),
                Text(Style.Heading.Left(), "Best streak", 260),
                Readout(Style.BigNumber.Left(), 260).Into(out calendar.streakText)
            ),
            Tappable(
                Fact(
                    420,
                    Icon("icons/gift", 90),
                    Text(Style.Heading.Left(), "Next milestone", 260),
                    Readout(Style.BigNumber.Left(), 260).Into(out calendar.mileStoneText)
                ),
                milestone.OnInfoButtonClicked
            )
                .Node.Named("Milestone")
        );
        var timer = Panel("ui/counter-pill", 380, 100)
            .With(Row(8, Icon("icons/clock", 64), Readout(Style.Count, 240).Into(out calendar.timeText)))
            .Node.Into(out calendar.timerButton);
        // UpdateButtonStatus decides which of these show: collect and perhaps the ad button while
        // the day is open, otherwise the claimed button with the timer.
        var buttons = Row(
            24,
            GreenButton("Collect", calendar.OnCollectButton_Clicked, 320, 108)
                .Named("CollectToday")
                .Into(out calendar.collectButton),
            WatchAdButton("orange", Text(Style.Button, "Collect", 0), calendar.OnAdCollectButton_Clicked, 320, 108)
                .Named("CollectWithAd")
                .Into(out calendar.adButton),
            WideButton("grey", calendar.OnClickClaimedBtn, 320, 108, Icon("icons/tick", 70))
                .Named("Claimed")
                .Into(out calendar.claimedButton),
            timer
        );
        return new Node(
            "HundredDays",
            calendar,
            // The list's strip of days keeps clear of the facts above it, which are tapped too.
            facts.At(0, 210),
            calendar.list.Node.At(0, 0),
            buttons.At(0, -200),
            tooltip.Node.At(0, 150),
            milestone.Node.At(220, 330)
        ).Sized(width, 620);
    }

    public static int GetItemCount() => MaxRewardDays;

    /// <summary>
    /// With currentRewardIndex at 4, cells 0 to 3 are claimed and cells 5 to 99 default, while cell
    /// 4 is ready or claimed by today's flag.
    /// </summary>
    public void SetCell(DailyRewardTab cell, int index) =>
        cell.OnSetCell(
            index,
            index < currentRewardIndex ? TabStatus.Claimed
                : index > currentRewardIndex ? TabStatus.Default
                : isTodayRewardClaimed ? TabStatus.Claimed
                : TabStatus.ReadyToClaim
        );

    /// <summary>
    /// Repaints all the cells from the cached day and flag, so call DateValidation first if the
    /// date may have changed.
    /// </summary>
    private void Fill()
    {
        foreach (var cell in cells)
            SetCell(cell, cell.index);
    }
}
