/*
 * Lays out three steps about keys above two pills that show the player's highest level and key
 * count. Create builds the nodes and keeps the two labels, and OnEnabled fills them from Journey
 * each time the component is enabled.
 */
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>The overlay that explains what keys are for.</summary>
public sealed class KeyHint : Component
{
    private Label levelText = null!;
    private Label keyText = null!;

    public static Node Create()
    {
        var hint = new KeyHint();
        var progress = Row(64, Pill("icons/star", 240, out hint.levelText), Pill("icons/key", 320, out hint.keyText));
        var steps = HintInfo.Steps(
            ("icons/star", "Win levels that carry a key"),
            ("icons/key", "Collect all of the truck's keys"),
            ("icons/truck", "Unlock the next truck!")
        );
        // The component rides on the progress row inside the column, while the returned root is
        // the node of HintInfo, which the top bar looks up after spawning it.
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
        (levelText.Text, keyText.Text) = (
            Numbers.Count(Journey.HighestLevel),
            $"{Numbers.Count(Journey.Keys)} / {Numbers.Count(Journey.KeysWanted)}"
        );
}
