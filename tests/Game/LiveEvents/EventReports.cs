namespace Brisketvale.Tests;

/// <summary>
/// The reports of a run of an event, as the report tests play them: each run starts twice, reaches a target, and ends
/// twice, on the seventh level's map on a Friday. The lines are the reports' texts after the event's name.
/// </summary>
internal static class EventReports
{
    private const string Where = "Level=1 SubLevel=1 ReachLevel=7 ReachSubLevel=1";

    public static string Started(int level, string paid = "") =>
        $"Event_Start=1 Event_Start_Level={level} WeekDay=Friday {Where}{paid} ISTester=0";

    public static string Reached(string target, string paid = " Coin=12", string how = "") =>
        $"WeekDay=Friday Target={target} {Where}{paid}{how} Playedlevel=2 ISTester=0";

    public static string Ended(string target = "", string paid = "", string played = " Playedlevel=2") =>
        $"Event_Complete=1 Event_Complete_Level=1 WeekDay=Friday{target} {Where}{paid}{played} ISTester=0";

    /// <summary>One event's run, and the reports it must send, in order.</summary>
    public sealed record Run(
        string Name,
        Action Start,
        Action<List<RewardDataType>> Reach,
        Action End,
        string[] Reports
    );

    /// <summary>
    /// Plays each run with 4 levels counted before its start and 2 after, and checks its reports and that its end
    /// forgets the levels played.
    /// </summary>
    public static void Check(HeadlessGame game, params Run[] runs)
    {
        foreach (var (name, start, reach, end, reports) in runs)
        {
            var played = ByteBrewEventsHeader.PlayedLevelKey(name);
            MyDB.SETDATA(played, 4);
            start();
            start();
            MyDB.SETDATA(played, 2);
            reach([new(RewardType.Coin, 5), new(RewardType.Coin, 7)]);
            end();
            end();
            Assert.Equal(string.Join("\n", reports), string.Join("\n", game.Reported(name)));
            Assert.Equal(0, MyDB.GetIntData(played));
        }
    }
}
