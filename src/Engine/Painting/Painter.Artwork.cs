using SkiaSharp;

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
        Prepare(place, tint, grey);
        paint.IsAntialias = !place.IsUpright;
        if (fill.IsPartial)
            DrawShare(baked, place, fill);
        else
            canvas.DrawImage(baked.Image, baked.AreaWithin(place.Size), Baked.Smooth, paint);
    }

    private void DrawShare(Baked baked, in Placement place, Fill fill)
    {
        canvas.Scale(place.Size.X / baked.Size.X, place.Size.Y / baked.Size.Y);
        paint.Shader = baked.Shader;
        if (fill.IsWedge)
            DrawWedge(new(0, 0, baked.Size.X, baked.Size.Y), fill);
        else
        {
            var share = fill.Of(new(Vector2.Zero, baked.Size));
            canvas.DrawRect(share.X, baked.Size.Y - share.Max.Y, share.Width, share.Height, paint);
        }
        paint.Shader = null;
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
        Prepare(place, tint, grey);
        // Smoothed edges would show as seams between the cells.
        paint.IsAntialias = false;
        var from = slices.Cut(picture.Size, baked.Size);
        var to = from.Stretched(place.Size, (rests ? Vector2.Round(unstretched) : unstretched) / baked.Size);
        for (var cell = 0; cell < SliceGrid.Cells; cell++)
            if (to[cell] is { Width: > 0, Height: > 0 } target)
                canvas.DrawImage(baked.Image, from[cell], target, Baked.Smooth, paint);
    }

    private void Prepare(in Placement place, Color tint, bool grey)
    {
        canvas.SetMatrix(place.SkiaMatrix);
        var color = tint.ToSkia();
        paint.Color = color;
        paint.ColorFilter = Tints.Filter(color, grey);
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
