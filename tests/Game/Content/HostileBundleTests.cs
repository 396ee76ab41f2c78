using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using static Brisketvale.Dev.HostVerbs;

namespace Brisketvale.Tests;

public class HostileBundleTests
{
    private static string[] Cached => Directory.GetFiles(Phone.Platform.Folder.PathOf("bundles"));

    [Fact]
    public void A_bundle_that_holds_garbage_or_is_not_the_listed_one_is_refused_once_and_offered_again() =>
        InGame(
            Saves.OnMap(91).WithHostedTrucks(),
            game =>
            {
                var good = TruckBundle(20_000);
                var kitchen = File.ReadAllText(Path.Join(Project.Content, "trucks/02/kitchen.json"));
                var items = File.ReadAllText(Path.Join(Project.Content, "trucks/02/items.csv"));
                var cheap = items.Replace("10 13 16", "-1000000 13 16");
                (string Case, Action Host)[] hostile =
                [
                    ("a garbage kitchen", () => Host("truck6", Zip(("kitchen.json", "{ ]"), ("items.csv", items)))),
                    ("garbage items", () => Host("truck6", Zip(("kitchen.json", kitchen), ("items.csv", "Id\n\"x")))),
                    ("no items", () => Host("truck6", Zip(("kitchen.json", kitchen)))),
                    (
                        "a price out of range",
                        () => Host("truck6", Zip(("kitchen.json", kitchen), ("items.csv", cheap)))
                    ),
                    ("another bundle", () => List("truck6", Convert.ToHexStringLower(new byte[32]))),
                    ("a zip bomb", () => Host("truck6", Bomb(kitchen, items))),
                ];
                Assert.NotEqual(items, cheap);
                var reports = new List<string>();
                Log.Written += (_, message, _) =>
                {
                    if (message.StartsWith("Truck 6 was not downloaded"))
                        reports.Add(message);
                };
                game.AwaitTruckList();
                var slowest = TimeSpan.Zero;
                Phone.AroundStep = step =>
                {
                    var clock = Stopwatch.StartNew();
                    step();
                    slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
                };
                foreach (var (name, host) in hostile)
                {
                    Host("truck6", good);
                    host();
                    reports.Clear();
                    game.OfferNewestTruck().Tap("This Truck").UntilSees("No Internet").Tap("OK").Wait(30);
                    Assert.True(reports.Count == 1, $"{name}: {string.Join(" / ", reports)}");
                    Assert.Empty(Cached);
                    Assert.False(AssetBundleDownloader.IsAvailableInLocal(6));
                }
                Host("truck6", good);
                game.OfferNewestTruck().Tap("This Truck").Wait(2).DoesNotSee("Downloading");
                Assert.True(AssetBundleDownloader.IsAvailableInLocal(6));
                Assert.Single(Cached);
                Console.WriteLine($"The slowest frame on the map took {slowest.TotalMilliseconds:0} ms.");
            }
        );

    /// <summary>A truck's files, and a file of zeros that unpacks to 400 MB from a few hundred kilobytes.</summary>
    private static byte[] Bomb(string kitchen, string items)
    {
        var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
        {
            (string Path, string Text)[] files = [("kitchen.json", kitchen), ("items.csv", items)];
            foreach (var (path, text) in files)
            {
                using var file = zip.CreateEntry(path).Open();
                file.Write(Encoding.UTF8.GetBytes(text));
            }
            using var zeros = zip.CreateEntry("backdrop.svg", CompressionLevel.SmallestSize).Open();
            var block = new byte[1_000_000];
            for (var megabyte = 0; megabyte < 400; megabyte++)
                zeros.Write(block);
        }
        return archive.ToArray();
    }
}
