namespace Brisketvale.Game.Content;

/// <summary>One truck of the <see cref="TruckTable"/>. Its name is a translation key.</summary>
public sealed record TruckInfo(TruckLimit Levels, string Name, string TabPicture);

/// <summary>The game's trucks, as trucks.csv lists them. Each truck's levels follow on from those of the one before.</summary>
public static class TruckTable
{
    public const string File = "trucks/trucks.csv";

    public static IReadOnlyList<TruckInfo> All => field ??= Parse(ContentTable.Read(File));

    /// <summary>The content folder of a truck, such as "trucks/07".</summary>
    public static string FolderOf(int truck) => $"trucks/{truck:00}";

    public static List<TruckInfo> Parse(IEnumerable<ContentRow> rows)
    {
        List<TruckInfo> trucks = [];
        var lastLevel = 0;
        foreach (var row in rows)
        {
            var number = trucks.Count + 1;
            if (row.Int("Truck") != number)
                throw row.Fault($"truck {number} must come next");
            var levels = new TruckLimit(number, lastLevel + 1, lastLevel += row.Int("Levels"));
            trucks.Add(new(levels, row.Text("Name"), row.Text("Picture")));
        }
        return trucks;
    }
}
