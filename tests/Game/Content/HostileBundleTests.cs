/*
 * Offers the game a series of truck bundles that it must refuse, then a good one that it must
 * accept. Each case pairs an action that changes what the host serves with a piece of the reason
 * expected in the log. A refusal has to be reported once, leave the cache empty and keep the truck
 * on offer, so the next case can start from the same popup.
 */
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
                // A first cook time of 0 makes a table that parses but breaks the range rule for
                // its values.
                var raw = items.Replace("7 5 3", "0 5 3");
                byte[] Truck(params (string, string)[] files) => Zip(files);
                (Action Host, string Why)[] hostile =
                [
                    (() => Host("truck6", Truck(("kitchen.json", "{ ]"), ("items.csv", items))), "kitchen.json"),
                    (() => Host("truck6", Truck(("kitchen.json", kitchen), ("items.csv", "Id\n\"x"))), "items.csv"),
                    (() => Host("truck6", Truck(("kitchen.json", kitchen))), "it holds no items.csv"),
                    (
                        () => Host("truck6", Truck(("kitchen.json", kitchen), ("items.csv", raw))),
                        "CookTime 0 is outside"
                    ),
                    (() => List("truck6", Convert.ToHexStringLower(new byte[32])), "not the bundle that the host's"),
                    (() => Host("truck6", Bomb(kitchen, items)), "too large"),
                ];
                // Shows that the replacement found its text; otherwise the CookTime case would
                // host a valid table.
                Assert.NotEqual(items, raw);
                var reports = new List<string>();
                Log.Written += (_, message, _) =>
                {
                    if (message.StartsWith("Truck 6 was not downloaded"))
                        reports.Add(message);
                };
                game.AwaitTruckList();
                foreach (var (host, why) in hostile)
                {
                    // Hosting the good bundle first gives the cases a common start. The mislisted
                    // case depends on it, as it changes only the listing and leaves the bundle
                    // alone.
                    Host("truck6", good);
                    host();
                    reports.Clear();
                    // The 30 seconds after the popup is closed leave time for a second attempt, so
                    // a count of one shows that the game does not retry by itself.
                    game.OfferNewestTruck().Tap("This Truck").UntilSees("No Internet").Tap("OK").Wait(30);
                    Assert.True(reports.Count == 1 && reports[0].Contains(why), string.Join(" / ", reports));
                    Assert.Empty(Cached);
                    Assert.False(AssetBundleDownloader.IsAvailableInLocal(6));
                }
                // After all those refusals a good bundle must still go through, so a refusal may
                // not block the truck for good.
                Host("truck6", good);
                game.OfferNewestTruck().Tap("This Truck").Wait(2).DoesNotSee("Downloading");
                Assert.True(AssetBundleDownloader.IsAvailableInLocal(6));
                Assert.Single(Cached);
            }
        );

    /// <summary>A truck's files, and a file of zeros that unpacks to 400 MB from a few hundred kilobytes.</summary>
    private static byte[] Bomb(string kitchen, string items)
    {
        var archive = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block has to end before
        // the bytes are taken. ToArray still works on the closed stream.
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
        {
            (string Path, string Text)[] files = [("kitchen.json", kitchen), ("items.csv", items)];
            foreach (var (path, text) in files)
            {
                using var file = zip.CreateEntry(path).Open();
                file.Write(Encoding.UTF8.GetBytes(text));
            }
            // An archive being created allows one open entry at a time, which is why the loop
            // above closes its entries before this one opens.
            using var zeros = zip.CreateEntry("backdrop.svg", CompressionLevel.SmallestSize).Open();
            var block = new byte[1_000_000];
            // 400 blocks of 1,000,000 zeros make 400,000,000 bytes, written in pieces so that the
            // test never holds them unpacked.
            for (var megabyte = 0; megabyte < 400; megabyte++)
                zeros.Write(block);
        }
        return archive.ToArray();
    }
}
