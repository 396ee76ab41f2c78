/*
 * Lists the steps of the first level's tutorial in the order they are played. Each customer is
 * brought by a step of its own, followed by the taps that make and serve the order. Small
 * factories build the steps, and a null term gives a step without words. Kitchen pieces are passed
 * as functions, so that they are looked up when a step asks for them and not when the list is
 * built.
 */
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>Walks a new player through the first level: two orders with the chef's words, and two with the hand alone.</summary>
public static class FirstLevelTutorial
{
    /// <summary>The customers it brings: a plain dog, then three with mustard. The level has no others.</summary>
    public const int Customers = 4;

    /// <summary>
    /// These ids must equal the FoodID of a piece in the kitchen, or Piece finds nothing and
    /// throws.
    /// </summary>
    private const string Sausages = "item-sausage";
    private const string Mustard = "item-mustard";
    private const string Grill = "Grill";

    /// <summary>Long enough that the tap before a message cannot dismiss it.</summary>
    private const float ReadingTime = 0.5f;

    /// <summary>Lets a served dish land and its coins fly.</summary>
    private const float ServingTime = 1.4f;

    private static readonly Vector2 OverAwning = new(170, 385);
    private static readonly Vector2 OverKitchen = new(120, -250);

    /// <summary>
    /// Looked up at each use, so it needs a kitchen in the scene at that moment.
    /// </summary>
    private static Node Kitchen => Food_Container_For_Hint.instance!.Node;

    /// <summary>
    /// The four single-customer steps take order indexes 0 to 3 and must agree with the Customers
    /// constant; adding or dropping one means changing both.
    /// </summary>
    public static Tutorial Create() =>
        new(
            TutorialKeys.FirstLevel,
            [
                new WaitForTapStep
                {
                    stepAnalyticsID = "Welcome",
                    waitForInput = ReadingTime,
                    viewData = Speech("Welcome", new(120, 0)),
                },
                new GenerateSingleCustomer(orderIndex: 0),
                ShowOrder("FirstOrder"),
                Take(Sausages, "TakeSausage"),
                TakeOffGrill("TakeOffGrill"),
                Serve("Serve"),
                Praise("EarnCoins"),
                new GenerateSingleCustomer(orderIndex: 1),
                ShowOrder("MustardOrder"),
                .. MustardDog("AnotherSausage", "MindTheGrill", "AddMustard", "ServeQuickly"),
                Praise("OnceMore"),
                new GenerateSingleCustomer(orderIndex: 2),
                .. MustardDog(),
                new GenerateSingleCustomer(orderIndex: 3),
                .. MustardDog(take: "LastOrder"),
            ]
        )
        {
            // The level number alone would not tell sub-levels apart; the condition also asks for
            // sub-level 1.
            levelNo = 1,
            tutorialConditions = [new GameplayLevelCondition(1, 1)],
        };

    /// <summary>
    /// Gives the same four steps whatever is passed; the terms only decide which of them speak.
    /// With take: "LastOrder" the first step has words and the other three have the hand alone.
    /// </summary>
    private static TutorialStep[] MustardDog(
        string? take = null,
        string? grill = null,
        string? top = null,
        string? serve = null
    ) => [Take(Sausages, take), TakeOffGrill(grill), Take(Mustard, top), Serve(serve)];

    private static WaitForTapStepCustomer ShowOrder(string term) =>
        new()
        {
            stepAnalyticsID = term,
            waitForInput = ReadingTime,
            viewData = Speech(term, OverKitchen) with { showSecondaryCircle = true },
        };

    /// <summary>
    /// Two waits apply: 1.4 seconds before the step, for the dish and coins, and 0.5 before a tap
    /// counts. The dark background is off here, unlike in ShowOrder.
    /// </summary>
    private static WaitForTapStepWithInitialWait Praise(string term) =>
        new(ServingTime)
        {
            stepAnalyticsID = term,
            waitForInput = ReadingTime,
            viewData = Speech(term, OverKitchen) with { showBlackBG = false },
        };

    /// <summary>
    /// A wordless step gets an empty analytics id, since the term serves as both id and message.
    /// </summary>
    private static ItemClicked Take(string itemId, string? term) =>
        new()
        {
            stepAnalyticsID = term ?? "",
            upgradeItemSprite = () => Piece(itemId),
            viewData = Pointer(term),
        };

    private static TimerItemClicked TakeOffGrill(string? term) =>
        new()
        {
            stepAnalyticsID = term ?? "",
            upgradeItemSprite = () => Piece(Grill),
            viewData = Pointer(term),
        };

    /// <summary>
    /// Points at the first movable item found below the kitchen, so it relies on the dish being
    /// there once the earlier steps are done.
    /// </summary>
    private static ItemClicked Serve(string? term) =>
        new()
        {
            stepAnalyticsID = term ?? "",
            station = () => Kitchen.Below<MoveToDestinationItem>()!,
            viewData = Pointer(term),
        };

    /// <summary>
    /// Takes the first match in tree order, so with several pieces of one id the hand always goes
    /// to the same one.
    /// </summary>
    private static UpgradeItemSprite Piece(string itemId) =>
        Kitchen.AllBelow<UpgradeItemSprite>().First(piece => piece.item!.FoodID == itemId);

    private static TutorialViewData Speech(string term, Vector2 at) =>
        TutorialLooks.Speech(term, at) with
        {
            flipPoss = true,
        };

    // Skip stands on the left, away from the sausages.
    private static TutorialViewData Pointer(string? term) =>
        TutorialLooks.Pointer(term, OverAwning) with
        {
            showSecondaryCircle = true,
            flipPoss = true,
        };
}
