namespace Brisketvale.Game;

/// <summary>The overlay that explains what keys are for.</summary>
public static class KeyHint
{
    public static Node Create()
    {
        var steps = Row(
            8,
            Step("icons/star", "Win levels that carry a key"),
            Arrow(),
            Step("icons/key", "Collect all of the truck's keys"),
            Arrow(),
            Step("icons/truck", "Unlock the next truck!")
        );
        var content = Column(
            72,
            Text(Style.Title.OfSize(96).Coloured(Palette.Gold), "Keys", 900),
            steps,
            Text(Style.Count, "Tap to continue", 900)
        );
        return HintInfo.Create(content).Named(nameof(KeyHint)).Node;
    }

    private static Node Step(string icon, string sentence) =>
        Column(
            0,
            Icon("effects/glow", 380).With(Icon(icon, 250)),
            Text(Style.Count.OfSize(48).Wrapping(), sentence, 480, 190)
        );

    private static Node Arrow() => new Node("Arrow", Icon("icons/arrow-right", 110).At(0, 95)).Sized(110);
}
