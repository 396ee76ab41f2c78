namespace Brisketvale.Game;

/// <summary>
/// The Skip button that tutorials and hints show at the foot of the screen, left of its middle: clear of the map's
/// menu on the left and its level button, arrows and offer on the right.
/// </summary>
public static class TutorialSkip
{
    // Holds the longest of the languages' words at the button's own text size, so that none reads smaller.
    private const float Width = 420;
    private const float Height = 96;

    public static Button Create(Action? onClick) =>
        Ui.BlueButton("Skip", onClick, Width, Height).Anchored(Anchor.Bottom, -390, 70);

    /// <summary>Markers at its two ends, for keeping it on the screen.</summary>
    public static Node[] Ends() => [new Node("Edge").At(-Width / 2, 0), new Node("Edge").At(Width / 2, 0)];
}
