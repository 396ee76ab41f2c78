/*
 * Turns waypoints into keys whose time is the distance covered, so that equal steps of progress
 * cover equal lengths. The first call of At measures the path, straight or curved, and later calls
 * only look up positions.
 */
namespace Brisketvale.Engine;

/// <summary>A way through waypoints at an even speed. It is laid out once the start is known.</summary>
internal sealed class PathRoute(IEnumerable<Vector2> waypoints, bool isStraight)
{
    private const int PiecesPerCurve = 16;

    private readonly Vector2[] waypoints = [.. waypoints];
    /// <summary>
    /// Kept from the first call on, so a later change of start or end doesn't bend the path.
    /// </summary>
    private Keyframes? byDistance;

    public Vector4 At(Vector4 start, Vector4 end, float progress)
    {
        // A relative tween has moved the end, and the other waypoints go with it.
        byDistance ??= Measure([start.ToPoint(), .. Shifted(end.ToPoint() - waypoints[^1])]);
        return progress >= 1 ? end : byDistance.Blended(progress * byDistance.End, Ease.Linear);
    }

    private static IEnumerable<Vector2> CatmullRom(Vector2[] points)
    {
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (b, c) = (points[i], points[i + 1]);
            // The two ends lack an outer neighbour, so one is made by mirroring the inner point.
            var a = i > 0 ? points[i - 1] : 2 * b - c;
            var d = i + 2 < points.Length ? points[i + 2] : 2 * c - b;
            for (var piece = 0; piece < PiecesPerCurve; piece++)
            {
                var t = piece / (float)PiecesPerCurve;
                yield return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        yield return points[^1];
    }

    private IEnumerable<Vector2> Shifted(Vector2 by) => waypoints.Select(point => point + by);

    /// <summary>
    /// Straight points (0, 0), (3, 0), (3, 4) get keys at 0, 3 and 7; progress 0.5 then looks up
    /// 3.5 and gives (3, 0.5).
    /// </summary>
    private Keyframes Measure(Vector2[] points)
    {
        List<(float, Vector4)> keys = [];
        var (distance, last) = (0f, points[0]);
        foreach (var point in isStraight ? points : CatmullRom(points))
        {
            distance += Vector2.Distance(last, point);
            keys.Add((distance, point.ToLanes()));
            last = point;
        }
        return new(keys);
    }
}
