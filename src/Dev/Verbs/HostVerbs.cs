using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Brisketvale.Dev;

/// <summary>Stocks a game's own content host.</summary>
public static class HostVerbs
{
    /// <summary>Ends the game at truck 9, and hosts a copy of truck 2 for each truck from 6.</summary>
    public static Save WithHostedTrucks(this Save save, int bytes = 1_000_000)
    {
        var table = File.ReadLines(Path.Join(Project.Content, TruckTable.File)).Take(10);
        return (save with { HasOwnHost = true })
            .WithContent(TruckTable.File, string.Join('\n', table))
            .Before(() =>
            {
                foreach (var truck in AssetBundleDownloader.DownloadableTrucks)
                    Host(AssetBundleDownloader.BundleName(truck), TruckBundle(bytes));
            });
    }

    /// <summary>Puts a file on the host, from inside the game. A bundle is listed in the catalogue, as the build lists it.</summary>
    public static void Host(string name, byte[] bytes)
    {
        var path = Phone.Platform.Folder.PathOf($"host/{name}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        if (!name.Contains('/') && name != ContentHost.CatalogueName)
            List(name, Convert.ToHexStringLower(SHA256.HashData(bytes)));
    }

    /// <summary>Gives a bundle's SHA-256 in the host's catalogue, in place of any it had.</summary>
    public static void List(string name, string digest)
    {
        var catalogue = Phone.Platform.Folder.PathOf($"host/{ContentHost.CatalogueName}");
        var lines = File.Exists(catalogue) ? File.ReadAllLines(catalogue) : [];
        File.WriteAllLines(catalogue, [.. lines.Where(line => !line.EndsWith($"  {name}")), $"{digest}  {name}"]);
    }

    public static void Host(string name, string text) => Host(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Truck 2's kitchen and items, padded to a size.</summary>
    public static byte[] TruckBundle(int bytes)
    {
        (string, string)[] files = [Copy("kitchen.json"), Copy("items.csv")];
        var room = bytes - Zip([.. files, ("padding", "-")]).Length + 1;
        return Zip([.. files, ("padding", new('-', room))]);

        static (string, string) Copy(string file) =>
            (file, File.ReadAllText(Path.Join(Project.Content, "trucks/02", file)));
    }

    public static byte[] Zip(params (string Path, string Text)[] files)
    {
        var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
            foreach (var (path, text) in files)
            {
                using var entry = zip.CreateEntry(path, CompressionLevel.NoCompression).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        return archive.ToArray();
    }

    /// <summary>Downloads a truck that does not come with the game, as a player must before playing it.</summary>
    public static HeadlessGame FetchTruck(this HeadlessGame game, int truck)
    {
        if (
            !AssetBundleDownloader.DownloadableTrucks.Contains(truck) || AssetBundleDownloader.IsAvailableInLocal(truck)
        )
            return game;
        bool? isDone = null;
        CoroutineHandler.Instance.StartRoutine(AssetBundleDownloader.DownloadTruck(truck, done => isDone = done));
        game.Until(() => isDone is not null, what: $"truck {truck} to download");
        if (isDone == false)
            throw new PlayException($"Truck {truck} could not be downloaded.");
        TruckDownloader.Welcome(truck);
        return game.Until(() => GameDataSave.instance.IsTruckDataAvalible(truck), what: $"truck {truck}'s upgrades");
    }

    /// <summary>Opens the download choice of the newest truck, on a map that came up with the truck list.</summary>
    public static HeadlessGame OfferNewestTruck(this HeadlessGame game) =>
        game.Click(() =>
                AllTruckTabInitializer
                    .instance!.Tabs[Journey.NewestTruck - 1]
                    .Node.Children.Single(part => part.Name == "DownloadTruck")
            )
            .Wait(0.7);

    public static HeadlessGame AwaitTruckList(this HeadlessGame game) => game.UntilSees("Trucks").Wait(4);

    /// <summary>Downloads the newest truck from the truck list that a map of its levels comes up with, and goes to its start panel.</summary>
    public static HeadlessGame DownloadNewestTruck(this HeadlessGame game) =>
        game.AwaitTruckList()
            .OfferNewestTruck()
            .Tap("This Truck")
            .Until(() => AssetBundleDownloader.IsAvailableInLocal(Journey.NewestTruck))
            .Wait(1)
            .Escape()
            .Wait(2)
            .Escape()
            .Wait(1)
            .AwaitStartPanel();
}
