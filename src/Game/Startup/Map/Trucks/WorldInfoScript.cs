namespace Brisketvale.Game.Startup;

/// <summary>The objects that stand for one truck on a world map.</summary>
public sealed record TruckImagesInfo(int truckId, Node houseImages, Node selectedImage, Node lockImage);

/// <summary>Looks up a truck's objects on a world map.</summary>
public sealed class WorldInfoScript(params TruckImagesInfo[] trucks) : Component
{
    public Node? GetSelectedImage(int truckIndex) =>
        Array.Find(trucks, truck => truck.truckId == truckIndex)?.selectedImage;
}
