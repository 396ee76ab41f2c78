namespace Brisketvale.Game;

/// <summary>The overlay that explains what keys are for.</summary>
public sealed class KeyHint : Component
{
    private Label levelText = null!;
    private Label keyText = null!;

    public static Node Create()
    {
        var hint = new KeyHint();
        var progress = Row(64, Pill("icons/star", 240, out hint.levelText), Pill("icons/key", 320, out hint.keyText));
        var steps = Row(
            8,
            Step("icons/star", "Win levels that carry a key"),
            Arrow(),
            Step("icons/key", "Collect all of the truck's keys"),
            Arrow(),
            Step("icons/truck", "Unlock the next truck!")
        );
        var content = Column(
            40,
            Text(Style.Title.OfSize(96).Coloured(Palette.Gold), "Keys", 900),
            steps,
            progress.With(hint),
            Text(Style.Count, "Tap to continue", 900)
        );
        return HintInfo.Create(content).Named(nameof(KeyHint)).Node;
    }

    protected override void OnEnabled() =>
        (levelText.Text, keyText.Text) = ($"{Journey.HighestLevel}", $"{Journey.Keys} / {Journey.KeysWanted}");

    private static Node Step(string icon, string sentence) =>
        Column(
            0,
            Icon("effects/glow", 380).With(Icon(icon, 250)),
            Text(Style.Count.OfSize(48).Wrapping(), sentence, 480, 190)
        );

    private static Node Arrow() => new Node("Arrow", Icon("icons/arrow-right", 110).At(0, 95)).Sized(110);
}
