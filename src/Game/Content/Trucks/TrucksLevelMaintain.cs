using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>Converts between trucks, level numbers and a level's place in its truck. Trucks count from 1.</summary>
public sealed class TrucksLevelMaintain(IReadOnlyList<TruckInfo> trucks) : Component
{
    /// <summary>So many trucks are in the package; the kitchens of the others are downloaded.</summary>
    public const int TrucksAvailableInLocal = 5;

    public static TrucksLevelMaintain instance = null!;

    public TrucksLevelMaintain()
        : this(TruckTable.All) { }

    /// <summary>Each truck's last level.</summary>
    public int[] TruckLevelLimit { get; } = [.. trucks.Select(truck => truck.Levels.EndLevel)];

    /// <summary>The level before each truck's first.</summary>
    public int[] TruckLevelStart { get; } = [.. trucks.Select(truck => truck.Levels.StartLevel - 1)];

    public string[] TruckNames { get; } = [.. trucks.Select(truck => truck.Name)];
    public string[] TruckTabSprites { get; } = [.. trucks.Select(truck => truck.TabPicture)];
    public float[] TruckTabDownloadSize =>
        field ??= [.. trucks.Select(truck => MyAssetBundleFileSize.PackedSize(truck.Levels.TruckNo))];
    public List<TruckLimit> TruckLimits { get; } = [.. trucks.Select(truck => truck.Levels)];
    public int MaxLoadTruck { get; init; } = trucks.Count;

    public TruckLimit? EndTruckData => TruckLimits.Find(limit => limit.TruckNo == MaxLoadTruck);

    public int CurrentTruckLevelsEnd(int truck) => Nearest(TruckLevelLimit, truck);

    public int CurrentTruckStart(int truck) => Nearest(TruckLevelStart, truck);

    public string CurrentTruckName(int truck) => Nearest(TruckNames, truck);

    public string GetTruckTabSprite(int truck) => TruckTabSprites.ElementAtOrDefault(truck - 1) ?? TruckTabSprites[^1];

    /// <summary>The truck that owns a level. Levels beyond the last belong to the last truck.</summary>
    public int GetCurrentTruckByTruckLevel(int level)
    {
        level = Math.Min(level, TruckLevelLimit[^1]);
        for (var truck = 1; truck <= TruckLevelLimit.Length; truck++)
            if (CurrentTruckStart(truck) - 1 <= level && level <= CurrentTruckLevelsEnd(truck))
                return truck;
        return 0;
    }

    /// <summary>A level's place in its truck, from 1.</summary>
    public int GetCalculatedLevelUnder40(int level) => level - CurrentTruckStart(GetCurrentTruckByTruckLevel(level));

    public TruckLimit GetTruckData(int truck) =>
        TruckLimits.Find(limit => limit.TruckNo == (truck == 0 ? 1 : truck)) ?? TruckLimits[^1];

    public int StartLevel(int truck) => GetTruckData(truck).StartLevel;

    public int EndLevel(int truck) => GetTruckData(truck).EndLevel;

    /// <summary>The truck that owns a level, but none after <see cref="MaxLoadTruck"/>.</summary>
    public int GetTruckNoFromLevel(int level)
    {
        level = Math.Clamp(level, 1, (EndTruckData ?? TruckLimits[^1]).EndLevel);
        return TruckLimits.First(limit => limit.Holds(level)).TruckNo;
    }

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    private static T Nearest<T>(T[] entries, int truck) => entries[Math.Clamp(truck, 1, entries.Length) - 1];
}
