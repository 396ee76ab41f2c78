namespace Brisketvale.Game.Kitchen;

/// <summary>A machine that fills its own plates. With a name, it is a station that takes taps.</summary>
public sealed class MachineDefinition : StationDefinition
{
    public AutoMachineType Type { get; init; } = AutoMachineType.TapToServeMachine;

    /// <summary>It starts again whenever a plate is emptied.</summary>
    public bool Restarts { get; init; }

    /// <summary>A tap anywhere on it serves its plates in order.</summary>
    public bool ServesInOrder { get; init; }

    /// <summary>Quick taps throw a topped plate away.</summary>
    public bool Discards { get; init; }

    /// <summary>Its empty plates go into their making state during a run.</summary>
    public bool AnimatesPlates { get; init; }

    /// <summary>It runs only when all its plates are empty; while one holds its food, a tap hands that on.</summary>
    public bool StartsEmpty { get; init; }

    /// <summary>The name of its making state, where the truck's script plays one of its own.</summary>
    public string Making { get; init; } = KitchenStates.MachineMaking;

    /// <summary>The colour of what it pours into its cups, if it pours.</summary>
    public string? Pours { get; init; }
}
