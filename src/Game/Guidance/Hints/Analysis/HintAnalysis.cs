using Brisketvale.Game.Content;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>Works out the next useful tap from the waiting orders. The idle hint and the bot each have one.</summary>
/// <param name="breakTie">Orders the candidates of equally impatient customers.</param>
public sealed partial class HintAnalysis(Comparison<CustomerServableHintInfo> breakTie)
{
    /// <summary>From a customer's impatience to the priority of their dishes.</summary>
    private static readonly Curve customerFillPriorityForMoreThanOneSteps = new((0, 0), (1, 1));

    private readonly List<CustomerOrderProgressData> customerOrderProgressDatas = [];
    private readonly HashSet<string> skippedRules = [];

    /// <summary>The candidates of the last calculation, best first.</summary>
    public List<CustomerServableHintInfo> servableHints { get; } = [];

    public CustomerServableHintInfo? hintTarget => servableHints.Count > 0 ? servableHints[0] : null;
    public FoodReceipiesCreationData? selectedFoodRecepieCreationData { get; private set; }

    /// <summary>Dishes found ready on a plate; each cancels one order when the demand is next counted.</summary>
    public List<FoodRecepiesInfo> ServedRecepies { get; } = [];

    /// <summary>Dishes found ready on a topping stand; each saves topping another.</summary>
    public List<FoodRecepiesInfo> ServedOnlyToppingRecepies { get; } = [];

    /// <summary>The steps left after a candidate's own; a topping counts as still to do.</summary>
    public static int RemainingSteps(CustomerServableHintInfo hint, RecepieStepType kind) =>
        hint.targetRecepie.foodRecepieSteps.Count - hint.stepIndex - (kind == RecepieStepType.TOPPING ? 0 : 1);

    /// <summary>Null while there is no kitchen.</summary>
    public KitchenProbes? ProbeKitchen()
    {
        selectedFoodRecepieCreationData = Food_Container_For_Hint.instance?.Recipes;
        return selectedFoodRecepieCreationData is { } recipes && FoodTrucksSpawner.instance?.Truck is { } truck
            ? new(truck, recipes, SkipRule)
            : null;
    }

    public void Clear()
    {
        customerOrderProgressDatas.Clear();
        servableHints.Clear();
    }

    public void Calculate()
    {
        Clear();
        if (ProbeKitchen() is not { } kitchen)
            return;
        CalculateCurrentCustomerOrders();
        CalculateCustomersProgress(kitchen);
        SetGameplayHintData();
    }

    private void CalculateCurrentCustomerOrders() =>
        customerOrderProgressDatas.AddRange(
            from customer in CustomerFoodServeHandle.instance?.ActiveCustomers ?? []
            orderby customer.MyFillAmount
            let order = customer.myOrder
            select new CustomerOrderProgressData
            {
                myCustomer = customer,
                customerOrder = order,
                recipes = RecipesOf(order),
            }
        );

    // Once for each customer, as the checks and the count of running food ask again and again.
    private List<FoodRecepiesInfo> RecipesOf(Order order)
    {
        List<FoodRecepiesInfo> found = [];
        foreach (var code in order.orderItems.Select(GameController.GetFoodItemCode))
            if (
                selectedFoodRecepieCreationData!.foodRecepiesInfos.Find(recipe => recipe.receipeID == code) is
                { } recipe
            )
                found.Add(recipe);
            else
                SkipRule($"dish {code} has no recipe");
        return found;
    }

    private void SetGameplayHintData()
    {
        foreach (var hint in servableHints)
            hint.priority = customerFillPriorityForMoreThanOneSteps.At(
                1 - hint.customerOrderProgressData.myCustomer.MyFillAmount
            );
        servableHints.Sort((x, y) => x.priority == y.priority ? breakTie(x, y) : y.priority.CompareTo(x.priority));
    }

    private void SkipRule(string fault)
    {
        if (skippedRules.Add(fault))
            Log.Error($"Truck {RunningLevel.Truck}'s recipes: {fault}");
    }
}
