namespace Brisketvale.Game.LiveEvents;

/// <summary>The events with a running state of their own.</summary>
public enum EventsNames
{
    RocketFireMonday = 0,
    StreakTuesday = 1,
    BlastingBombWednesday = 2,
    MovesThursday = 3,
    RainbowFriday = 4,
    SuperStarSaturday = 5,
    ExtraComboSunday = 6,
    boosterHarvest = 10,
    santaMission = 11,
    santaFortune = 13,
    CarRaceEvent = 16,
    LikeFeverEvent = 17,
    SpringSeasonEvent = 18,
    santaHatRush = 20,
    WeeklyContestEvent = 25,
    TeamQuestEvent = 26,
    FrozenQuestEvent = 27,
}

/// <summary>How far the player has come in an event, and what the next step needs.</summary>
public sealed class EventStateData
{
    public string eventRewardDisplayName { get; init; } = "";
    public int currentProgress { get; init; }
    public int addedProgress { get; init; }
    public int target { get; init; }
    public Picture? targetDisplayImage { get; init; }

    public int TotalProgess => currentProgress + addedProgress;

    public bool CanCollectReward => TotalProgess >= target;
}
