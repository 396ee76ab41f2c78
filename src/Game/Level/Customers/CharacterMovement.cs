namespace Brisketvale.Game;

/// <summary>A customer's way in from one side, to a free spot at the counter, and out at the other side.</summary>
public sealed class CharacterMovement : Component
{
    public const string EmptySpot = "EmptySpot";
    private const float Wings = 10;
    private const float LeavingSpeed = 3;
    private const float UsualSpeed = 2.43f;

    /// <summary>A new player's customers take their time, by the highest level unlocked.</summary>
    private static readonly float[] BeginnerSpeeds = [1.5f, 1.7f, 2, 2.15f, 2.3f];

    private Node? Emptyspot;
    private Vector2 endpos;
    private int heading;

    public float speed { get; set; }
    public bool isReadyToMove { get; private set; }
    public bool IsActivated { get; private set; }
    public bool IsGoingHome { get; private set; }

    /// <summary>On the way out.</summary>
    public bool MoveToDestination { get; private set; }

    private CustomerMaster customerMaster => Node.Require<CustomerMaster>();
    private SpineCharacterClone MySkelAnim => customerMaster.skeletonAnimation;
    private static GameController Level => GameController.instance;
    private static CustomerFoodServeHandle Desk => CustomerFoodServeHandle.instance!;

    /// <summary>The customer leaves, and from this moment takes no plate and no booster.</summary>
    public void MoveToDestinationSpot()
    {
        if (IsGoingHome)
            return;
        IsGoingHome = true;
        Node.Tag = Node.Untagged;
        customerMaster.IsRunUpdate = false;
        StopAllRoutines();
        StartRoutine(WalkOut());
    }

    public void OnSkeletonForwardMovement() => MySkelAnim.Face(1);

    public void OnSkeletonReverseMovement() => MySkelAnim.Face(-1);

    public void SkeletonEnableDisable(bool value) => MySkelAnim.Node.Active = value;

    protected override void OnEnabled()
    {
        var beginner = BeginnerSpeeds.ElementAtOrDefault(MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) - 1);
        speed = beginner > 0 ? beginner : UsualSpeed;
        heading = Dice.Value > 0.5f ? 1 : -1;
        MySkelAnim.Face(heading);
        SkeletonEnableDisable(false);
        StartRoutine(FindSpot());
    }

    protected override void OnDisabled()
    {
        MoveToDestination = isReadyToMove = IsGoingHome = IsActivated = false;
        Node.Tag = Node.Untagged;
        Emptyspot = null;
    }

    protected override void OnUpdate()
    {
        if (!isReadyToMove || !customerMaster.IsPlayerReadyToMove || (IsActivated && !MoveToDestination))
            return;
        var way = endpos - Node.Position;
        var step = speed * Time.Delta;
        if (way.Length() > step)
            Node.Position += Vector2.Normalize(way) * step;
        else if (MoveToDestination)
            CustomerPoolController.instance!.DisableOneCharacter(customerMaster);
        else if (!IsGoingHome)
            Arrive();
    }

    private IEnumerator<Wait> FindSpot()
    {
        yield return Wait.Seconds(0.2f);
        // Those who wait for a spot take them in turn.
        while (
            (
                Emptyspot =
                    Node.SiblingIndex == 0
                        ? Array.Find(Level.CustomerRandomPositions, spot => spot.Tag == EmptySpot)
                        : null
            )
                is null
        )
            yield return Wait.Seconds(1.6f);
        Emptyspot.Tag = Node.Untagged;
        endpos = Emptyspot.Position;
        Node.SetParent(CharacterSpawner.instance!.CustomersFoundEmptyPos);
        Node.Position = endpos with { X = -heading * Wings };
        SkeletonEnableDisable(true);
        isReadyToMove = true;
    }

    private void Arrive()
    {
        Node.Position = endpos;
        if (Node.Name == CharacterSpawner.LastCustomer)
            Level.OpenClosedRestaurant();
        Node.Tag = CustomerMaster.ActiveCustomer;
        Desk.ActiveCustomers.Add(customerMaster);
        MySkelAnim.PlayAnimationIdle();
        customerMaster.OpenFoodItems();
        customerMaster.IsRunUpdate = true;
        OnSkeletonForwardMovement();
        IsActivated = true;
    }

    private IEnumerator<Wait> WalkOut()
    {
        speed = LeavingSpeed;
        yield return Wait.Seconds(0.5f);
        customerMaster.DestroyOldItemHolder();
        customerMaster.FoodItemContainer.ScaleTo(0, 0.15f).Eased(Ease.InBack);
        yield return Wait.Seconds(0.2f);

        Emptyspot?.Tag = EmptySpot;
        Emptyspot = null;
        Node.SetParent(null);
        Desk.ActiveCustomers.Remove(customerMaster);
        customerMaster.FoodItemContainer.Hide();
        MySkelAnim.Face(heading);
        MySkelAnim.Play(customerMaster.IsCustomerSatisfied ? ThisAnimationState.Walk : ThisAnimationState.Walk2);
        endpos = Node.Position with { X = heading * Wings };
        MoveToDestination = true;

        if (!Level.IsTimed)
            Level.CountLeaver(customerMaster);
        if (
            Level.SpecialConstraintNoCustomerLeft.IsShown
            && !customerMaster.IsCustomerSatisfied
            && !(Level.IsTimed && Level.IsTargetReached)
        )
            ConstraintMover.instance?.StartMoving(Node);
    }
}
