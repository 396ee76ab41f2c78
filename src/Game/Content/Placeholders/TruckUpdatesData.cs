namespace Brisketvale.Game;

/// <summary>The content version of each truck.</summary>
[Placeholder]
public static class TruckUpdatesData
{
    public static Dictionary<int, int> TruckUpdateDatas { get; } = [];
}
