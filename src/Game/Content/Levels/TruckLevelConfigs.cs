/*
 * Keeps one truck's levels in three parallel lists, one per sub-level, filled when the component
 * is created and refilled when another truck is asked for. GetLevelData turns a level number into
 * a place within its truck and reads the list of the sub-level. Separately, OnStart checks the
 * saved data of every truck to see whether the whole game is done.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>Holds the level definitions of the truck that the map shows, and notices when every level is done.</summary>
public sealed class TruckLevelConfigs : Component
{
    public static TruckLevelConfigs instance = null!;

    /// <summary>
    /// Index 0 is the truck's first level. A level without a definition is kept as null, so that
    /// those after it keep their places.
    /// </summary>
    public List<LevelConfig?> CurrentTruckLevelData1 { get; } = [];
    public List<LevelConfig?> CurrentTruckLevelData2 { get; } = [];
    public List<LevelConfig?> CurrentTruckLevelData3 { get; } = [];
    public int LoadedTruck { get; private set; }
    public bool IsAllLevelCompleted { get; private set; }

    private static TrucksLevelMaintain Trucks => TrucksLevelMaintain.instance;

    public void LoadTruckLevelData(int truck)
    {
        // A repeated request neither rereads the definitions nor raises the update.
        if (truck == LoadedTruck)
            return;
        LoadedTruck = truck;
        for (var subLevel = 1; subLevel <= LevelConfig.SubLevels; subLevel++)
        {
            // Never null here, because the loop runs over 1 to 3 and DefinitionsOf has a list for
            // each. A higher SubLevels needs a further list and case there.
            var definitions = DefinitionsOf(subLevel)!;
            definitions.Clear();
            // The start is exclusive and the end inclusive: 40 and 80 would load levels 41 to 80,
            // with 41 at index 0.
            for (var level = Trucks.CurrentTruckStart(truck) + 1; level <= Trucks.CurrentTruckLevelsEnd(truck); level++)
                definitions.Add(LevelConfig.Load(level, subLevel));
        }
        AzureTruckHelper.Raise_OnEventDataUpdate(truck);
    }

    /// <summary>The loaded truck's definition at the place that <paramref name="level"/> has in its own truck.</summary>
    public LevelConfig? GetLevelData(int level, int subLevel) =>
        DefinitionsOf(subLevel)?.ElementAtOrDefault(Trucks.GetCalculatedLevelUnder40(level) - 1);

    /// <summary>
    /// A truck without saved data counts as unfinished. The static flag is only ever raised here,
    /// while the property follows each check.
    /// </summary>
    public void CheckAllLevelCompletedStatus()
    {
        IsAllLevelCompleted = Enumerable
            .Range(1, Trucks.TruckNames.Length)
            .All(truck => GameDataSave.instance.GetTruckData(truck)?.AreAllLevelCompleted() == true);
        if (IsAllLevelCompleted && !StaticGameVariables.IsAllLevelCompleted)
            StaticGameVariables.IsAllLevelCompleted = true;
    }

    protected override void OnCreated()
    {
        Singleton.Register(ref instance, this);
        if (CurrentTruckLevelData1.Count == 0)
            LoadTruckLevelData(AlwaysAliveScript.instance.CurrentTruckIndex);
    }

    protected override void OnStart() => CheckAllLevelCompletedStatus();

    private List<LevelConfig?>? DefinitionsOf(int subLevel) =>
        subLevel switch
        {
            1 => CurrentTruckLevelData1,
            2 => CurrentTruckLevelData2,
            3 => CurrentTruckLevelData3,
            _ => null,
        };
}
