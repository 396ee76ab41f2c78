/*
 * Lists shots of truck downloads, from the offer through progress to a full storage and an update.
 * Most start from the Missing save and call Offer, which waits for the truck list and offers the
 * newest truck; a tap then picks that truck or all of them. The last two download everything from
 * the settings instead.
 */
namespace Brisketvale.Dev;

/// <summary>The screens of truck downloads.</summary>
public sealed class DownloadShots : IShots
{
    private static Save Missing => Saves.OnMap(91).WithHostedTrucks(12_500_000);

    /// <summary>
    /// The wait after a tap picks the moment: 0.55 seconds shows a truck on its way, while the
    /// update shot waits 2 seconds before it goes on. The storage shot sets the free megabytes to 1
    /// through Before, ahead of the offer. The bounce shot sets the card's scale by hand and draws
    /// one frame; Single throws unless exactly one child is named "ui/panel-bubble".
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("download-choice", Missing, game => Offer(game)),
            new("download-progress", Missing, game => Offer(game).Tap("This Truck").Wait(0.55)),
            new("download-all", Missing, game => Offer(game).Tap("All Trucks").Wait(1)),
            new(
                "download-storage",
                Missing.Before(() => Phone.Platform.Bundles.SimulatedFreeMegabytes = 1),
                game => Offer(game).Tap("This Truck").Wait(1)
            ),
            new(
                "download-update",
                Missing,
                game =>
                    Offer(game)
                        .Tap("This Truck")
                        .Wait(2)
                        .Run(() =>
                        {
                            // The list doesn't follow this entry by itself here: ReloadData comes
                            // after the change, and one more frame draws the result.
                            TruckUpdatesData.TruckUpdateDatas[6] = 1;
                            AllTruckTabInitializer.instance!.ReloadData();
                        })
                        .Frames(1)
            ),
            new(
                "download-settings",
                Saves.OnMap(7).WithHostedTrucks(12_500_000),
                game => game.SettleOnMap().Tap("SettingsButton").Tap("DownloadAll").Wait(2.6)
            ),
            // The card that follows the downloads at the top of its bounce, as it opens or a truck is done.
            new(
                "download-settings-bounce",
                Saves.OnMap(7).WithHostedTrucks(12_500_000),
                game =>
                    game.SettleOnMap()
                        .Tap("SettingsButton")
                        .Tap("DownloadAll")
                        .Wait(2.6)
                        .Run(() =>
                            AllTruckDownloaderPop
                                .instance!.Node.Children.Single(node => node.Name == "ui/panel-bubble")
                                .Scale = new(1.2f)
                        )
                        .Frames(1)
            ),
        ];

    private static HeadlessGame Offer(HeadlessGame game) => game.AwaitTruckList().OfferNewestTruck();
}
