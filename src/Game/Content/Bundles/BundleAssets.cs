using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Content;

/// <summary>A bundle's files, laid over one folder of the game's content and no other.</summary>
public sealed class BundleAssets : IAssetSource
{
    private static readonly Dictionary<string, BundleAssets> mounted = [];

    private readonly string prefix;
    private readonly Bundle bundle;

    private BundleAssets(string folder, Bundle bundle) => (prefix, this.bundle) = ($"{folder}/", bundle);

    /// <summary>It stays mounted, because a picture is only read when it is first drawn.</summary>
    public static void Mount(string folder, Bundle bundle)
    {
        if (mounted.TryGetValue(folder, out var older))
            Assets.Unmount(older);
        Assets.Mount(mounted[folder] = new(folder, bundle));
    }

    /// <summary>Mounts a bundle that is not a truck's, and answers its folder.</summary>
    public static string MountByAddress(string address, Bundle bundle)
    {
        var folder = $"bundles/{address.Split('/')[^1]}";
        Mount(folder, bundle);
        return folder;
    }

    /// <summary>Answers with the bundle laid over its folder, and takes it away again.</summary>
    public static T While<T>(string folder, Bundle bundle, Func<T> read)
    {
        var assets = new BundleAssets(folder, bundle);
        Assets.Mount(assets);
        try
        {
            return read();
        }
        finally
        {
            Assets.Unmount(assets);
        }
    }

    public static void CloseAll()
    {
        foreach (var assets in mounted.Values)
            assets.bundle.Close();
    }

    /// <summary>
    /// One asset of a folder, or null: items from NAME.csv, a picture from NAME.svg, and a kitchen or any
    /// other record from NAME.json.
    /// </summary>
    public static T? Take<T>(string folder, string name)
        where T : class
    {
        var path = $"{folder}/{name}";
        if (typeof(T) == typeof(Picture))
            return Art.Exists($"/{path}") ? Art.Get($"/{path}") as T : null;
        if (typeof(T) == typeof(TruckUpgradeScriptables))
            return Assets.ReadText($"{path}.csv") is { } table ? ItemsOf($"{path}.csv", table) as T : null;
        if (Assets.ReadText($"{path}.json") is not { } json)
            return null;
        return typeof(T) == typeof(Node)
            ? KitchenBuilder.Build(KitchenDefinition.Parse($"{path}.json", truck: 0, json)) as T
            : Newtonsoft.Json.JsonConvert.DeserializeObject<T>(json);
    }

    public byte[]? Read(string path) =>
        path.StartsWith(prefix, StringComparison.Ordinal) ? bundle.Read(path[prefix.Length..]) : null;

    public IEnumerable<string> List(string folder) =>
        bundle
            .Paths.Select(path => prefix + path)
            .Where(path => folder == "" || path.StartsWith($"{folder}/", StringComparison.Ordinal));

    private static TruckUpgradeScriptables ItemsOf(string file, string table) =>
        new([.. ContentTable.Parse(file, table).Select(row => ItemTable.Parse(truck: 0, row))]);
}
