/*
 * Fetches truck 6's bundle, damages the cached file in three ways, and checks after a restart that
 * the truck counts as absent and can be downloaded again from its popup.
 */
namespace Brisketvale.Tests;

public class DamagedBundleTests
{
    private static string[] Cached => Directory.GetFiles(Phone.Platform.Folder.PathOf("bundles"));

    [Fact]
    public void A_damaged_cached_truck_is_offered_for_download_again()
    {
        // Cut short, overwritten with noise, and emptied: each as a disk or a kill might leave it.
        Func<byte[], byte[]>[] damages =
        [
            bytes => bytes[..(bytes.Length / 2)],
            bytes => [.. bytes.Select(b => (byte)~b)],
            _ => [],
        ];
        Play(
            Saves.OnMap(91),
            game =>
            {
                foreach (var damage in damages)
                {
                    // Single also checks that the previous round's download left one file, not a
                    // second copy beside the damaged one.
                    var file = game.Run(() => game.FetchTruck(6)).Get(() => Cached.Single());
                    File.WriteAllBytes(file, damage(File.ReadAllBytes(file)));
                    // The damage is judged by a freshly started game, as the running one has
                    // already accepted the bundle.
                    game.Restart();
                    game.Run(() =>
                    {
                        game.AwaitTruckList();
                        Assert.False(AssetBundleDownloader.IsAvailableInLocal(6));
                        game.OfferNewestTruck()
                            .Tap("This Truck")
                            .Until(() => AssetBundleDownloader.IsAvailableInLocal(6));
                    });
                }
            }
        );
    }
}
