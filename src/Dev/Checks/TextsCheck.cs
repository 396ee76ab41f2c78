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
        var translated = first.Values.Where(IsTranslated).Select(row => row.Key).ToHashSet();
        foreach (var fault in Untranslated([typeof(Translator).Assembly], translated.Contains))
            yield return fault;
    }

    /// <summary>
    /// Each literal of the code that reaches a translation, through any number of calls, and that no table holds: a
    /// popup's title, a button's label, a sentence for <c>Tr</c>.
    /// </summary>
    public static IEnumerable<string> Misses(IEnumerable<Assembly> code, Func<string, bool> isHeld) =>
        new LiteralFlow(code)
            .Reaching(Translations)
            .Where(literal => literal.Text.Any(char.IsLetter) && !isHeld(literal.Text))
            .Select(literal => $"{literal.Place}: no table in content/texts holds \"{literal.Text}\"")
            .Distinct()
            .Order();

    // Texts that reach a label as they are, each with its reason.
    private static readonly (string Place, string Text)[] KeptAsWritten =
    [
        // The name of a player who gave none: each screen that shows it translates it, or shows "You" instead.
        ("GameUtilities.GetPlayerLoginName", GameUtilities.NoName),
    ];

    // The testers' tools speak English alone, as the log does.
    private static readonly string[] TestersTools = ["TestModule.", ".TesterButtons"];

    /// <summary>
    /// Each literal of the code that a table translates and that reaches a label's text without going through the
    /// translation: the English wording would show in every language.
    /// </summary>
    public static IEnumerable<string> Untranslated(IEnumerable<Assembly> code, Func<string, bool> isTranslated) =>
        new LiteralFlow(code)
            .Reaching(
                [
                    (typeof(Label).GetConstructor([typeof(string), typeof(TextStyle)])!, 0),
                    (typeof(Label).GetProperty(nameof(Label.Text))!.SetMethod!, 0),
                ],
                // A saved value's default is read back as the saved value is: as data, under its key.
                past: [.. Translations, (typeof(SPrefs).GetMethod(nameof(SPrefs.GetString))!, 1)],
                throughFields: false
            )
            .Where(literal =>
                isTranslated(literal.Text)
                && !KeptAsWritten.Contains((literal.Place, literal.Text))
                && !TestersTools.Any(literal.Place.Contains)
            )
            .Select(literal => $"{literal.Place}: \"{literal.Text}\" reaches the screen untranslated")
            .Distinct()
            .Order();

    private static IEnumerable<(MethodBase, int)> Translations =>
        typeof(Translator)
            .GetMethods()
            .Where(method => method.Name == nameof(Translator.Tr))
            .Select(method => ((MethodBase)method, 0));

    private static bool IsTranslated(TextRow row) =>
        LanguageCollection.Instance.LanguageList.Any(language =>
            row.In(language.LanguageCode) != row.In(LocalizationManager.DefaultLanguageCode)
        );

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
