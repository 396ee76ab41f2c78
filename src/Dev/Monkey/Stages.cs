namespace Brisketvale.Dev;

/// <summary>Where a monkey begins: a new player, the map at a few points of the journey, or inside a level.</summary>
public static class Stages
{
    /// <summary>Each stage's name, its save, and how to get from the launch to it.</summary>
    public static readonly (string Name, Save Save, Action<HeadlessGame> Reach)[] All =
    [
        ("fresh", Saves.Fresh, _ => { }),
        ("map at 3", Saves.AtLevel(3), game => game.ToMap()),
        ("map at 10", Saves.AtLevel(10), game => game.ToMap()),
        ("map at 24", Saves.AtLevel(24), game => game.Run(() => game.FetchTruck(2)).ToMap()),
        ("level 4", Saves.AtLevel(4), game => game.ToLevel(4)),
        ("level 12", Saves.AtLevel(12), game => game.Run(() => game.FetchTruck(2)).ToLevel(12, subLevel: 2)),
    ];

    /// <summary>The seed's own stage, or the one by that name.</summary>
    public static (string Name, Save Save, Action<HeadlessGame> Reach) Of(int seed, string? name = null) =>
        (name is null ? All[(int)((uint)seed % All.Length)] : All.Single(stage => stage.Name == name)) is var stage
            ? stage with
            {
                Save = stage.Save with { Seed = seed },
            }
            : default;
}
