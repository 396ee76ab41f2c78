namespace Brisketvale.Game.LiveEvents;

/// <summary>Whether an event unlocks at a level or at a truck.</summary>
public enum UnlockedType
{
    LevelType,
    TruckType,
}
