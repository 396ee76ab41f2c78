using System.Text.RegularExpressions;

namespace Brisketvale.Dev;

/// <summary>Every text is in every language, once, and every sentence that the code names is in a table.</summary>
public sealed partial class TextsCheck : ICheck
{
    [GeneratedRegex(
        """(?:\bTr\(|\bText\(\s*Style[^"\n;]*?,|\b(?:Green|Blue|Orange|Red)Button\(|\bTitle\(|\btitle:)\s*"((?:[^"\\]|\\.)*)"\s*[,)]"""
    )]
    private static partial Regex SentenceInCode { get; }

    [GeneratedRegex(@"\{\d+[^}]*\}|\[\[[^]]*\]\]")]
    private static partial Regex Slot { get; }

    public IEnumerable<string> Faults()
    {
        var first = new Dictionary<string, TextRow>();
        foreach (var row in TextTable.Rows)
        {
            if (!first.TryAdd(row.Key, row))
                yield return $"{row.File}, row {row.Line}: \"{row.Key}\" is already in {first[row.Key].File}";
            foreach (var fault in LanguageCollection.Instance.LanguageList.Select(language => FaultOf(row, language)))
                if (fault is not null)
                    yield return $"{row.File}, row {row.Line}: \"{row.Key}\" {fault}";
        }
        foreach (
            var file in Directory.EnumerateFiles(
                Path.Join(Project.Root, "src/Game"),
                "*.cs",
                SearchOption.AllDirectories
            )
        )
        foreach (Match match in SentenceInCode.Matches(File.ReadAllText(file)))
            if (Regex.Unescape(match.Groups[1].Value) is var key && key.Any(char.IsLetter) && !first.ContainsKey(key))
                yield return $"{Path.GetRelativePath(Project.Root, file)}: no table in content/texts holds \"{key}\"";
    }

    private static string? FaultOf(TextRow row, Language language)
    {
        const string English = LocalizationManager.DefaultLanguageCode;
        if (language.LanguageCode == English)
            return null;
        if (row.Own(language.LanguageCode) is not { } wording)
            return $"is missing in {language.Name}";
        return SlotsOf(wording).SequenceEqual(SlotsOf(row.In(English))) ? null : $"has other slots in {language.Name}";
    }

    private static IEnumerable<string> SlotsOf(string text) =>
        Slot.Matches(text).Select(slot => slot.Value).Distinct().Order();
}
