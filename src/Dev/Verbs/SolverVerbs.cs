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
        public (bool IsWon, string Report) Solve(int level, int subLevel, Func<LevelConfig, LevelConfig>? change = null)
        {
            AutoPlayModule.IsAutoPlayRunning = true;
            var config = LevelConfig.Load(level, subLevel)!;
            game.Until(() => GameDataSave.instance.IsAllDataLoaded).FetchTruck(config.TruckNo);
            BuyEssentials(config);
            game.LoadLevel(level, subLevel, change).Until(() => Level.isGameStarted);
            AutoPlayLevel.instance!.StartAutoPlay();
            var frames = 0;
            for (; !IsWon && !IsLost && frames < LongestLevelSeconds * Time.StepsPerSecond; frames++)
                Phone.Step();
            return (IsWon, $"{Verdict()}, {Figures()}, {frames / Time.StepsPerSecond} s");
        }
    }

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
