namespace Brisketvale.Game;

/// <summary>Knows which levels are hard, and which can be worked again once their whole truck is finished.</summary>
public sealed class ExtraShiftScript(IReadOnlyCollection<int> extraShiftLevels, IReadOnlyCollection<int> hardLevels)
    : Component
{
    /// <summary>From the second truck on, every fifth level has an extra shift. Every tenth level is hard.</summary>
    public ExtraShiftScript()
        : this(Every(5, fromTruck: 2), Every(10, fromTruck: 1)) { }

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

    private static int[] Every(int nth, int fromTruck) =>
        [
            .. Enumerable
                .Range(1, TruckTable.All[^1].Levels.EndLevel)
                .Where(level => level % nth == 0 && level >= TruckTable.All[fromTruck - 1].Levels.StartLevel),
        ];
}
