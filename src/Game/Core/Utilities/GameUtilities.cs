namespace Brisketvale.Game.Core;

/// <summary>The small tools that every feature reaches for.</summary>
public static partial class GameUtilities
{
    private const int SeedCount = 100_000;
    private const int MaxNameLength = WrittenBounds.LongestName;

    private static readonly TimeSpan SameStartTolerance = TimeSpan.FromHours(26);

    public static bool IsSeasonPassPurchased { get; set; }

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without "#" or "0x".</summary>
    public static Color HexToColor(string hex) => Color.Hex(hex.Replace("0x", "").Replace("#", ""));

    /// <summary>The clip's length in seconds, or 0 when the animator has none of that name.</summary>
    public static float GetClipTime(Animator animator, string clipName) => animator.States.Find(clipName)?.Length ?? 0;

    public static int GetRandomSeed() => Dice.Range(0, SeedCount);

    public static T? GetRandomElement<T>(IReadOnlyList<T> list) => list.Count > 0 ? Dice.Pick(list) : default;

    /// <summary>Whether two moments are close enough to be the start of the same event.</summary>
    public static bool IsEqual(long ticks, DateTime date) =>
        (date - new DateTime(ticks)).Duration() <= SameStartTolerance;

    public static Vector2 GetQuadraticCurvePoint(Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var u = 1 - t;
        return u * u * p1 + 2 * u * t * p2 + t * t * p3;
    }

    /// <summary>A routine, for the caller to start, that calls the action after real time.</summary>
    public static IEnumerator<Wait> WaitAndCallAction(float seconds, Action? action)
    {
        yield return Wait.RealSeconds(seconds);
        action?.Invoke();
    }

    /// <summary>The name of a player who has given none.</summary>
    public const string NoName = "UserName";

    public static string GetPlayerLoginName(string? name) =>
        string.IsNullOrWhiteSpace(name) ? NoName : name[..Math.Min(name.Length, MaxNameLength)];
}
