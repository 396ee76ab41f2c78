/*
 * Makes the glitter emitters that the level's effects share, either as one burst or as a trailing
 * stream. Both start from Glitter, which ignores the time scale, so sparkles still move while the
 * level is frozen.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The golden glitter that marks anything good, in design pixels.</summary>
public static class Sparkles
{
    public static Particles Burst(int count) =>
        Glitter().Set(glitter => (glitter.Burst, glitter.Speed) = (count, (140, 320)));

    /// <summary>
    /// Callers may override these values afterwards, as the booster flights do with Rate.
    /// </summary>
    public static Particles Stream() =>
        Glitter().Set(glitter => (glitter.Rate, glitter.Speed, glitter.LeavesTrail) = (14, (30, 90), true));

    private static Particles Glitter() =>
        new(Art.Get("effects/sparkle"), Art.Get("effects/star"))
        {
            Life = (0.35f, 0.7f),
            Size = (20, 40),
            Spin = (-200, 200),
            Drag = 2,
            Colors = [Palette.Gold, Color.White],
            IsUnscaled = true,
        };
}
