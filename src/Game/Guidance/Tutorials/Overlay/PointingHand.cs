namespace Brisketvale.Game;

/// <summary>The tapping hand and the ring that guidance points with.</summary>
public static class PointingHand
{
    public const string HandPress = "HandPress";
    private const float Size = 150;
    private const float Beat = 0.9f;

    private static readonly Vector2 Fingertip = new(37 / 96f, 1 - 4 / 96f);

    /// <summary>A hand whose fingertip taps its node's origin.</summary>
    public static Node Create()
    {
        var press = new AnimationClip(HandPress)
            .Move("Glove", (0, 22, -30), (Beat * 0.4f, 0, 0), (Beat * 0.55f, 0, 0), (Beat, 22, -30))
            .Scale("Glove", (0, 1), (Beat * 0.4f, 0.88f), (Beat * 0.55f, 0.88f), (Beat, 1));
        return new(
            "Pointing hand",
            Looped(press),
            Icon("icons/hand", Size).Named("Glove").Pivoted(Fingertip).Rotated(28)
        );
    }

    /// <summary>A golden ring that breathes.</summary>
    public static Node Ring(float size)
    {
        var breathe = new AnimationClip("Breathe").Scale("Gold", (0, 1), (Beat / 2, 1.07f), (Beat, 1));
        return new(
            "Ring",
            Looped(breathe),
            Icon("effects/ring", size * 1.06f).Named("Gold").Set(ring => ring.Color = Palette.Gold)
        );
    }

    private static Animator Looped(AnimationClip clip) =>
        new(clip.Eased(Ease.InOutSine).Looping()) { IsUnscaled = true };
}
