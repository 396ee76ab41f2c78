namespace Brisketvale.Game.UI;

/// <summary>Springy scale sequences, written as (scale, seconds) steps.</summary>
public static class ScaleSteps
{
    public static readonly (float, float)[] PopIn = [(1.03f, 0.25f), (0.99f, 0.15f), (1, 0.10f)];
    public static readonly (float, float)[] PopOut = [(1.03f, 0.10f), (1.05f, 0.05f), (0.3f, 0.10f)];

    /// <summary>A panel already open swells and settles, to show that it has changed.</summary>
    public static readonly (float, float)[] Bounce = [(1.03f, 0.25f), (0.99f, 0.24f), (1.01f, 0.23f), (1, 0.22f)];

    /// <param name="pace">Multiplies every step's duration.</param>
    public static Sequence ScaleThrough(
        this Node node,
        (float Scale, float Seconds)[] steps,
        Ease ease = Ease.Linear,
        float pace = 1
    )
    {
        var sequence = Tween.Sequence(node);
        foreach (var (scale, seconds) in steps)
            sequence.Append(node.ScaleTo(scale, seconds * pace).Eased(ease));
        return sequence;
    }
}
