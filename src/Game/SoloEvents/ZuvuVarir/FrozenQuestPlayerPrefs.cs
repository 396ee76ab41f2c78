namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvu Varir's saved run, one JSON object on this device. Tick counts are UTC; 0 means not set.</summary>
public sealed class FrozenQuestPlayerPrefs
{
    public long frozenQuestStartTime;
    public long frozenQuestEventMatchStartTime;
    public int currentLevelStreak;
    public long eventResultDeclareTime;
    public int randomSeed;
    public bool eventResult;
    public bool isEventFinished;
    public long eventFinishTime;

    /// <summary>The game's win streak ("StreakCount") last taken into account.</summary>
    public int currentGameplayStreak;
}

/// <summary>Where a Zuvu Varir run stands, worked out again from its record.</summary>
public enum FrozenQuestEventState
{
    NONE = 0,
    READY_TO_START_EVENT = 1,
    EVENT_ONGOING = 2,
    EVENT_RESULT_DECLARED = 3,
    EVENT_FINISHED = 4,
}
