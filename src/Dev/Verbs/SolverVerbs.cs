namespace Brisketvale.Dev;

/// <summary>Letting the bot's solver play. The verbs run inside the game.</summary>
public static class SolverVerbs
{
    private const int LongestLevelSeconds = 600;

    private static GameController Level => LevelVerbs.Level;
    private static bool IsWon => GameCompleteManager.instance!.IsGameCompleted;
    private static bool IsLost => ExtraChanceScript.instance!.IsHoldingLevel;

    extension(HeadlessGame game)
    {
        /// <summary>Plays a level with the essential upgrades alone. There is no driver, so nothing rescues a loss.</summary>
        public (bool IsWon, string Report) Solve(
            int level,
            int subLevel,
            Func<LevelConfig, LevelConfig>? change = null
        ) => game.Measure(level, subLevel, change) is var run ? (run.IsWon, run.Report) : default;

        /// <summary>Plays as <see cref="Solve"/> does, and keeps when the level's score grew.</summary>
        /// <returns>Each gain's second of game time and the score after it, and the seconds left on the clock.</returns>
        public (
            bool IsWon,
            string Report,
            bool IsRuleBroken,
            (float Second, int Score)[] Gains,
            int SecondsLeft
        ) Measure(int level, int subLevel, Func<LevelConfig, LevelConfig>? change = null)
        {
            AutoPlayModule.IsAutoPlayRunning = true;
            var config = LevelConfig.Load(level, subLevel)!;
            game.Until(() => GameDataSave.instance.IsAllDataLoaded).FetchTruck(config.TruckNo);
            BuyEssentials(config);
            game.LoadLevel(level, subLevel, change).Until(() => Level.isGameStarted);
            AutoPlayLevel.instance!.StartAutoPlay();
            List<(float, int)> gains = [];
            var frames = 0;
            for (; !IsWon && !IsLost && frames < LongestLevelSeconds * Time.StepsPerSecond; frames++)
            {
                Phone.Step();
                if (Level.GetCurrentAchievedValue() is var score && score > (gains.Count > 0 ? gains[^1].Item2 : 0))
                    gains.Add((Level.gameTime, score));
            }
            var report = $"{Verdict()}, {Figures()}, {frames / Time.StepsPerSecond} s";
            var isRuleBroken = IsLost && ExtraChanceScript.instance!.currentTypeSelected is RuleBroken;
            return (
                IsWon,
                report,
                isRuleBroken,
                [.. gains],
                Level.IsTimed ? Math.Max(0, Level.mainconstraintvalue) : 0
            );
        }
    }

    private const ExtraChanceScript.ExtraChanceType RuleBroken = ExtraChanceScript.ExtraChanceType.Constraint;

    private static void BuyEssentials(LevelConfig level)
    {
        foreach (
            var item in Essentials
                .OwnedAt(level)
                .Where(item => GameDataSave.instance.GetItemStatus(level.TruckNo, item) == 0)
        )
            GameDataSave.instance.SaveItemUpgrade(level.TruckNo, item);
    }

    private static string Verdict() =>
        IsWon ? "won"
        : !IsLost ? "LOST by never ending"
        : ExtraChanceScript.instance!.currentTypeSelected switch
        {
            ExtraChanceScript.ExtraChanceType.Time => "LOST on time",
            ExtraChanceScript.ExtraChanceType.Customer => "LOST on customers",
            _ => $"LOST on {Level.MyLevel.specialConstraint}",
        };

    private static string Figures()
    {
        var level = Level.MyLevel;
        var score = $"{Level.GetCurrentAchievedValue()}/{level.targetValue} {level.levelTarget}";
        return Level.IsTimed
            ? $"{score}, {Math.Max(0, Level.mainconstraintvalue) * 100 / level.constraintValue}% of the time left"
            : score;
    }
}
