using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>The Skip button that tutorials and hints show in a lower corner.</summary>
public static class TutorialSkip
{
    // Holds the longest of the languages' words at the button's own text size, so that none reads smaller.
    private const float Width = 420;
    private const float Height = 96;
    private const float EdgeRoom = 20;

    /// <summary>The button's size.</summary>
    public static readonly Vector2 Size = new(Width, Height);

    /// <summary>The button in the lower right corner.</summary>
    public static Button Create(Action? onClick) =>
        Ui.BlueButton("Skip", onClick, Width, Height).Anchored(Anchor.BottomRight, -(EdgeRoom + Width / 2), 70);

    /// <summary>Markers at its two ends, for keeping it on the screen.</summary>
    public static Node[] Ends() => [new Node("Edge").At(-Width / 2, 0), new Node("Edge").At(Width / 2, 0)];
}
