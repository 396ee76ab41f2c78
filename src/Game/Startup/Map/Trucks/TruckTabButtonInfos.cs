/*
 * Gathers what a truck's tab needs into one value and derives the tab's state from it. Of reads
 * the player's progress at the moment of the call, so a kept value doesn't follow later changes.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>What a truck's tab shows.</summary>
/// <param name="TruckStart">The level before the truck's first.</param>
/// <param name="TruckLimit">The truck's last level.</param>
public readonly record struct TruckTabButtonInfos(
    int TruckIndex,
    string TruckName,
    int CurrentKeys,
    bool IsTruckAvailable,
    int TruckStart,
    int TruckLimit,
    bool IsTruckLocked,
    Picture TruckSprite,
    bool IsActiveTruck
)
{
    /// <summary>
    /// The order settles overlaps: a locked truck that isn't available is Locked, not Download.
    /// With 4 as the newest truck and all available, 5 is Locked, 4 Active and 3 UnLocked.
    /// </summary>
    public AllTruckTabInitializer.TruckTabButtonState State =>
        IsTruckLocked ? AllTruckTabInitializer.TruckTabButtonState.Locked
        : !IsTruckAvailable ? AllTruckTabInitializer.TruckTabButtonState.Download
        : IsActiveTruck ? AllTruckTabInitializer.TruckTabButtonState.Active
        : AllTruckTabInitializer.TruckTabButtonState.UnLocked;

    public static TruckTabButtonInfos Of(int truck)
    {
        // Both checks must pass; a truck that is on the device but fails the second shows as
        // Download.
        var isAvailable = Journey.IsOnDevice(truck) && DBKeys.IsNewTruck_Bundle_Download_OnCurrentVersion(truck);
        return new(
            truck,
            $"{truck} {Tr(Journey.Trucks.CurrentTruckName(truck))}",
            Journey.Keys,
            isAvailable,
            Journey.Trucks.CurrentTruckStart(truck),
            Journey.Trucks.CurrentTruckLevelsEnd(truck),
            IsTruckLocked: truck > Journey.NewestTruck,
            TruckArt.Truck(truck),
            IsActiveTruck: isAvailable && truck == Journey.NewestTruck
        );
    }
}
