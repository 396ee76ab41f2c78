/*
 * Works out where the truck list must stand to show a truck, and has AllTruckTabInitializer.Slide
 * move it there. LastValue starts from the stored position and is replaced by each jump; storing a
 * position is left to SetTruckScrollTo.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>Slides the truck list to the newest truck.</summary>
public sealed class LastTruckScroller : Component
{
    public const string TruckListScrollerValue = "TruckListScrollerValue";
    public const float SlideSeconds = 0.5f;

    /// <summary>So many trucks are in view without scrolling.</summary>
    public const int TrucksInView = 2;

    private float LastValue;

    public static LastTruckScroller? instance
    {
        get => field.OrNull();
        private set;
    }

    private AllTruckTabInitializer List => Node.Require<AllTruckTabInitializer>();

    public Tween JumpToDestinationTab()
    {
        var (truck, end) = (Journey.NewestTruck, -List.GetScrollRect().MaxOffset);
        // The first two trucks need no scrolling. Positions run negative, so Max stops the slide
        // at the end of the content: an end of -2000 and a wanted -2300 give -2000.
        LastValue = truck <= TrucksInView ? 0 : Math.Max(end, GetContentAnchorPosition(truck));
        // The slide starts from the first tab, wherever the list stood before.
        return List.Slide(0, LastValue, SlideSeconds);
    }

    /// <summary>The list's position with this truck's tab in the middle.</summary>
    public float GetContentAnchorPosition(int truckId) =>
        (List.GetScrollRect().Node.Size.X - MyTruckButton.Width) / 2
        - (AllTruckTabInitializer.Gap + AllTruckTabInitializer.Pitch * (truckId - 1));

    public float GetLastValue() => LastValue;

    public void SetTruckScrollTo(float value) => MyDB.SETDATA(TruckListScrollerValue, value, GetTypeClass.FloatType);

    protected override void OnCreated()
    {
        instance ??= this;
        LastValue = MyDB.GetFloatData(TruckListScrollerValue);
    }
}
