namespace Brisketvale.Dev;

/// <summary>The daily tasks and the achievements, as a player and a tester reach them.</summary>
public static class DailyVerbs
{
    /// <summary>Achievement counters saved before the game starts, by kind.</summary>
    public static Save WithAchievements(this Save save, params (Achievements Kind, int Amount)[] counters) =>
        save.With(() =>
            SPrefs.SetString(
                AchievementStaticClass.ProgressDictKey,
                SafeParsing.SafeWriteJson(counters.ToDictionary(counter => counter.Kind, counter => counter.Amount))
            )
        );

    extension(HeadlessGame game)
    {
        public HeadlessGame OpenTaskBoard() => game.Tap("Tasks").Wait(1.5);

        public HeadlessGame OpenAchievements() => game.BringIntoView("Trophies").Tap("Trophies").Wait(1.5);

        /// <summary>Today's rows on the board, in order.</summary>
        public string[] TaskRows() =>
            game.Get(() => DailyTaskMaster.instance!.Rows.Select(row => row.Template.Name).ToArray());

        /// <summary>Brings the progress of today's row <paramref name="row"/> to its target.</summary>
        public HeadlessGame CompleteTask(int row) =>
            game.Run(() =>
            {
                var task = DailyTaskMaster.instance!.Rows.ElementAt(row);
                MyDB.SETDATA(task.MyKey, (int)task.TargetValue);
                task.InitTask();
            });
    }
}
