using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Level;

/// <summary>
/// A customer's way in from one side, to a free spot at the counter, and out at the other side. The walk keeps its
/// length, but is seen only where it climbs up to the spot from behind the counter and goes down again: the order
/// bubbles fill the gaps between the spots from the awning to the counter, so anyone passing along them would have a
/// face hidden.
/// </summary>
public sealed class CharacterMovement : Component
{
    public const string EmptySpot = "EmptySpot";
    private const float Wings = 10;
    private const float LeavingSpeed = 3;
    private const float UsualSpeed = 2.43f;

    /// <summary>How long one coming or going takes to climb, and how far below the counter they start out of sight.</summary>
    private const float SeenSeconds = 0.8f;
    private const float Below = 420;

    /// <summary>A new player's customers take their time, by the highest level unlocked.</summary>
    private static readonly float[] BeginnerSpeeds = [1.5f, 1.7f, 2, 2.15f, 2.3f];

    private Node? Emptyspot;
    private Vector2 endpos;
    private Vector2 walked;
    private Vector2 setOff;
    private Vector2 spot;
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
        var way = endpos - walked;
        var step = speed * Time.Delta;
        if (way.Length() > step)
        {
            walked += Vector2.Normalize(way) * step;
            var seconds = MoveToDestination ? Vector2.Distance(walked, setOff) / speed : way.Length() / speed;
            SeeAt(1 - seconds / SeenSeconds);
        }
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
        spot = endpos;
        walked = setOff = endpos with { X = -heading * Wings };
        SeeAt(0);
        isReadyToMove = true;
    }

    private void Arrive()
    {
        SeeAt(1);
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

    /// <param name="nearness">0 out of sight, to 1 at the counter.</param>
    private void SeeAt(float nearness)
    {
        nearness = Math.Clamp(nearness, 0, 1);
        Node.Position = spot + KitchenSpace.Offset(0, Below * (1 - Ease.OutSine.At(nearness)));
        SkeletonEnableDisable(nearness > 0);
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
        walked = setOff = spot = Node.Position;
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
