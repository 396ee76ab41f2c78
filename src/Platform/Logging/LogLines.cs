using System.Globalization;

namespace Brisketvale.Platform;

/// <summary>Keeps each line of the log short, so that a flood of text cannot roll the start's lines out of its files.</summary>
public static class LogLines
{
    /// <summary>The most characters of a message that a line of the log keeps.</summary>
    public const int Longest = 2000;

    /// <summary>The text as it stands, or its start and how long it was.</summary>
    public static string Shortened(string text, int most = Longest) =>
        text.Length <= most
            ? text
            : string.Create(CultureInfo.InvariantCulture, $"{text[..most]}… ({text.Length:N0} characters in all)");
}
