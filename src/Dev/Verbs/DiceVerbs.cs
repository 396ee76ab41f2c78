using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>Playing the dice board. The verbs run inside the game.</summary>
public static class DiceVerbs
{
    /// <summary>A player on the map in the middle of this week's dice run, begun on an earlier visit, with spoons.</summary>
    public static Save MidRun(int spoons) => LevelEventVerbs.OnMap.With(StartRun).With(DBKeys.DiceSpoonCount, spoons);

    /// <summary>The same, with a board of its own, the token on <paramref name="token"/>.</summary>
    public static Save WithBoard(this Save save, DiceEventPlayScript.RewardObjectStruct[] board, int token = 0) =>
        save.With(() =>
        {
            SPrefs.SetString("DiceEventBoardData", Newtonsoft.Json.JsonConvert.SerializeObject(board));
            SPrefs.SetInt("DiceEventPlayerPosition", token);
            SPrefs.SetString("DiceEventBoardLastSetDate", GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        });

    extension(HeadlessGame game)
    {
        /// <summary>Opens the board from its map button.</summary>
        public HeadlessGame OpenDiceBoard() => game.OpenEvent(DiceEventStartCheck.Key).Wait(1);
    }

    private static void StartRun()
    {
        // The weekly window ends at the next Monday's midnight.
        var today = GameUtilities.Now.Date;
        var windowEnd = today.AddDays(7 - ((int)today.DayOfWeek + 6) % 7);
        var timer = new CommonEventTimer { Run = DiceEventRecord.Run };
        timer.InitEventKeys();
        GlobalTimerScript.SetTimer(timer.EventDateKey, windowEnd);
        GlobalTimerScript.SetStartDateTime(timer.EventDateKey);
        SPrefs.SetString(timer.EventActiveStateKey, nameof(ActiveStatus.Yes));
    }
}
