using Brisketvale.Game.Content;

namespace Brisketvale.Game.Startup;

/// <summary>A truck's pictures on the map. One without art of its own borrows the common pictures.</summary>
public static class TruckArt
{
    public static Picture MapBackdrop(int truck) => Own(truck, "map-backdrop") ?? Art.Get("scenes/backdrop-map");

    public static Picture Truck(int truck) =>
        Own(truck, "truck") ?? Art.Get(TrucksLevelMaintain.instance.GetTruckTabSprite(truck));

    private static Picture? Own(int truck, string picture) =>
        $"/{TruckTable.FolderOf(truck)}/{picture}" is var name && Art.Exists(name) ? Art.Get(name) : null;
}
