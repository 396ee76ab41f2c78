using Brisketvale.Game.Level;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>The front of a group of <see cref="Multiple_Auto"/> machines: a tap serves the first plate that is wanted.</summary>
public sealed class Multi_Auto : Component, ITouchHandler
{
    /// <summary>Carries the group's <see cref="Item"/>.</summary>
    public required Node MachineData { get; init; }

    /// <summary>The machines, of which the item's servings are switched on.</summary>
    public Node[] TotalUnlocks { get; init; } = [];

    public Animator[] Plates { get; init; } = [];
    public Node[] PlatesUnlocks { get; init; } = [];
    public string ItemServeCode { get; init; } = "";

    public void CheckAvaialbePlates()
    {
        if (MachineData.Get<Item>() is not { } item)
            return;
        foreach (var (index, machine) in TotalUnlocks.Index())
            machine.Active = index < item.TotalServing;
    }

    public void OnTouchDown()
    {
        if (PlatesUnlocks.Any(holder => holder.Below<MoveToDestinationItem>()?.IsReadyToServe() == true))
            return;
        foreach (var holder in PlatesUnlocks.TakeWhile(holder => holder.Active))
            if (holder.Below<MoveToDestinationItem>() is { Move: false })
                holder.Below<Animator>()?.Play(Clicked);
        RunningLevel.WrongTap(Node);
    }

    /// <summary>Fills every empty plate with the group's fixed dish, and rests the machines.</summary>
    public void SpawnItemInPlates2()
    {
        foreach (var plate in Plates.Where(plate => plate.IsIn(Idle)))
        {
            plate.Node.Name = ItemServeCode;
            plate.Play(ItemInPlate);
            Multiple_Auto.instance?.AnnounceFilledPlate();
        }
        foreach (var machine in TotalUnlocks.Where(machine => machine.Active))
            machine.Require<Multiple_Auto>().MachineAnim.Play(Idle);
    }

    protected override void OnStart() => CheckAvaialbePlates();
}
