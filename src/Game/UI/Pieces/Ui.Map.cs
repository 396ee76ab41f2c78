namespace Brisketvale.Game.UI;

public static partial class Ui
{
    /// <summary>A round button over its caption, for the edges of the map.</summary>
    public static Button MapButton(string icon, string sentence, Action? onClick, string? colour = null) =>
        Tappable(
            new Node(
                sentence,
                Icon(colour is null ? "ui/button-round" : $"ui/button-round-{colour}", 128)
                    .At(0, 14)
                    .With(Icon(icon, 76).At(0, 4)),
                // Captions sit close together along the edges: a long word may shrink further than other text.
                Plaque(Text(Style.Caption with { MinSize = 20 }, sentence, 124)).At(0, -54)
            ).Sized(152, 156),
            onClick
        );

    /// <summary>One burst of stars and sparkles whenever it is shown.</summary>
    public static Particles StarBurst(float reach) =>
        new Particles(Art.Get("effects/star"), Art.Get("effects/sparkle"))
        {
            Burst = 28,
            Speed = (reach, reach * 2.5f),
            Size = (32, 64),
            Spin = (-240, 240),
            Drag = 1.5f,
            Gravity = reach,
        }.Named("Stars");
}
