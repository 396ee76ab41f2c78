namespace Brisketvale.Engine;

/// <summary>The ways a tweened value can take.</summary>
internal static class Routes
{
    private const float WeakestShake = 0.4f;

    /// <summary>
    /// The straight way. Not Vector4.Lerp, which hands its vectors to the framework in a type that the ahead compiler
    /// does not pass there, so that every game would compile its callers anew.
    /// </summary>
    public static Vector4 Straight(Vector4 from, Vector4 to, float progress) => from * (1 - progress) + to * progress;

    public static ValueTween.Route Jump(float height, int jumps) =>
        (start, end, progress) =>
        {
            var hop = progress * Math.Max(1, jumps) % 1;
            return Straight(start, end, progress) + Vector4.UnitY * (4 * height * hop * (1 - hop));
        };

    public static ValueTween.Route Punch(Vector4 by, int swings, float elasticity) =>
        Swinging(swings, fadesOut: true, swing => swing % 2 == 1 ? by : -by * Math.Clamp(elasticity, 0, 1));

    public static ValueTween.Route Shake(Vector4 strength, int swings, bool fadesOut) =>
        Swinging(
            swings,
            fadesOut,
            swing =>
                strength
                * new Vector4(Jitter.Range(WeakestShake, 1), Jitter.Range(-1, 1), 0, 0)
                * (swing % 2 == 1 ? 1 : -1)
        );

    private static ValueTween.Route Swinging(int swings, bool fadesOut, Func<int, Vector4> reach)
    {
        var offsets = new Keyframes(Enumerable.Range(0, swings + 1).Select(i => (i / (float)swings, Offset(i))));
        return (start, _, progress) => start + offsets.Blended(progress, Ease.OutQuad);

        Vector4 Offset(int swing) =>
            swing == 0 || swing == swings ? default : reach(swing) * (fadesOut ? 1 - (swing - 1f) / swings : 1);
    }
}
