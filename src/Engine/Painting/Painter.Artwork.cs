namespace Brisketvale.Engine;

public sealed partial class Painter
{
    private HashSet<int> places = [];
    private HashSet<int> lastPlaces = [];

    private void DrawWhole(IArtwork artwork, Rect rect, in Matrix3x2 toScreen, Color tint, bool grey, Fill fill)
    {
        var sight = Place(rect, toScreen, tint, out var place);
        if (sight == Sight.Near)
            Bakery.Ahead(artwork, place.Snapped().Size);
        if (sight != Sight.Shown)
            return;
        var rests = Settle(artwork, ref place);
        if (Bakery.Get(artwork, place.Size, exactly: rests) is not { } baked)
            return;
        // Only the part of the bake that holds anything is drawn.
        var drawn = baked.AreaWithin(place.Size);
        var stroke = Plain(StrokeKind.Image, place, tint) with { Grey = grey, Baked = baked };
        Add(
            fill.IsPartial ? stroke with { Kind = StrokeKind.Share, Fill = fill } : stroke with { Area = drawn },
            drawn
        );
    }

    private void DrawSliced(
        Picture picture,
        Slices slices,
        Rect rect,
        in Matrix3x2 toScreen,
        Color tint,
        bool grey,
        Fill fill
    )
    {
        var shown = fill.Of(rect);
        var sight = Place(shown, toScreen, tint, out var place);
        if (sight == Sight.None)
            return;
        var unstretched = picture.Size * slices.ScaleFor(picture.Size, rect.Size) * place.Size / shown.Size;
        if (sight == Sight.Near)
        {
            Bakery.Ahead(picture, unstretched);
            return;
        }
        var rests = Settle(picture, ref place);
        if (Bakery.Get(picture, unstretched, exactly: rests) is not { } baked)
            return;
        var from = slices.Cut(picture.Size, baked.Size);
        var to = from.Stretched(place.Size, (rests ? Vector2.Round(unstretched) : unstretched) / baked.Size);
        // Smoothed edges would show as seams between the cells.
        var stroke = Plain(StrokeKind.Sliced, place, tint) with
        {
            Antialias = false,
            Grey = grey,
            Baked = baked,
        };
        Add(stroke with { From = from, To = to }, place.Area);
    }

    /// <summary>
    /// What lies where something lay a frame ago is at rest: it is put on whole pixels and deserves a bake of its
    /// exact size. What moves glides between pixels and makes do with a bake that is near enough.
    /// </summary>
    private bool Settle(IArtwork artwork, ref Placement place)
    {
        var key = place.GetHashCode();
        places.Add(key);
        var rests = lastPlaces.Count == 0 || lastPlaces.Contains(key) || !Bakery.Holds(artwork);
        if (rests)
            place = place.Snapped();
        return rests;
    }

    private void RememberPlaces()
    {
        (places, lastPlaces) = (lastPlaces, places);
        places.Clear();
    }
}
