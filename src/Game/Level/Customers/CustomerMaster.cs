/*
 * Keeps one customer's order and turns each served dish into counts, coins and, after the last
 * one, satisfaction. A plate's dish ends in CheckIsCustomerSatisfied, which counts it, calls
 * Satisfy if it was the last, and then pays; a booster goes through GreenCheckMarkMAgic, which
 * only counts. Tags carry the state: a slot's tag is its dish's code until it is claimed, and the
 * customer's own tag says whether they are waiting. The object is pooled, so OnDisabled has to
 * clear what one visit leaves behind.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The dish that was last put into a customer's bubble.</summary>
public sealed record CurrentFoodContainer(string ItemCode, int ItemsSize, int FoodID, int itemIndex);

/// <summary>One customer: what they still want, and what serving them counts for.</summary>
public sealed partial class CustomerMaster : Component
{
    public const string ActiveCustomer = "ActiveCustomer";
    public const float likeTargetFillAmount = 0.5f;

    private readonly OrderMap myFoodObjectMap = new();
    private string myname = "";
    private bool isReported;

    /// <summary>The ordered dishes that have not landed yet.</summary>
    public int TotalitemCount { get; set; }
    public CurrentFoodContainer? currentFood { get; set; }
    public bool IsCustomerSatisfied { get; private set; }

    /// <summary>The customer has an order, and may walk in.</summary>
    public bool IsPlayerReadyToMove { get; set; }
    public bool IsFlowerEventOnCustomer { get; set; }
    public bool IsChefFortuneEventOnCustomer { get; set; }
    public bool IsGrossaryEventOnCustomer { get; set; }
    public int GrossaryEventIndex { get; set; }

    public Order myOrder => new([.. myFoodObjectMap.orderItems]);

    /// <summary>At the counter, and neither served nor leaving.</summary>
    public bool IsWaiting => Node.Tag == ActiveCustomer;

    /// <summary>The slots that no plate has claimed.</summary>
    public IEnumerable<TotalCoinsForFood> WaitingSlots => Slots.Where(slot => slot.Node.Tag != Node.Untagged);

    public CharacterMovement Walk => Node.Require<CharacterMovement>();

    private IEnumerable<TotalCoinsForFood> Slots => Node.AllBelow<TotalCoinsForFood>(includeHidden: true);
    private static GameController Level => GameController.instance;

    public void AddToMyOrder(OrderItem orderItem) => myFoodObjectMap.orderItems.Add(orderItem);

    /// <summary>
    /// Removes only the first match, so two equal dishes take two calls; a code that is not in the
    /// order changes nothing.
    /// </summary>
    public void OnOrderServed(string orderTag)
    {
        if (myFoodObjectMap.orderItems.Find(item => GameController.GetFoodItemCode(item) == orderTag) is { } served)
            myFoodObjectMap.orderItems.Remove(served);
    }

    /// <summary>A plate's dish has landed on <paramref name="current"/>.</summary>
    public void CheckIsCustomerSatisfied(TotalCoinsForFood current)
    {
        // Read before CountDish lowers the count: of two dishes, the first sees 2 and the second
        // sees 1, which makes it the last. A customer who is already satisfied is not satisfied
        // again, and gets no second tip.
        var isLast = TotalitemCount == 1 && !IsCustomerSatisfied;
        CountDish(current);
        if (isLast)
            Satisfy();
        else if (IsWaiting)
            skeletonAnimation.PlayAnimationIdle();
        IsInTutorial = false;
        AddCoins(current, withTip: isLast);
    }

    /// <summary>A booster has served a slot. The booster pays for it.</summary>
    public void GreenCheckMarkMAgic(TotalCoinsForFood slot)
    {
        // The order is matched by the slot's tag, so this must come before the tag is cleared.
        // Satisfy is not called here, even when the count reaches 0.
        OnOrderServed(slot.Node.Tag);
        slot.Node.Tag = Node.Untagged;
        CountDish(slot);
    }

    /// <summary>Everything has been served: the customer cheers, takes no more, and is counted.</summary>
    public void Satisfy()
    {
        IsCustomerSatisfied = true;
        IsRunUpdate = false;
        Node.Tag = Node.Untagged;
        skeletonAnimation.PlayAllItemServed();
        CheckForActiveEventOnCustomer();
    }

    /// <summary>On a coins level, sends a coin from a slot to the counter, where it pays.</summary>
    public void SpawnCoinParticle(int tips, Node targetSpot)
    {
        // Taken now, because the slot may be destroyed before the coin sets off 0.9 seconds later.
        // The call is queued on the level, so the customer's own CancelCalls does not drop the
        // payment.
        var from = targetSpot.Position;
        if (Level.Coin.Active)
            Level.CallAfter(0.9f, () => MoveCoins.Pay(tips, from));
    }

    public void OpenFoodItems() =>
        CallAfter(
            0.1f,
            () =>
            {
                // Checked again after the delay, since the customer may have been satisfied or
                // sent away meanwhile.
                if (!IsWaiting)
                    return;
                FoodItemContainer.Scaled(0).Show();
                FoodItemContainer.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
                if (IsFlowerEventOnCustomer || IsChefFortuneEventOnCustomer || IsGrossaryEventOnCustomer)
                    EventsIndexGeneratorOnCustomer.instance?.SetupEventImage(this);
                SoundManager.Play(AudioClipType.CharacterThinkingPopup);
            }
        );

    public void DestroyOldItemHolder()
    {
        myFoodObjectMap.orderItems.Clear();
        foreach (var slot in Slots)
            slot.Node.Destroy();
    }

    /// <summary>
    /// CharacterSpawner appends an index to the name or replaces it with LastCustomer. OnDisabled
    /// restores this one; otherwise "07" would grow with each visit, and a former last customer
    /// would close the restaurant on arriving again.
    /// </summary>
    protected override void OnCreated() => myname = Node.Name;

    protected override void OnEnabled()
    {
        LikeScript.Node.Active = Level.Likes.Active;
        ResetFillers();
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        EventsIndexGeneratorOnCustomer.instance?.TurnOffEventImage(this);
        Node.Name = myname;
        IsCustomerSatisfied = IsPlayerReadyToMove = IsRunUpdate = IsInTutorial = ApplyCandyBooster = isReported = false;
        TotalitemCount = 0;
        currentFood = null;
        movingCandy.OrNull()?.Node.Destroy();
    }

    private void CountDish(TotalCoinsForFood slot)
    {
        TotalitemCount--;
        LevelTally.Hunt(ChestHuntType.DishHunt);
        LevelTally.Harvest(MyHarvestType.CookingHarvestDish);
        LevelTally.Harvest(MyHarvestType.DishHarvest);
        Level.DishServed();
        slot.Node.Below<ItemAnimationScript>()?.Animate();
        // Runs on the level and takes a position instead of the slot, so the tick still appears if
        // the customer or slot goes first.
        Level.StartRoutine(SpawnGreenCheckMark(slot.Node.Position));
    }

    private void AddCoins(TotalCoinsForFood slot, bool withTip)
    {
        // The last dish adds 1 to what GetCoins gives for the patience left, so 5 would become 6.
        // Exactly one route pays it: the flying coin if the coin counter is active, else the
        // pocket directly.
        var payment = CustomerFoodServeHandle.GetCoins(MyFillAmount, slot.TotalCoins) + (withTip ? 1 : 0);
        if (withTip)
            LevelTally.DailyTask(DBKeys.DailyTaskKeyTips);
        SpawnCoinParticle(payment, slot.Node);
        if (!Level.Coin.Active)
            Level.CallAfter(0.1f, () => Level.AddCoinsToPocket(payment));
    }

    private static IEnumerator<Wait> SpawnGreenCheckMark(Vector2 at)
    {
        yield return Wait.Seconds(0.3f);
        SoundManager.Play(AudioClipType.FoodGiveSparkle);
        PlayArea.PopUp(at, Icon("icons/tick", 96), seconds: 0.45f);
        if (!Level.Dishes.Active)
            yield break;
        yield return Wait.Seconds(0.1f);
        DishMoveScript.Create().At(at).Spawn();
    }

    private void CheckForActiveEventOnCustomer()
    {
        // Satisfy may be called more than once in a visit, and this keeps the customer from being
        // counted twice. OnDisabled clears it for the next visit.
        if (isReported)
            return;
        isReported = true;
        if (IsFlowerEventOnCustomer)
            FlowerEventHelper.instance?.FlowerCustomerServed();
        // A flower customer can count for one of these events too, but the chef event takes
        // precedence over the grossary one.
        if (IsChefFortuneEventOnCustomer)
            ChefFortuneEventHelper.instance?.ChefFortuneCustomerServed();
        else if (IsGrossaryEventOnCustomer)
            GrossaryEventHelper.instance?.IncreaseFoodItemCounter(GrossaryEventIndex);
        if (Level.Likes.Active && MyFillAmount >= likeTargetFillAmount)
        {
            LikeScript.moveAllowed = true;
            LevelTally.Hunt(ChestHuntType.LikeHunt);
        }
        LevelTally.Hunt(ChestHuntType.CustomerServeHunt);
        LevelTally.Harvest(MyHarvestType.CookingHarvestCustomer);
        Level.CustomerServed();
        CharacterSpawner.instance!.TotaleCustomerServedInGame++;
    }
}
