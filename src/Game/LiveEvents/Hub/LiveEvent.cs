using Brisketvale.Game.Level;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// One live event, as the map, the package of panels, the run timers, the level rewards and the reports know it. Each
/// event's folder holds its record, and <see cref="LiveEventList"/> names it once: every part reads it from there.
/// </summary>
public sealed record LiveEvent
{
    /// <summary>Its key name in the calendar file, which names its slot; none for an event that is never offered.</summary>
    public string? Key { get; init; }

    /// <summary>Makes the start check that brings the event onto the map.</summary>
    public required Func<MyEventsInitializer> StartCheck { get; init; }

    /// <summary>Makes its slot in the map's event column, which may be none; an event that never shows has no slot.</summary>
    public Func<Node?>? Slot { get; init; }

    /// <summary>Its panels and hints, by the paths the start check and the panels ask for them by.</summary>
    public IEnumerable<KeyValuePair<string, Func<Node>>> Panels { get; init; } = [];

    /// <summary>The name and saved keys of its run timer, for an event whose runs a <see cref="CommonEventTimer"/> keeps.</summary>
    public RunKeys? Run { get; init; }

    /// <summary>What a level won while its run is on brings it.</summary>
    public LevelReward? LevelReward { get; init; }

    /// <summary>Its kind of tuning record, and the downloader that carries it.</summary>
    public EventTuning? Tuning { get; init; }

    /// <summary>The name it reports under, and the levels played are counted under.</summary>
    public string? Report { get; init; }

    /// <summary>Whether every level played is counted under <see cref="Report"/>.</summary>
    public bool CountsPlayedLevels { get; init; } = true;
}

/// <summary>A run timer's name, which its own keys start with, and the keys of the run's start and of whether it is on.</summary>
public sealed record RunKeys(string Name, string StartDate, string Running);

/// <summary>A kind of tuning record, and the name of the downloader that carries it.</summary>
public sealed record EventTuning(EventCalenderName Kind, string Downloader);

/// <summary>What a won level brings an event whose run is on.</summary>
/// <param name="Credit">Adds the level's points, and may show them in the win panel's row.</param>
/// <param name="InRow">Whether the win panel brings up its row of event points for it.</param>
public sealed record LevelReward(Action<EventRewards> Credit, bool InRow = true);
