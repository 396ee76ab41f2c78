/*
 * Flies a claimed dish from its plate to the customer's slot. SendTo marks the plate busy, TakeOff
 * launches a copy and resets the plate beneath it, and Land clears the flight before settling the
 * order. Move and Target hold the flight's state, and EndFlight also clears them when the plate is
 * disabled.
 */
namespace Brisketvale.Game.Level;

public sealed partial class MoveToDestinationItem
{
    private const float FlightSeconds = 0.45f;
    private const float ArcHeight = 0.32f;
    private const int FlightOrder = 2630;

    private TotalCoinsForFood? Target;
    private Node? ServeDishObj;

    private void SendTo(TotalCoinsForFood slot)
    {
        (Move, Target) = (true, slot);
        // Captured now, because the reset in TakeOff gives the plate back its starting name while
        // the order still needs the dish's.
        var (destination, servedItemName) = (slot.Node.Position, Node.Name);
        // A topping that is still hopping over must land before the dish is copied.
        Node.Get<Animator>()?.Speed = 100;
        CallAfter(0.03f, () => TakeOff(destination, servedItemName));
    }

    private void TakeOff(Vector2 destination, string servedItemName)
    {
        // Copied before the reset, which hides the food on the plate.
        var dish = ServeDishObj = PictureOfDish().Spawn(Node.Parent);
        ResetDesfultServingPlate();
        // The reset has just cleared Move; it is set again so that the plate stays busy until
        // landing.
        Move = true;
        Tween
            .Sequence(dish)
            .Append(dish.JumpTo(destination, ArcHeight, 1, FlightSeconds).Eased(Ease.Linear))
            .Join(dish.ScaleTo(0.7f, FlightSeconds).Eased(Ease.Linear))
            .Unscaled()
            .OnComplete(() => Land(servedItemName));
    }

    private Node PictureOfDish()
    {
        // The china is switched to suit the copy, then shown again on the plate. In state NoPlate
        // the copy flies without it.
        Array.ForEach(ServingDishSprite, china => china.Enabled = ServingState == SetServingState.WithPlate);
        var picture = Node.CopyPicture();
        Array.ForEach(ServingDishSprite, china => china.Enabled = true);
        return new Node("Flying dish", new SortingGroup(FlightOrder), picture.At(0, 0));
    }

    private void Land(string servedItemName)
    {
        // Kept in a local because EndFlight clears Target.
        var slot = Target;
        EndFlight();
        CheckForMachineRestart();
        // The slot may have gone during the flight; the plate is then freed without settling an
        // order.
        if (slot.Exists())
            CheckForSatisfiedCustomer(slot, servedItemName);
    }

    private static void CheckForSatisfiedCustomer(TotalCoinsForFood slot, string servedItemName)
    {
        var customer = slot.Customer;
        customer.OnOrderServed(servedItemName);
        customer.CheckIsCustomerSatisfied(slot);
        if (customer.IsCustomerSatisfied)
        {
            customer.Walk.MoveToDestinationSpot();
            return;
        }
        // Dishes are still owed, so the customer stays and only this slot is removed, after a
        // delay.
        customer.ResetFillers();
        customer.ItemPlaces.ResetMyPositionAndScale();
        slot.Node.Destroy(1.1f);
    }

    private void EndFlight()
    {
        ServeDishObj?.Hidden().Destroy();
        (ServeDishObj, Target, Move) = (null, null, false);
    }
}
