/*
 * Shows the map's backdrop together with the picture of the current truck. Create builds both
 * images and keeps them in the component's fields; when created, the component publishes itself as
 * the instance and shows the current truck. Later calls pass a truck number for backdrop and
 * truck, or a bare picture for a backdrop alone.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>The map's scenery, with the current truck parked in it.</summary>
public sealed class LS_BackgroundScript : Component
{
    private const float TruckSize = 7.2f;
    private static readonly Vector2 ParkingSpot = new(-4.2f, -0.3f);

    private Sprite backGroundRenderer = null!;
    private Image truck = null!;

    public static LS_BackgroundScript? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var scenery = new LS_BackgroundScript();
        return new Node(
            "Background",
            scenery,
            new Sprite().Named("Scenery").Into(out scenery.backGroundRenderer),
            Icon(picture: (Picture?)null, TruckSize).Named("Truck").At(ParkingSpot).Hidden().Into(out scenery.truck)
        );
    }

    /// <summary>A truck past the table's end gets the last one's scenery.</summary>
    public void UpdateBackGround(int truckID)
    {
        truckID = Math.Min(truckID, TruckTable.All.Count);
        // This overload hides the truck, so it has to run before the truck is shown again below.
        UpdateBackGround(TruckArt.MapBackdrop(truckID));
        truck.Picture = TruckArt.Truck(truckID);
        truck.Node.Show();
        // Brings a bounce that is still running to its end, so that the next one doesn't start
        // from a half-changed scale.
        truck.Node.KillTweens(complete: true);
        truck.Node.PunchScale(new Vector2(-0.015f, 0.03f), 0.6f, vibrato: 5);
    }

    /// <summary>Shows scenery without a truck.</summary>
    public void UpdateBackGround(Picture? sprite)
    {
        backGroundRenderer.Picture = sprite;
        truck.Node.Hide();
    }

    public void EnableBG(bool value) => Node.Active = value;

    protected override void OnCreated()
    {
        instance = this;
        UpdateBackGround(AlwaysAliveScript.instance.CurrentTruckIndex);
    }
}
