namespace Brisketvale.Game.Kitchen;

/// <summary>Lets a plate, or the food on a tool, be thrown into the dustbin.</summary>
public class Dustbin_Mover : Component
{
    private const float TimerLingers = 0.1f;

    private int TruckIndex;

    /// <summary>Only the first child flies; a tool stays where it is.</summary>
    public bool isTrowingOnlyItem { get; init; }

    /// <summary>A holder whose timer goes with the throw.</summary>
    public Node? Clock { get; init; }

    public SortingGroup ItemGroup { get; private set; } = null!;
    public int StartSortingOrder { get; private set; }

    private Node Thrown => isTrowingOnlyItem ? Node.Children[0] : Node;

    /// <summary>Starts the throw. While the dustbin is busy or not found yet it changes nothing, and answers false.</summary>
    public virtual bool MoveToDustbinCall()
    {
        if (TruckIndex < 1 || ThrowInDustbin.instance is not { IsReady: true } thrower)
            return false;
        Node.Get<Animator>()?.Enabled = false;
        thrower.Item = Thrown;
        thrower.MoveToDust();
        var timer = Node.Below<CookTimerScript>()?.Node;
        if (RunningLevel.IsFrozen)
            timer?.Destroy();
        else
            timer?.Destroy(TimerLingers);
        Clock?.DestroyChildren();
        return true;
    }

    protected override void OnCreated()
    {
        TruckIndex = RunningLevel.Truck;
        if (Thrown.Get<SortingGroup>() is null)
            Thrown.Add(new SortingGroup(0));
        ItemGroup = Thrown.Require<SortingGroup>();
        ItemGroup.Enabled = isTrowingOnlyItem;
        StartSortingOrder = ItemGroup.Order;
    }
}
