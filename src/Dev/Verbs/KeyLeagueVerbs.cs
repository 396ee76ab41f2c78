using Newtonsoft.Json;

namespace Brisketvale.Dev;

/// <summary>Playing Key League. The verbs run inside the game.</summary>
public static class KeyLeagueVerbs
{
    /// <summary>A Friday on the map of a player who has reached Key League.</summary>
    public static Save OnMap => Saves.OnMap(20) with { Launch = LevelEventVerbs.Friday };

    /// <summary>A calendar whose league runs from Monday to Thursday, so that on the Friday of the launch it is over.</summary>
    public const string EndedOnThursday = """
        EventName,Kind,UnlockedAt,UnlockedType,TimerType,SignIn,StartDay,EndDay,StartDate,EndDate,MonthEnd,Rolling,NextTimeOpenDays,SpecificDays,Dates,DateRanges,MonthDates,MonthRanges,ActivateTime,Priority
        KeyLeagueEvent,KeyLeague,16,LevelType,Weekly,no,Monday,Thursday,,,,,,,,,,,1,0
        """;

    /// <summary>
    /// The same player, with a league of <paramref name="size"/> made <paramref name="daysAgo"/> days before the launch,
    /// in which the player has won <paramref name="keys"/> keys and the first bots have won <paramref name="botKeys"/>,
    /// in that order; the other bots have won none.
    /// </summary>
    public static Save WithLeague(int daysAgo, int keys, int[] botKeys, int size = 12) =>
        OnMap.With(() => SaveLeague(LevelEventVerbs.Friday.AddDays(-daysAgo), keys, botKeys, size));

    /// <summary>Saves a league made at <paramref name="start"/>, whose bots reach their keys by the eight hours' cap.</summary>
    public static void SaveLeague(DateTime start, int keys, int[] botKeys, int size)
    {
        SPrefs.SetInt(DBKeys.KeyLeagueScore, keys);
        var users = Enumerable
            .Range(0, size)
            .Select(index =>
                index == 0
                    ? new KeyLeagueUser { UserID = StaticGameVariables.GuestID, DisplayName = "You" }
                    : new KeyLeagueUser
                    {
                        UserID = $"{100_000_000 + index}",
                        DisplayName = LongestTexts.BotName,
                        // A bot with no keys of its own is paced slower than any league lasts.
                        LevelTime =
                            index <= botKeys.Length
                                ? Keyleague_PlayAreaPopupController.MostSeconds / botKeys[index - 1]
                                : 1_000_000,
                    }
            )
            .ToArray();
        var group = new KeyLeagueUsersClass
        {
            StartDate = start.Ticks,
            CurrentUserID = StaticGameVariables.GuestID,
            PlayTimeAtStartTime = 240,
            BaseTime = 40,
            eventGrpUsers = users,
        };
        SPrefs.SetString(DBKeys.KeyLeagueDataKey, JsonConvert.SerializeObject(group));
    }

    private static Keyleague_PlayAreaPopupController League => Keyleague_PlayAreaPopupController.instance!;

    extension(HeadlessGame game)
    {
        /// <summary>Taps the league's button on the map, once the map is settled.</summary>
        public HeadlessGame OpenKeyLeague() => game.OpenEvent(KeyLeagueEventStartCheck.Key).Wait(0.5);

        /// <summary>Closes what the map's queue opens before the league's popup, and waits until it is up.</summary>
        public HeadlessGame AwaitKeyLeague() =>
            game.AwaitMap().CloseQueuedUntilSees(game.Get(() => Translator.Tr("Key League"))).Wait(1.5);

        /// <summary>The scores that the league's rows show, in list order.</summary>
        public int[] LeagueScores() =>
            game.Get(() => League.UserList.Where(row => row.Node.Active).Select(row => row.score).ToArray());

        /// <summary>Where the no-reward strip stands among the rows: the number of rows above it, or -1 when hidden.</summary>
        public int StripPlace() =>
            game.Get(() =>
                League.NotGetingRewardStrip.Active
                    ? League
                        .NotGetingRewardStrip.Parent!.Children.TakeWhile(node => node != League.NotGetingRewardStrip)
                        .Count(node => node.Active)
                    : -1
            );
    }
}
