using System.Globalization;
using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvi Zuda's one rush, saved as JSON under "FoodRushData" and mirrored into the player's profile: when it started,
/// the customers served in its won levels, and which of the three chests are claimed.
/// </summary>
public sealed class FoodRushDatas
{
    public string StartTime = "";
    public int TotalCustomerServed;
    public bool[] ChestCollected = new bool[3];

    /// <summary>Not used by the game; kept as read.</summary>
    public int CurrentCounter;

    /// <summary>The start, read with the invariant culture; the least date when it cannot be read.</summary>
    [JsonIgnore]
    public DateTime Start => StartOf(StartTime);

    public static DateTime StartOf(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)
            ? start
            : DateTime.MinValue;

    /// <summary>Whether chest <paramref name="chest"/> has been claimed; a chest the record lacks counts as claimed.</summary>
    public bool IsCollected(int chest) => chest < 0 || chest >= (ChestCollected?.Length ?? 0) || ChestCollected![chest];

    public static FoodRushDatas StartingNow() =>
        new() { StartTime = GameUtilities.Now.ToString(CultureInfo.InvariantCulture) };
}
