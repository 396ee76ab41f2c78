/*
 * Holds one row as Json.NET fills it from the hosted list. A property that the JSON leaves out
 * keeps 0 or null, so a missing number looks the same as a written 0.
 */
using Newtonsoft.Json;

namespace Brisketvale.Game.Content;

/// <summary>A row of level values as the content host writes it.</summary>
public class TargetMerger
{
    public int Table { get; init; }
    public int GlobleLevel { get; init; }

    /// <summary>
    /// The JSON name has a space, which a C# name cannot have.
    /// </summary>
    [JsonProperty("Sub Level")]
    public int SubLevel { get; init; }
    public string? Key { get; init; }
    public string? difficulty { get; init; }
    public string? levelTarget { get; init; }
    public int targetValue { get; init; }
    public string? mainConstraint { get; init; }
    public int constraintValue { get; init; }
    public string? SpecialConstraint { get; init; }
    public int customerWaitTime { get; init; }
    public float nextCustomerTime { get; init; }
    public float firstCustomerSpawnTime { get; init; }
    public int BurnTime { get; init; }
    public int Gems { get; init; }
}
