using Newtonsoft.Json;

namespace Brisketvale.Dev;

/// <summary>Playing Like Fever. The verbs run inside the game.</summary>
public static class LikeFeverVerbs
{
    /// <summary>A Monday, inside the competition's window of Monday and Tuesday.</summary>
    public static readonly DateTime Monday = new(2027, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>So slow a bot that its likes stay as saved.</summary>
    private const int StillBot = 100_000;

    /// <summary>A Monday on the map of a player who has reached Like Fever.</summary>
    public static Save OnMap => Saves.OnMap(17).With(StartHub) with { Launch = Monday };

    /// <summary>The same player, whose map has already shown the competition this week, so that its queue leaves it.</summary>
    public static Save Seen => OnMap.With(() => CheckEventActivateDeActivate.SetIsOpenOnce(LikeFeverStartCheck.Key));

    public static LikeFeverController Controller => LikeFeverController.instance!;

    public static LikeFever_PlayAreaPopup Area => LikeFever_PlayAreaPopup.instance!;

    /// <summary>The saved group, as its record.</summary>
    public static LikeFeverUsersClass? Saved =>
        JsonConvert.DeserializeObject<LikeFeverUsersClass>(SPrefs.GetString(DBKeys.LikeDataKey));

    /// <summary>
    /// A group made at <paramref name="start"/>: the player with <paramref name="likes"/>, then bots that stay at theirs.
    /// </summary>
    public static Save WithGroup(this Save save, DateTime start, int likes, params int[] bots) =>
        save.With(() =>
        {
            LikeFeverUser[] users =
            [
                new() { UserID = StaticGameVariables.GuestID, DisplayName = "You" },
                .. bots.Select(
                    (botLikes, i) =>
                        new LikeFeverUser
                        {
                            UserID = $"{100000001 + i}",
                            DisplayName = LongestTexts.BotName,
                            LikeScore = botLikes,
                            LevelTime = StillBot,
                        }
                ),
            ];
            var group = new LikeFeverUsersClass
            {
                StartDate = start.Ticks,
                CurrentUserID = StaticGameVariables.GuestID,
                eventGrpUsers = users,
            };
            SPrefs.SetString(DBKeys.LikeDataKey, JsonConvert.SerializeObject(group));
            SPrefs.SetInt(DBKeys.LikeScore, likes);
        });

    extension(HeadlessGame game)
    {
        /// <summary>Opens the competition from its map button.</summary>
        public HeadlessGame OpenLikeFever() => game.OpenEvent(LikeFeverStartCheck.Key).Wait(1);
    }

    // The title makes the team hub on its way to the map, which this save skips.
    private static void StartHub() => APIHandler.Create().Spawn();
}
