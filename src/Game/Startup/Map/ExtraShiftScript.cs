using Brisketvale.Game.Content;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>Knows which levels are hard, and which can be worked again once their whole truck is finished.</summary>
public sealed class ExtraShiftScript(IReadOnlyCollection<int> extraShiftLevels, IReadOnlyCollection<int> hardLevels)
    : Component
{
    /// <summary>The level tables mark both: an extra shift on its sub-level 3, a hard level by its grade.</summary>
    public ExtraShiftScript()
        : this(
            LevelsWhere(level => level.IsExtraShift),
            LevelsWhere(level => level.difficulty is DifficultyType.Hard or DifficultyType.SuperHard)
        ) { }

    public static ExtraShiftScript? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Every level of the truck last examined is fully won.</summary>
    public bool IsExtrashiftAllowOnLevelButton { get; private set; }

    public bool CheckForExtraShift_New(int levelNo) => extraShiftLevels.Contains(levelNo);

    public bool CheckHardLevel(int levelNo) => hardLevels.Contains(levelNo);

    public bool IsGiveExtraShift() => IsExtrashiftAllowOnLevelButton;

    /// <summary>A truck without a record counts as ready.</summary>
    public void TruckReadyForExtraShift(int truck)
    {
        var trucks = TrucksLevelMaintain.instance;
        var (before, last) = (trucks.CurrentTruckStart(truck), trucks.CurrentTruckLevelsEnd(truck));
        IsExtrashiftAllowOnLevelButton =
            GameDataSave.instance.GetTruckData(truck) is not { } record
            || Enumerable
                .Range(before + 1, last - before)
                .All(level => record.GetLevelStatus(level) == TruckData.SubLevels);
    }

    protected override void OnCreated() => instance ??= this;

    private static int[] LevelsWhere(Func<LevelConfig, bool> holds) =>
        [
            .. TruckTable
                .All.SelectMany(truck => LevelTable.AllOf(truck.Levels.TruckNo))
                .Where(holds)
                .Select(level => level.GlobleLevel)
                .Distinct()
                .Order(),
        ];
}
