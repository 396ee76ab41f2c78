/*
 * Builds the market's nodes and ties them to the fields that the rest of the class updates. Create
 * makes two popups under one panel node: the board, with score bar, stock shelf and orders, and
 * the greeting shown before the first visit. It only lays things out and hooks up the timer;
 * stock, score and orders are filled in later by OnStart. The hint is spawned on its first
 * request.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class GrossaryEventPlayScript
{
    private const int MarketOrders = 3;

    private PopOpenCloseAnim eventPanel = null!;
    private PopOpenCloseAnim startPanel = null!;
    private Image fillerImg = null!;
    private Label scoreCountTxt = null!;
    private Node chestHolder = null!;
    private Node TestBtns = null!;

    public CommonEventTimer EventTimer => RunTimer;
    /// <summary>
    /// Indexed by the food's number, as is foodCounterHolder; Shelf fills both, so they hold nulls
    /// until Create has built the shelf.
    /// </summary>
    public Node[] foodPlaceHolder { get; } = new Node[GrossaryEventHelper.FoodItemStorageKeys.Length];
    public Label[] foodCounterHolder { get; } = new Label[GrossaryEventHelper.FoodItemStorageKeys.Length];
    /// <summary>
    /// Starts with order 1 at index 0, so readers subtract 1 from the order number.
    /// </summary>
    public Picture[] totalCombos { get; } =
    [.. Enumerable.Range(1, GrossaryEventOrderScript.Orders).Select(order => Art.Get($"grocery/order-{order}"))];
    /// <summary>
    /// Looked up by the food's number, so the pictures must stay in the order of the FoodType
    /// values.
    /// </summary>
    public Picture[] orderIcons { get; } =
    [.. Enums.Values<FoodType>().Select(food => Art.Get(GrossaryTrollyScript.GroceryFoodPicture(food)))];
    public GrossaryTrollyScript GrossaryTrollyScript = null!;
    public List<GrossaryEventOrderScript> grossaryEventOrders { get; } = [];

    protected override EventUIButton? MapButton => GrossaryEventStartCheck.instance?.eventUIButton;

    public static Node Create()
    {
        var market = new GrossaryEventPlayScript();
        // The end of a run clears the saved progress through ResetEvent, so this must be hooked up
        // before the timer can report an end.
        market.EventTimer.OnEventEnd.Add(market.ResetEvent);
        market.EventTimer.OnEventStart.Add(market.CheckForTutorialAndAutoOpen);
        // Made ahead of the trolley, which needs it, but added last to the column with size 0, so
        // that it takes no room in the layout.
        var flights = new Node("Flights");
        var header = Well(1240, 170)
            .With(
                Bar(580, out market.fillerImg, 64)
                    .With(Readout(Style.Count, 300).At(0, 2).Into(out market.scoreCountTxt))
                    .Anchored(Anchor.Left, 350, 0),
                // The prize sits at the bar's end, clear of the countdown's clock.
                Tappable(Icon("rewards/gift-box", 130), market.ShowChestInfo)
                    .Named("Chest")
                    .Node.Into(out market.chestHolder)
                    .Anchored(Anchor.Left, 680, 8),
                Pill("icons/clock", 260, out var countdown).Anchored(Anchor.Right, -260, 0),
                RoundButton("icons/info", market.ShowHint, 104).Anchored(Anchor.Right, -64, 0)
            );
        market.EventTimer.TimerText.Add(countdown);
        // The spread runs Shelf for all foods at once, which also fills the place and counter
        // arrays.
        var shelf = Row(40, [.. Enums.Values<FoodType>().Select(market.Shelf)]);
        var store = Well(1240, 230)
            .With(
                GrossaryTrollyScript
                    .Create(flights, out market.GrossaryTrollyScript)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 16, 0),
                shelf.Anchored(Anchor.Left, 720, 0),
                market.TesterButtons().Anchored(Anchor.Top, 0, 30)
            );
        List<SceneObject> orders = [];
        // The cards stay blank here, since ResetOrder needs the market's instance, which is not
        // set until OnCreated.
        for (var i = 0; i < MarketOrders; i++)
        {
            orders.Add(GrossaryEventOrderScript.Create(out var order));
            market.grossaryEventOrders.Add(order);
        }
        var content = Column(16, header, store, Row(40, orders), flights.Sized(0));
        market.eventPanel = BoardPopup("Grocery Event", market.CloseEventPanel, content);
        market.startPanel = GreetingPopup(
            "Grocery Event",
            market.LeaveStart,
            Row(
                8,
                [.. Enums.Values<FoodType>().Select(food => Icon(GrossaryTrollyScript.GroceryFoodPicture(food), 130))]
            ),
            "Customers bring groceries this week! Fill the market's orders to earn points and prizes.",
            market.GoToMarket
        );
        return market.PanelNode(market.eventPanel.Node, market.startPanel.Node);
    }

    public static Node CreateHint() =>
        EventHowTo
            .Create(
                ("icons/customer", "Serve customers who bring groceries"),
                (GrossaryTrollyScript.Picture, "Fill an order with one of each of its foods"),
                ("rewards/gift-box", "Each order is a point; points open prizes")
            )
            .Named("GroceryHint")
            .Node;

    private HintInfo? hint;

    private void ShowHint()
    {
        // Kept after the first spawn and shown again on later taps; if the spawn gives nothing,
        // the field stays null and the next tap tries again.
        hint ??= PackageResources.Spawn(GrossaryEventStartCheck.HintPath, eventPanel.Node)?.Get<HintInfo>();
        if (hint is null)
            return;
        // The end is counted from the start: a start of 30 April gives 25 May.
        var start = EventHowTo.LastDayOfPreviousMonth;
        EventHowTo.Show(hint, start, start.AddDays(25));
    }

    /// <summary>
    /// Passing true also saves that the greeting was seen, so later openings go straight to the
    /// board.
    /// </summary>
    private void GoToMarket() => CloseStartPanel(true);

    /// <summary>
    /// Passing false saves nothing, so the greeting comes back at the next opening.
    /// </summary>
    private void LeaveStart() => CloseStartPanel(false);

    /// <summary>
    /// Besides building the view, it stores the icon that shakes when the food is missing and the
    /// label that shows its stock, both at the food's number.
    /// </summary>
    private Node Shelf(FoodType food)
    {
        var place = Icon(GrossaryTrollyScript.GroceryFoodPicture(food), 96).Named(food.ToString()).Node;
        foodPlaceHolder[(int)food] = place;
        return Column(
            0,
            place,
            Panel("ui/counter-pill", 96, 48)
                .With(Readout(Style.Caption.OfSize(32), 80).At(0, 1).Into(out foodCounterHolder[(int)food]))
        );
    }

    /// <summary>
    /// Built for all players but hidden; OnStart sets whether the row is shown, by the tester
    /// check.
    /// </summary>
    private Node TesterButtons() =>
        TestBtns = Row(
                8,
                [
                    .. Enums
                        .Values<FoodType>()
                        .Select(food =>
                            WideButton(
                                "orange",
                                () => TestAddItem((int)food),
                                80,
                                60,
                                Readout(Style.Caption, 60, text: "+1")
                            )
                        ),
                ]
            )
            .Hidden();
}
