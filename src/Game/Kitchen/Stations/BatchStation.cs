using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// A station that cooks one batch at a time on its timer and fills all its empty bowls or glasses with it. They
/// stand on a topping stand of the kitchen's definition and take no taps: a tap on the station serves them.
/// </summary>
public abstract class BatchStation : Component, IBatchMaker
{
    private OnlyToppingScript stand = null!;

    /// <summary>The station, with its <see cref="Item"/> and the place of its timer.</summary>
    public Node Station { get; private set; } = null!;

    public Node TimerHolder { get; private set; } = null!;

    protected Item StationItem => Station.Require<Item>();

    /// <summary>Its bowls or glasses, in serving order; one that is not in use is hidden, and so in no state.</summary>
    protected Animator[] Plates => stand.Plates;

    protected abstract string StationName { get; }
    protected abstract string EmptyState { get; }
    protected abstract string FullState { get; }

    protected bool IsTimerRunning => TimerHolder.Below<CookTimerScript>() is not null;

    public abstract void ItemIsReady();

    public abstract void PlateEmptied(Animator plate);

    protected override void OnCreated()
    {
        stand = Node.Require<OnlyToppingScript>();
        Station = Node.Child(StationName) ?? throw new InvalidOperationException($"{Node} has no {StationName}.");
        TimerHolder = Station.Child("Timer") ?? throw new InvalidOperationException($"{Station} has no timer.");
        // It stands behind what it fills, as a machine does.
        Station.Require<SortOrder>().Order = KitchenOrder.Equipment;
    }

    /// <summary>Shows as many of them as its item serves, empty.</summary>
    protected void SetUpPlates()
    {
        foreach (var holder in stand.PlatesForUnlock.Skip(StationItem.TotalServing))
            holder.Hide();
        foreach (var plate in Plates.Where(plate => plate.Node.IsShown))
        {
            plate.Play(EmptyState);
            plate.Node.Require<Collider>().Enabled = false;
        }
    }

    /// <summary>One just served is still at rest until the next frame, when it shows as empty.</summary>
    protected bool IsEmpty(Animator plate) => plate.State == Idle || plate.IsIn(EmptyState);

    protected void Fill(Animator plate)
    {
        plate.Play(FullState);
        plate.AddIngredients(stand.ToppingPlateData!.FoodID);
    }

    /// <summary>A served one comes back empty, unless a batch has filled it again meanwhile.</summary>
    protected void TakeBack(Animator plate)
    {
        if (plate.IsIn(Idle))
            plate.Play(EmptyState);
    }

    /// <summary>The timer has done its work, and goes.</summary>
    protected void EndTimer() => TimerHolder.DestroyChildren();
}
