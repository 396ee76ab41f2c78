using System.Globalization;
using Newtonsoft.Json;

namespace Brisketvale.Dev;

/// <summary>Duelling in the duel. The verbs run inside the game.</summary>
public static class LightningClashVerbs
{
    /// <summary>A Saturday morning, inside the duel's week of Monday to Sunday, when no other competition races levels.</summary>
    public static readonly DateTime Saturday = new(2027, 3, 6, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>The duel's unlock level.</summary>
    private const int Level = 21;

    /// <summary>The map of a player who has reached the duel, whose map has shown it this week already.</summary>
    public static Save OnMap =>
        Saves
            .OnMap(Level)
            .With(StartHub)
            .With(() => CheckEventActivateDeActivate.SetIsOpenOnce(LightningClashStartCheck.Key)) with
        {
            Launch = Saturday,
        };

    /// <summary>The same player before the duel's first showing this week, so that the map's queue opens it.</summary>
    public static Save Unseen => Saves.OnMap(Level).With(StartHub) with { Launch = Saturday };

    public static LightningClashController Controller => LightningClashController.instance!;

    public static LightningClash_PlayerAreaPopup Popup => LightningClash_PlayerAreaPopup.instance!;

    /// <summary>
    /// A duel made <paramref name="minutesAgo"/> minutes ago, of the period that runs, in which the player has won
    /// <paramref name="points"/> levels against a bot that has <paramref name="botPoints"/> by its end.
    /// </summary>
    public static Save WithDuel(this Save save, int minutesAgo, int points, int botPoints) =>
        save.With(() =>
        {
            var start = GameUtilities.Now.AddMinutes(-minutesAgo);
            var end = start.AddMinutes(30);
            var duel = new LightningClashUsersClass
            {
                StartDate = start.Ticks,
                End30MinTime = end.Ticks,
                TotalMinutes = 30,
                BaseTime = 60,
                PlayTimeAtStartTime = 90,
                CurrentUser = new() { UserID = StaticGameVariables.GuestID, DisplayName = "You" },
                OpponentUser = new()
                {
                    UserID = "100000001",
                    DisplayName = "Rival",
                    Avtar = 3,
                    Frame = 1,
                    // Seconds a point such that the whole duel makes exactly the bot's points.
                    LevelTime = botPoints == 0 ? 100_000 : 30 * 60 / botPoints,
                },
            };
            SPrefs.SetString(DBKeys.LightningClashDataKey, JsonConvert.SerializeObject(duel));
            SPrefs.SetString(LightningStaticClass._30MinTimer, end.Ticks.ToString(CultureInfo.InvariantCulture));
            SPrefs.SetInt(DBKeys.LightningClashScore, points);
            SPrefs.SetString(
                LightningClash_PlayerAreaPopup.IsActivateOnceKey,
                start.Ticks.ToString(CultureInfo.InvariantCulture)
            );
        });

    extension(HeadlessGame game)
    {
        /// <summary>Opens the duel from its map button.</summary>
        public HeadlessGame OpenDuel() =>
            game.BringIntoView($"{LightningClashStartCheck.Key}/Unlocked")
                .OpenEvent(LightningClashStartCheck.Key)
                .Wait(1);
    }

    // The title makes the team hub on its way to the map, which this save skips.
    private static void StartHub() => APIHandler.Create().Spawn();
}
