using System.Globalization;

namespace Brisketvale.Platform;

/// <summary>How the game writes a hidden number: a whole one for integers and flags, or one with a point.</summary>
internal enum NumberKind
{
    Integer,
    Float,
}

internal static class NumberKinds
{
    /// <summary>Whether the game reads <paramref name="plain"/> as a number of this kind.</summary>
    public static bool Reads(this NumberKind kind, string plain) =>
        kind == NumberKind.Float
            ? float.TryParse(plain, CultureInfo.InvariantCulture, out _)
            : int.TryParse(plain, CultureInfo.InvariantCulture, out _);
}
