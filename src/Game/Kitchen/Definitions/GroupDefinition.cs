using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

/// <summary>Stations that work together: a cooking line if it has a tool, a machine if it has one, else a topping stand.</summary>
public sealed class GroupDefinition
{
    public string Name { get; init; } = "";

    /// <summary>An earlier group that this one lies in, so that its stations reach both.</summary>
    public string? Within { get; init; }

    public ToolDefinition? Tool { get; init; }
    public MachineDefinition? Machine { get; init; }
    public PlatesDefinition? Plates { get; init; }

    /// <summary>An earlier group whose plates this one uses, having none of its own.</summary>
    public string? PlatesOf { get; init; }

    /// <summary>A station of its own that works the group's steps, by the name of its component.</summary>
    public string? Special { get; init; }

    /// <summary>Storages and topping holders.</summary>
    public List<StationDefinition> Stations { get; init; } = [];

    /// <summary>Pictures that take no taps. One with a name carries the truck's script, which may hide it.</summary>
    public List<PropDefinition> Props { get; init; } = [];

    public GroupSounds Sounds { get; init; } = new();

    public IEnumerable<PieceDefinition> Pieces =>
        new PieceDefinition?[] { Tool, Machine, Plates }
            .OfType<PieceDefinition>()
            .Concat(Stations);
}

/// <summary>What a group plays at each step.</summary>
public sealed class GroupSounds
{
    /// <summary>When a tool is loaded; a machine plays the first while it runs.</summary>
    public AudioClipType[] Cook { get; init; } = [];

    public AudioClipType[] Plate { get; init; } = [AudioClipType.Pick1];
    public AudioClipType[] Topping1 { get; init; } = [AudioClipType.ToppingAdd];
    public AudioClipType[] Topping2 { get; init; } = [AudioClipType.ToppingAdd];
    public AudioClipType[] Topping3 { get; init; } = [AudioClipType.ToppingAdd];
}
