using System.Collections.Concurrent;

namespace Brisketvale.Dev;

/// <summary>Plays every sub-level of some levels, on all cores.</summary>
public static class EveryLevel
{
    /// <summary>The sub-levels of a level share one game, since a launch costs more than playing them.</summary>
    /// <returns>What each sub-level gave, and a fault for each level whose game failed.</returns>
    public static (SortedDictionary<(int Level, int SubLevel), T> Results, List<string> Faults) Play<T>(
        string title,
        int[] levels,
        Func<int, Save> saveBefore,
        Func<HeadlessGame, int, int, T> play
    )
    {
        var results = new ConcurrentDictionary<(int, int), T>();
        var faults = Work.OnEach(
            title,
            levels,
            level =>
            {
                try
                {
                    HeadlessGame.Play(
                        saveBefore(level),
                        game =>
                        {
                            for (var subLevel = 1; subLevel <= LevelConfig.SubLevels; subLevel++)
                                results[(level, subLevel)] = play(game, level, subLevel);
                        }
                    );
                    return [];
                }
                catch (Exception failure)
                {
                    return [$"level {level}: {failure.Message}"];
                }
            }
        );
        return (new(results), faults);
    }
}
