using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Decides which customers of a level carry a token of the flower, Vuza Zozidir or grocery event, shows the token by
/// their order and clears it. At most one customer carries a flower and one a cap, never the level's last order;
/// while the grocery event runs, every other customer carries one of its foods.
/// </summary>
public sealed class EventsIndexGeneratorOnCustomer : Component
{
    public const int FlowerDrawMilliseconds = 700;
    public const int CapDrawMilliseconds = 800;
    public const string CapPicture = "vuza/cap";

    private const float IpadPanelX = 125;

    /// <summary>The level's top panel, which holds the event counters.</summary>
    public Node topPanelRect = null!;

    public static EventsIndexGeneratorOnCustomer? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The level's event counters, along the top edge, under the target bar and left of the combo meter.</summary>
    public static Node Create()
    {
        var tokens = new EventsIndexGeneratorOnCustomer();
        return new Node(
            nameof(EventsIndexGeneratorOnCustomer),
            new Canvas(),
            tokens,
            Row(20, FlowerEventHelper.Create(), ChefFortuneEventHelper.Create(), GrossaryEventHelper.Create())
                // All three end short of the combo meter that a serve in a row shows under the bar's end.
                .Anchored(Anchor.Top, -110, -150)
                .Into(out tokens.topPanelRect)
        );
    }

    public void EventsSetup(CustomerMaster Master, int index) =>
        Log.Guard(
            Master,
            customer =>
            {
                if (FlowerEventHelper.instance is { } flowers && flowers.FlowerIndexesOnCustomer.Contains(index))
                    customer.IsFlowerEventOnCustomer = true;
                else if (
                    ChefFortuneEventHelper.instance is { } caps
                    && caps.ChefFortuneIndexesOnCustomer.Contains(index)
                )
                    customer.IsChefFortuneEventOnCustomer = true;
                else if (GrossaryEventHelper.instance is { } grocery)
                {
                    customer.IsGrossaryEventOnCustomer = true;
                    customer.GrossaryEventIndex = Dice.Range(0, grocery.FoodItemsStorage.Length);
                }
            }
        );

    public void SetupEventImage(CustomerMaster customer) =>
        Log.Guard(
            customer,
            master =>
            {
                master.eventImage.Picture =
                    master.IsFlowerEventOnCustomer ? Art.Get(FlowerEventHelper.Picture)
                    : master.IsChefFortuneEventOnCustomer ? Art.Get(CapPicture)
                    : RewardSpriteController.GetRewardSprite(GrossaryEventHelper.FoodReward(master.GrossaryEventIndex));
                master.eventImage.Node.Scaled(0).Show();
                master.eventImage.Node.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
            }
        );

    public void TurnOffEventImage(CustomerMaster customer)
    {
        customer.IsFlowerEventOnCustomer =
            customer.IsChefFortuneEventOnCustomer =
            customer.IsGrossaryEventOnCustomer =
                false;
        customer.eventImage.Node.Hide();
    }

    /// <summary>On an iPad the panel moves aside when all three events run.</summary>
    public void SetTopPanelPositionForIpad()
    {
        if (FlowerEventHelper.instance is not null && ChefFortuneEventHelper.instance is not null)
            if (GrossaryEventHelper.instance is not null)
                topPanelRect.AnchoredPosition = topPanelRect.AnchoredPosition with { X = IpadPanelX };
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        if (IpadDetector.IsCurrentDeviceIpad())
            SetTopPanelPositionForIpad();
        DrawFlower().Forget();
        DrawCap().Forget();
    }

    // One position before the last order, so the last customer never carries one.
    private static int DrawPosition() => Dice.Range(0, GameController.instance.MyLevel.orders.Count - 1);

    private async Task DrawFlower()
    {
        await Delay.Milliseconds(FlowerDrawMilliseconds);
        if (this.Exists() && FlowerEventHelper.instance is { } flowers)
            flowers.FlowerIndexesOnCustomer = [DrawPosition()];
    }

    private async Task DrawCap()
    {
        await Delay.Milliseconds(CapDrawMilliseconds);
        if (this.Exists() && ChefFortuneEventHelper.instance is { } caps)
            caps.ChefFortuneIndexesOnCustomer = [DrawPosition()];
    }
}
