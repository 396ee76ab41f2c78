namespace Brisketvale.Game.Guidance;

/// <summary>A sheet of one colour with an oval cut out over each of some nodes, for as long as they show.</summary>
public sealed class Spotlights(params Node[] lights) : Graphic
{
    protected override void Draw(Painter painter, Rect rect, in Matrix3x2 toScreen, Color tint) =>
        painter.DrawBoxAround(lights.Where(light => light.IsShown).Select(AreaOf), rect, toScreen, tint);

    private Rect AreaOf(Node light) =>
        Rect.Around(Node.ToLocal(light.Position), light.Size * light.WorldScale / Node.WorldScale);
}
