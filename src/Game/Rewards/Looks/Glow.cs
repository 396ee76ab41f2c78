using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>The light around a prize.</summary>
public static class Glow
{
    private static readonly AnimationSet Turning = new(
        new AnimationClip("Turn").Rotate("", (0, 0), (24, -360)).Looping()
    );

    public static Image Halo(float size) =>
        Icon("effects/glow", size).Set(halo => halo.Color = Palette.Gold.WithAlpha(0.7f));

    public static Image Rays(float size) =>
        Icon("effects/rays", size)
            .Set(rays => rays.Color = Palette.Gold.WithAlpha(0.45f))
            .With(new Animator(Turning) { IsUnscaled = true });

    /// <summary>"Dimmer": rays on a dark screen that takes every press. Animations fade it as one.</summary>
    public static Node Limelight() =>
        new(
            "Dimmer",
            new OpacityGroup(),
            Backdrop.Create().Set(dim => (dim.Alpha, dim.CatchesPresses) = (Backdrop.UnderWords, true)),
            Rays(1300).At(0, -60)
        );

    /// <summary>The shower of sparks out of an opening chest. It plays when shown.</summary>
    public static Particles Fountain() =>
        Sparkles
            .Burst(60)
            .Set(sparks => (sparks.Speed, sparks.Size, sparks.Life) = ((500, 1400), (30, 70), (0.6f, 1.2f)))
            .Set(sparks => (sparks.Spread, sparks.Gravity) = (150, 500))
            .Hidden();
}
