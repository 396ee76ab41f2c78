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
        /// <param name="isHuman">Plays at a person's pace rather than the solver's.</param>
        public (bool IsWon, string Report) Solve(
            int level,
            int subLevel,
            Func<LevelConfig, LevelConfig>? change = null,
            bool isHuman = false
        )
        {
            var (isWon, report, _, _, _) = game.Measure(level, subLevel, change, isHuman);
            return (isWon, report);
        }

        /// <summary>Plays as <see cref="Solve"/> does, and keeps when the level's score grew.</summary>
        /// <returns>Whether a special rule lost the level, each gain's second of game time and the score after it, and the seconds left on the clock.</returns>
        public (
            bool IsWon,
            string Report,
            bool IsRuleBroken,
            (float Second, int Score)[] Gains,
            int SecondsLeft
        ) Measure(int level, int subLevel, Func<LevelConfig, LevelConfig>? change = null, bool isHuman = false)
        {
            // A person is taught as any player is, and reads and follows the tutorials.
            AutoPlayModule.IsAutoPlayRunning = true;
            AutoPlayModule.IsMeetingTutorials = isHuman;
            var reader = isHuman ? new TutorialReader() : null;
            var config = LevelConfig.Load(level, subLevel)!;
            game.Until(() => GameDataSave.instance.IsAllDataLoaded).FetchTruck(config.TruckNo);
            BuyEssentials(config);
            game.LoadLevel(level, subLevel, change);
            if (!isHuman)
                game.Until(() => Level.isGameStarted);
            AutoPlayLevel.instance!.pace = isHuman ? new() : null;
            AutoPlayLevel.instance.StartAutoPlay();
            List<(float, int)> gains = [];
            var frames = 0;
            for (; !IsWon && !IsLost && frames < LongestLevelSeconds * Time.StepsPerSecond; frames++)
            {
                Phone.Step();
                reader?.Look();
                var score = Level.GetCurrentAchievedValue();
                if (score > (gains.Count > 0 ? gains[^1].Item2 : 0))
                    gains.Add((Level.gameTime, score));
            }
            var report = $"{Verdict()}, {Figures()}, {frames / Time.StepsPerSecond} s";
            var isRuleBroken =
                IsLost
                && ExtraChanceScript.instance!.currentTypeSelected is ExtraChanceScript.ExtraChanceType.Constraint;
            return (
                IsWon,
                report,
                isRuleBroken,
                [.. gains],
                Level.IsTimed ? Math.Max(0, Level.mainconstraintvalue) : 0
            );
        }
    }

    /// <summary>
    /// A player at a level who has yet to meet what it teaches: the first level's lesson and the boosters', each at its
    /// own level, and in the first truck the first burn's, which a person has met by its end.
    /// </summary>
    public static Save BeforeAsPerson(int level) =>
        TutorialVerbs
            .AboutToLearn(level, TutorialKeys.FirstLevel)
            .WithUnseen(TutorialKeys.Candy)
            .WithUnseen(TutorialKeys.InstaServe)
            .WithUnseen(TutorialKeys.MagicBooster)
            .With(() =>
            {
                if (TruckTable.All[0].Levels.Holds(level))
                    SPrefs.DeleteKey(TutorialKeys.FoodBurn);
            });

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
            _ => $"LOST on {Level.MyLevel.specialConstraint.ToString()}",
        };

    private static string Figures()
    {
        var level = Level.MyLevel;
        var score = $"{Level.GetCurrentAchievedValue()}/{level.targetValue} {level.levelTarget.ToString()}";
        return Level.IsTimed
            ? $"{score}, {Math.Max(0, Level.mainconstraintvalue) * 100 / level.constraintValue}% of the time left"
            : score;
    }
}
