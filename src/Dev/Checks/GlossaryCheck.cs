using System.Text.RegularExpressions;

namespace Brisketvale.Dev;

/// <summary>One word for one thing: no text uses a wording that the glossary lists as a variant of a term.</summary>
public sealed class GlossaryCheck : ICheck
{
    public const string File = "MultiLanguage/Glossary.csv";

    public IEnumerable<string> Faults()
    {
        var codes = LanguageCollection.Instance.LanguageList.Select(language => language.LanguageCode).ToHashSet();
        return Misuses([.. GlossaryTerm.Read(ContentTable.Read(File), codes)], TextTable.Rows);
    }

    public static IEnumerable<string> Misuses(IReadOnlyCollection<GlossaryTerm> terms, IEnumerable<TextRow> rows) =>
        from row in rows
        from term in terms
        where row.Own(term.Language) is not null || term.Language == LocalizationManager.DefaultLanguageCode
        let variant = term.VariantIn(row.In(term.Language))
        where variant is not null
        select $"{row.File}, row {row.Line}: \"{row.Key}\" says \"{variant}\" in {term.Language}, where the glossary has \"{term.Term}\"";
}

/// <summary>
/// A row of the glossary: the one wording for a thing in a language, the variants that a text must not use for it,
/// and the wordings that hold a variant but mean something else.
/// </summary>
public sealed record GlossaryTerm(string Language, string Term, Regex Variants, Regex Others)
{
    public static IEnumerable<GlossaryTerm> Read(IEnumerable<ContentRow> rows, IReadOnlySet<string> languages)
    {
        foreach (var row in rows)
            yield return new(
                languages.Contains(row.Text("language"))
                    ? row.Text("language")
                    : throw row.Fault($"names no language: \"{row.Text("language")}\""),
                row.Text("term"),
                Pattern(row.Text("variants"), Variant) ?? throw row.Fault("lists no variant"),
                Pattern(row.Text("others"), Regex.Escape) ?? new("(?!)")
            );
    }

    /// <summary>The first variant in a text, outside the wordings that mean something else.</summary>
    public string? VariantIn(string text) =>
        Variants.Match(Others.Replace(text, " ")) is { Success: true } found ? found.Value : null;

    // A variant is the start of a word, so that it also finds plurals and compounds; "-ez" is the end of one.
    private static string Variant(string word) =>
        word.StartsWith('-') ? $@"\w+{Regex.Escape(word[1..])}" : $@"{Regex.Escape(word)}\w*";

    // Wordings between bars, each of whole words, in any case.
    private static Regex? Pattern(string cell, Func<string, string> wording)
    {
        var words = cell.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return words.Length == 0
            ? null
            : new(
                $@"(?<!\w)(?:{string.Join('|', words.Select(wording))})(?!\w)",
                RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
            );
    }
}
