using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>A step that shows the overlay for as long as it runs.</summary>
public abstract class TutorialStepWithView : TutorialStep
{
    public TutorialViewData viewData { get; init; } = new();

    protected Action? actionCircleClick { get; set; }

    public void SetMessage(string term) => viewData.msgTerm = term;

    public override void StartStep(Action? onComplete)
    {
        TutorialView.Common.ShowView(viewData, actionCircleClick);
        base.StartStep(onComplete);
    }

    public override void OnStepComplete()
    {
        TutorialView.Common.HideView();
        base.OnStepComplete();
    }

    /// <summary>Lights the order of the customer whom the tutorial brought last.</summary>
    protected void LightCurrentOrder()
    {
        // Those already served have left the list, which leaves the newest at its end.
        var customers = CustomerFoodServeHandle.instance!.ActiveCustomers;
        LightOrderOf(
            customers.ElementAtOrDefault(GameController.instance.currentCustomerIndex - 1) ?? customers.LastOrDefault()
        );
    }

    protected void LightOrderOf(CustomerMaster? customer)
    {
        if (viewData.showSecondaryCircle && customer is not null)
            viewData.transformSecondaryCircleTarget = customer.FoodItemContainer;
    }
}
