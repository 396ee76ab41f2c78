namespace Brisketvale.Dev;

/// <summary>Playing Zuvu Varir, the race over the lava. The verbs run inside the game.</summary>
public static class ZuvuVarirVerbs
{
    public const string MatchmakingTap = "FrozenQuestMatchmakingPanelUI/Content/Tap";
    public const string ResultTap = "FrozenQuestResultPanelUI/Content/Tap";

    /// <summary>A player on the map with the calendar open, who has played long enough in this sitting for a run.</summary>
    public static Save Played => LevelEventVerbs.OnMap.With(HasPlayed);

    extension(HeadlessGame game)
    {
        /// <summary>Taps the event's map button.</summary>
        public HeadlessGame OpenZuvuVarir() => game.OpenEvent(FrozenQuestEventStartCheck.Key).Wait(1);

        /// <summary>Enters a match by clicks, past the matchmaking, and leaves the tutorial running.</summary>
        public HeadlessGame EnterZuvuVarir() =>
            game.Run(HasPlayed).ToMap().OpenZuvuVarir().Tap("Play").Wait(8).Tap(MatchmakingTap).Wait(1.5);

        public HeadlessGame SkipZuvuVarirTutorial()
        {
            for (var i = 0; i < 3; i++)
                game.Tap("Continue").Wait(1.2);
            return game;
        }

        /// <summary>Wins recorded in the game's streak while away from the map, then a map visit that sees them.</summary>
        public HeadlessGame WinsAway(int wins) =>
            game.Run(() => SPrefs.SetInt(DBKeys.StreakCount, SPrefs.GetInt(DBKeys.StreakCount) + wins))
                .ToMap()
                .SettleOnMap();
    }

    /// <summary>A match seed whose crowd ends with <paramref name="winners"/> standing.</summary>
    public static int SeedWithWinners(int winners) =>
        Enumerable.Range(0, 100_000).First(seed => FrozenQuestData.Built.GetTotalPlayersLeft(seed, 7) == winners);

    private static void HasPlayed() => GameTimeRecord.TimeSinceStart = 21 * 60;
}
