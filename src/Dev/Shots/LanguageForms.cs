using System.Text.RegularExpressions;

namespace Brisketvale.Dev;

/// <summary>
/// Numbers on screen that the writer of numbers would have grouped, as "12345" for "12,345", and colons that the
/// language would have set otherwise.
/// </summary>
public static partial class LanguageForms
{
    // A run of four digits or more that is not the tail of a date, a decimal or a clock.
    [GeneratedRegex(@"(?<![\d.,/:\-])\d{4,}")]
    private static partial Regex Ungrouped { get; }

    // An id is a name, not an amount: it keeps its digits together, after "ID" or in a label of its own.
    [GeneratedRegex(@"ID\b\D{0,12}?\d+")]
    private static partial Regex Id { get; }

    // The testers' tools and log speak English alone, as the log writes it.
    private static readonly string[] Untranslated = ["TesterTools", "ReporterController"];

    public static IEnumerable<string> Faults() =>
        Sight
            .Labels()
            .Where(label => label.Node.Name != "Id")
            .Select(label => (label, text: TextBlock.Plain(label.Text)))
            .Where(shown => Ungrouped.IsMatch(Id.Replace(shown.text, "")))
            .Select(shown => $"\"{shown.text}\" writes a number ungrouped in {shown.label.Node}");

    /// <summary>Texts on screen whose colons are not set as the player's language sets them.</summary>
    public static IEnumerable<string> Colons() =>
        from label in Sight.Labels()
        where !label.Node.Path.Split('/').Intersect(Untranslated).Any()
        let text = TextBlock.Plain(label.Text)
        let fault = ColonCheck.Fault(Translator.LanguageCode, text)
        where fault is not null
        select $"\"{text}\" puts {fault}, in {label.Node}";
}
