/*
 * Compares two players' levels by an event's grouping rule. IsUserInMyGroup passes the component's
 * settings to IsInGroup, which works from its arguments alone.
 */
namespace Brisketvale.Game.LiveEvents;

/// <summary>Decides whether two players' levels fall in the same group of an event.</summary>
public sealed class EventLevelGroup : Component
{
    public enum EventLevelGroupType
    {
        IN_GROUP_OF_NUMBER,
        SAME_LEVEL,
    }

    public int eventUnlockLevel { get; set; }
    public EventLevelGroupType eventLevelGroupType { get; set; }
    public int groupInNumber { get; set; } = 100;

    public void InitializeLevelGroup(int unlockLevel) => eventUnlockLevel = unlockLevel;

    public bool IsUserInMyGroup(int myLevel, int userLevel) =>
        IsInGroup(eventLevelGroupType, eventUnlockLevel, groupInNumber, myLevel, userLevel);

    public static bool IsInGroup(EventLevelGroupType type, int unlockLevel, int size, int myLevel, int userLevel)
    {
        if (type == EventLevelGroupType.SAME_LEVEL)
            return myLevel == userLevel;
        // A size of 0 would make the division below throw.
        if (type != EventLevelGroupType.IN_GROUP_OF_NUMBER || size <= 0)
            return false;
        // Integer division rounds down to the group's first level: with size 100, level 250 gives
        // start 200, so levels 200 to 299 match. An unlock level of 230 narrows that to 230 to
        // 299.
        var start = myLevel / size * size;
        return Math.Max(start, unlockLevel) <= userLevel && userLevel <= start + size - 1;
    }
}
