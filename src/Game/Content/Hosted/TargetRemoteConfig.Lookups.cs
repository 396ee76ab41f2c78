/*
 * Answers questions about one sub-level from the rows in CookingLevels. Each lookup goes through
 * RowOf, and most take the caller's current value and hand it back when no row matches, so a level
 * whose truck is not loaded keeps its own settings. Once a row is found its value wins even when
 * it is 0, except for the burn time.
 */
namespace Brisketvale.Game.Content;

public sealed partial class TargetRemoteConfig
{
    public LevelTarget GetLevelTarget(int level, int subLevel, LevelTarget current) =>
        RowOf(level, subLevel)?.levelTarget ?? current;

    public int GetLevelTargetValue(int level, int subLevel, int current) =>
        RowOf(level, subLevel)?.targetValue ?? current;

    public MainConstraint GetMainConstraint(int level, int subLevel, MainConstraint current) =>
        RowOf(level, subLevel)?.mainConstraint ?? current;

    public int GetMainConstraintValue(int level, int subLevel, int current) =>
        RowOf(level, subLevel)?.constraintValue ?? current;

    public SpecialConstraint GetSpecialConstraint(int level, int subLevel, SpecialConstraint current) =>
        RowOf(level, subLevel)?.specialConstraint ?? current;

    public float GetfirstCustomerSpawnTime(int level, int subLevel, float current) =>
        RowOf(level, subLevel)?.firstCustomerSpawnTime ?? current;

    /// <summary>
    /// A found row answers 0 whatever current is; current comes back only without a row.
    /// </summary>
    public int GetInitialCustomerSpawns(int level, int subLevel, int current) =>
        RowOf(level, subLevel)?.initialCustomerSpawns ?? current;

    public float GetCustomerWaitTime(int level, int subLevel, float current) =>
        RowOf(level, subLevel)?.customerWaitTime ?? current;

    public float GetNextCustomerTime(int level, int subLevel, float current) =>
        RowOf(level, subLevel)?.nextCustomerTime ?? current;

    public int GetGems(int level, int subLevel, int current) => RowOf(level, subLevel)?.gemsReward ?? current;

    /// <summary>
    /// A burn time below 1 counts as not given: with a current of 8, a row with 0 gives 8 and a row
    /// with 5 gives 5.
    /// </summary>
    public int GetBurnTime(int level, int subLevel, int current) =>
        RowOf(level, subLevel) is { BurnTime: >= 1 } row ? row.BurnTime : current;

    public DifficultyType GetDifficulty(int level, int subLevel) =>
        RowOf(level, subLevel)?.difficulty ?? DifficultyType.Easy;

    public bool GetKey(int level, int subLevel) => RowOf(level, subLevel)?.Key ?? false;

    /// <exception cref="KeyNotFoundException">No row is for this sub-level.</exception>
    public int GetTruckNo(int level, int subLevel) =>
        RowOf(level, subLevel)?.TruckNo
        ?? throw new KeyNotFoundException($"Level {level}-{subLevel} has no target row.");

    /// <summary>
    /// Searches from the start, so of two rows for the same sub-level the one added first is used.
    /// </summary>
    private LevelConfigCooking? RowOf(int level, int subLevel) =>
        CookingLevels.Find(row => row.GlobleLevel == level && row.SubLevel == subLevel);
}
