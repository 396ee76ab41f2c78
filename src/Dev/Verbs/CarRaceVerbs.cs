using Newtonsoft.Json;

namespace Brisketvale.Dev;

/// <summary>Racing in Car Race. The verbs run inside the game.</summary>
public static class CarRaceVerbs
{
    /// <summary>A Wednesday evening, inside Car Race's window.</summary>
    public static readonly DateTime Wednesday = new(2027, 3, 3, 18, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A Wednesday on the map of a player who has reached Car Race, with the team hub that the title would have made.
    /// </summary>
    public static Save OnMap => WithHub(Saves.OnMap(14)) with { Launch = Wednesday };

    /// <summary>
    /// The same player, in a race of this window made a minute ago, standing at <paramref name="levels"/>, against bots
    /// still at the start that take <paramref name="botSeconds"/> for each level.
    /// </summary>
    public static Save OnMapRacing(int levels, int botSeconds = 100_000) =>
        OnMap.With(() => MakeRace(levels, botSeconds));

    /// <summary>A step of the info popup's explanation.</summary>
    public const string InfoStep = "Beat 15 levels before the others";

    private static CarRaceController Race => CarRaceController.instance!;

    extension(HeadlessGame game)
    {
        /// <summary>Taps Car Race's button in the map's column.</summary>
        public HeadlessGame OpenCarRace() => game.OpenEvent(CarRaceEventStartCheck.Key).Wait(0.6);

        /// <summary>Waits for the map, and closes what its queue opens by itself until Car Race's info popup is up.</summary>
        public HeadlessGame AwaitCarRaceInfo() =>
            game.AwaitMap().CloseQueuedUntilSees(game.Get(() => Translator.Tr(InfoStep)));

        /// <summary>Plays the highest open level, wins it and comes back to the map.</summary>
        public HeadlessGame WinNextLevel() =>
            game.OpenLevel(game.Get(() => Journey.HighestLevel)).Win().Wait(8).ToMap();

        /// <summary>Lets every bot of the race stand at <paramref name="levels"/>, finishing in the order of the race.</summary>
        public HeadlessGame PaceBots(int levels, params int[] bots) =>
            game.Run(() =>
            {
                var users = Race.carRaceUsersClass!.eventGrpUsers!;
                var at = GameUtilities.Now.Ticks;
                foreach (var bot in bots.Length > 0 ? bots : [1, 2, 3, 4])
                {
                    users[bot].ReachLevel = levels;
                    if (levels >= CarRaceUser.FinishLevels)
                        users[bot].FinishedDate = at += TimeSpan.TicksPerSecond;
                }
                Race.SaveDataKey();
            });
    }

    private static Save WithHub(Save save) =>
        save with
        {
            FirstScene = () =>
            {
                if (APIHandler.instance is null)
                    APIHandler.Create().Spawn();
                return save.FirstScene!();
            },
        };

    /// <summary>Saves a race made a minute ago whose bots stand still at 0, with the player at <paramref name="levels"/>.</summary>
    private static void MakeRace(int levels, int botSeconds)
    {
        var start = GameUtilities.Now.AddMinutes(-1);
        var race = new CarRaceUsersClass
        {
            StartDate = DateTime.SpecifyKind(start, DateTimeKind.Utc).Ticks,
            CurrentUserID = StaticGameVariables.GuestID,
            BaseTime = 60,
            PlayTimeAtStartTime = 90,
            eventGrpUsers =
            [
                new() { UserID = StaticGameVariables.GuestID, DisplayName = "You" },
                .. Enumerable
                    .Range(1, 4)
                    .Select(i => new CarRaceUser
                    {
                        UserID = $"10000000{i}",
                        DisplayName = LongestTexts.BotName,
                        Avtar = i,
                        Frame = i % 3,
                        LevelTime = botSeconds,
                    }),
            ],
        };
        SPrefs.SetString(DBKeys.CarRaceDataKey, JsonConvert.SerializeObject(race));
        SPrefs.SetInt(DBKeys.CarRaceScore, levels);
        // The race was opened in this window already, so the map's queue leaves it be.
        CheckEventActivateDeActivate.SetIsOpenOnce(CarRaceEventStartCheck.Key);
    }
}
