using System.Text.RegularExpressions;

namespace Brisketvale.Dev;

/// <summary>
/// A colon as each language sets it: French puts a space before it, English and German none ("Niveau : 5",
/// "Level: 5").
/// </summary>
public sealed partial class ColonCheck : ICheck
{
    // A colon that ends a word or a slot, not one inside a clock or an address.
    [GeneratedRegex(@"[^\s]:(?=\s|$)")]
    private static partial Regex Unspaced { get; }

    [GeneratedRegex(@"\s:(?=\s|$)")]
    private static partial Regex Spaced { get; }

    private static readonly HashSet<string> SpacedBefore = ["fr"];

    public IEnumerable<string> Faults() =>
        Misplaced(LanguageCollection.Instance.LanguageList.Select(language => language.LanguageCode), TextTable.Rows);

    public static IEnumerable<string> Misplaced(IEnumerable<string> codes, IEnumerable<TextRow> rows) =>
        from row in rows
        from code in codes
        let fault = Fault(code, row.In(code))
        where fault is not null
        select $"{row.File}, row {row.Line}: \"{row.Key}\" in {code} puts {fault}";

    /// <summary>What is wrong with the colons of a text in a language, if anything.</summary>
    public static string? Fault(string code, string text) =>
        SpacedBefore.Contains(code)
            ? Unspaced.IsMatch(text)
                ? "no space before its colon, which it needs"
                : null
            : Spaced.IsMatch(text)
                ? "a space before its colon, which it takes none"
                : null;
}
