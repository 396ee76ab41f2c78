using System.Globalization;

namespace Brisketvale.Game;

/// <summary>A download's size as every screen writes it: two decimals, with the language's own mark and unit.</summary>
public static class Megabytes
{
    // The table holds the decimal mark, so the number is handed over in two parts.
    public static string Text(float megabytes) =>
        Tr("{0}.{1} MB", [.. megabytes.ToString("F2", CultureInfo.InvariantCulture).Split('.')]);
}
