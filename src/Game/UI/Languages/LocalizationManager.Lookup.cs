/*
 * Looks up a key's text in a loaded translation, fills its [[name]] placeholders and tidies the
 * result for display. GetLocalizedString answers in the active language, GetLocalizedStrings in
 * each loaded one whose text differs from the key. Both go through GetLocalizedValue, which
 * returns an empty string when GetTranslation finds nothing loaded.
 */
using System.Text.RegularExpressions;

namespace Brisketvale.Game.UI;

public sealed partial class LocalizationManager
{
    [GeneratedRegex(@"\[\[([^]]*)\]\]")]
    private static partial Regex ReplacementRegex { get; }

    /// <param name="replacementList">Placeholder names, each followed by its value.</param>
    public string GetLocalizedString(string key, params string[] replacementList)
    {
        if (string.IsNullOrWhiteSpace(ActiveLanguage))
            LoadCurrentSelectedLanguage();
        var value = GetLocalizedValue(ActiveLanguage, key, replacementList);
        // An empty value, as when no translation is loaded, shows the key itself.
        return Tidy(value.Length > 0 ? value : key);
    }

    /// <summary>The key's text by language code, over the loaded translations that hold it.</summary>
    public Dictionary<string, string> GetLocalizedStrings(string key, params string[] replacements) =>
        translationDict
            .Where(loaded => loaded.Value.GetLocalizedString(key) != key)
            .ToDictionary(loaded => loaded.Key, loaded => Tidy(GetLocalizedValue(loaded.Key, key, replacements)));

    private string GetLocalizedValue(string langCode, string key, string[] replacementList) =>
        GetTranslation(langCode) is { } translation
            ? CheckLocalizationParameters(langCode, translation.GetLocalizedString(key), replacementList)
            : "";

    /// <summary>
    /// The list is read in pairs: "[[n]] left" with "n", "5" gives "5 left". A name without a pair
    /// becomes empty. The value is itself looked up as a key, with no replacements of its own, so
    /// nesting ends there.
    /// </summary>
    private string CheckLocalizationParameters(string langCode, string text, string[] replacementList) =>
        replacementList.Length == 0
            ? text
            : ReplacementRegex.Replace(
                text,
                match =>
                    replacementList.Chunk(2).FirstOrDefault(pair => pair[0] == match.Groups[1].Value) is [_, var value]
                        ? GetLocalizedValue(langCode, value, [])
                        : ""
            );

    private static string Tidy(string text) => text.ConvertEncodedStringToNormal().TrimEnd('\r', '\n');
}
