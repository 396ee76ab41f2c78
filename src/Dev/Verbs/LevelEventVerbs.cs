namespace Brisketvale.Dev;

/// <summary>Playing the events that customers carry tokens for. The verbs run inside the game.</summary>
public static class LevelEventVerbs
{
    /// <summary>A Friday on the map of a player who has reached every one of these events.</summary>
    public static Save OnMap => Saves.OnMap(20) with { Launch = Friday };

    /// <summary>The same player, before a level, with all three events running.</summary>
    public static Save InLevel =>
        (LevelVerbs.Before(20) with { Launch = Friday })
            .With(() => SPrefs.SetString(DBKeys.IsCurretlyRunningEventFlower, "Yes"))
            .With(() => SPrefs.SetString(DBKeys.IsCurretlyRunningChefFortuneEvent, "Yes"))
            .With(() => SPrefs.SetString(DBKeys.IsCurretlyRunningGrossaryEvent, "Yes"));

    public static readonly DateTime Friday = new(2027, 3, 5, 18, 0, 0, DateTimeKind.Utc);

    extension(HeadlessGame game)
    {
        /// <summary>Taps an event's button in the map's column, once the map is settled.</summary>
        public HeadlessGame OpenEvent(string eventName) =>
            game.SettleOnMap().ScrollEventsTo(eventName).Tap($"{eventName}/Unlocked").Wait(0.5);
    }
}
