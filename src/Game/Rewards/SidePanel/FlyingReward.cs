using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>A reward in the air: its picture on a glow, trailing glitter, in front of everything that pays.</summary>
public sealed class FlyingReward : Component
{
    private const int AboveCounters = 8000;

    public Image Face = null!;

    /// <summary>Puts one into the world, at unit scale.</summary>
    public static FlyingReward Spawn(Picture? picture, Vector2 position, string amount = "")
    {
        var reward = new FlyingReward();
        var look = Look(picture, out reward.Face).With(Readout(Style.Count.OfSize(52), 260, text: amount).At(0, -70));
        reward.With(new SortOrder(AboveCounters, Layers.Flights), look).At(position).Node.Spawn();
        return reward;
    }

    /// <summary>For a node in the world: the same size on screen whatever the camera's zoom.</summary>
    public static Node Look(Picture? picture, out Image face) =>
        new Node(
            "Look",
            Sparkles.Stream().Set(trail => trail.Rate = 45).Sized(50),
            Icon("effects/glow", 210).Set(glow => glow.Color = Palette.Gold),
            Icon(picture, 120).Into(out face)
        ).Scaled(Screen.View.Height / Screen.Size.Y);

    /// <summary>Flies one arc, unscaled. A flight that is cut short ends like any other.</summary>
    public Task Jump(Vector2 to, float height, float seconds, float endScale) =>
        Tween
            .Sequence(Node)
            .Append(Node.JumpTo(to, height, 1, seconds))
            .Join(Node.ScaleTo(endScale, seconds).Eased(Ease.InQuad))
            .Unscaled()
            .Ended();
}
