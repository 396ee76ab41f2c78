using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Effects that cross the level, drawn in front of its header.</summary>
public static class PlayArea
{
    private const int InFrontOfHeader = Layers.Interface + 1;

    /// <summary>A node in the level's world whose parts are measured in design pixels.</summary>
    public static Node InPixels(params SceneObject?[] parts) =>
        new Node("Pixels", parts).Scaled(1 / KitchenSpace.PixelsPerUnit);

    /// <summary>Puts pieces into the scene, on a node of scale 1.</summary>
    public static Node Spawn(Vector2 at, params SceneObject?[] parts) =>
        new Node("Effect", new SortOrder(0, InFrontOfHeader), InPixels(parts)).At(at).Spawn();

    public static void Burst(Vector2 at, int sparkles = 10) => Spawn(at, Sparkles.Burst(sparkles)).Destroy(1);

    /// <summary>A piece springs up with a sparkle, stays a moment, and goes.</summary>
    public static void PopUp(Vector2 at, SceneObject piece, float seconds)
    {
        var effect = Spawn(at, Sparkles.Burst(8).Named("Sparkles"), piece).Scaled(0);
        Tween
            .Sequence(effect)
            .Append(effect.ScaleTo(1, 0.2f).Eased(Ease.OutBack))
            .AppendInterval(seconds - 0.35f)
            .Append(effect.ScaleTo(0, 0.15f).Eased(Ease.InBack))
            .Unscaled()
            .OnComplete(effect.Destroy);
    }

    /// <summary>Moves a node along the curve that a control point pulls out of the straight line.</summary>
    public static Tween CurveTo(this Node node, Vector2 control, Vector2 end, float seconds)
    {
        var start = node.Position;
        return Tween
            .Value(
                node,
                0,
                1,
                seconds,
                t => node.Position = GameUtilities.GetQuadraticCurvePoint(start, control, end, t)
            )
            .Eased(Ease.Linear);
    }

    /// <summary>Swells, then dips across to a target while it shrinks.</summary>
    public static Sequence SwellAndDip(
        this Node node,
        (float Scale, float Seconds) swell,
        Vector2 end,
        float depth,
        (float Scale, float Seconds) flight
    ) =>
        Tween
            .Sequence(node)
            .Append(node.ScaleTo(swell.Scale, swell.Seconds).Eased(Ease.OutBack))
            .Append(node.JumpTo(end, -depth, 1, flight.Seconds).Eased(Ease.InSine))
            .Join(node.ScaleTo(flight.Scale, flight.Seconds).Eased(Ease.InSine));
}
