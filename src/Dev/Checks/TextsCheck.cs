using System.Reflection;
using System.Text.RegularExpressions;

namespace Brisketvale.Dev;

/// <summary>Every text is in every language, once, and every sentence that the code names is in a table.</summary>
public sealed partial class TextsCheck : ICheck
{
    // A number's slot is known by its place alone: a language may write the number its own way, as "{0:N0}".
    [GeneratedRegex(@"(\{\d+)[^}]*\}|\[\[[^]]*\]\]")]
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
        foreach (var fault in Misses([typeof(Translator).Assembly], first.ContainsKey))
            yield return fault;
    }

    /// <summary>
    /// Each literal of the code that reaches a translation, through any number of calls, and that no table holds: a
    /// popup's title, a button's label, a sentence for <c>Tr</c>.
    /// </summary>
    public static IEnumerable<string> Misses(IEnumerable<Assembly> code, Func<string, bool> isHeld) =>
        new LiteralFlow(code)
            .Reaching(
                typeof(Translator)
                    .GetMethods()
                    .Where(method => method.Name == nameof(Translator.Tr))
                    .Select(method => ((MethodBase)method, 0))
            )
            .Where(literal => literal.Text.Any(char.IsLetter) && !isHeld(literal.Text))
            .Select(literal => $"{literal.Place}: no table in content/texts holds \"{literal.Text}\"")
            .Distinct()
            .Order();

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
        Slot.Matches(text)
            .Select(slot => slot.Groups[1].Success ? slot.Groups[1].Value + "}" : slot.Value)
            .Distinct()
            .Order();
}
