using System.Globalization;

namespace Brisketvale.Game;

/// <summary>Translates by English sentence, and remembers the language across runs.</summary>
public static class Translator
{
    private const string SavedLanguageKey = "TranslatorLanguage";
    private static Translation? current;

    public static event Action? LanguageChanged;

    /// <summary>The sentences asked for that no table holds. Screenshots fail on any.</summary>
    public static HashSet<string> UnknownSentences { get; } = [];

    /// <summary>The sentence in the player's language; in English when there is no translation.</summary>
    public static string Tr(string sentence)
    {
        if (Find(sentence) is { } text)
            return text;
        if (sentence.Any(char.IsLetter))
            UnknownSentences.Add(sentence);
        return sentence;
    }

    /// <summary>Translates a sentence, then fills its {0}, {1}… with the values.</summary>
    public static string Tr(string sentence, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, Tr(sentence), values);

    /// <summary>The sentence in the player's language, if a table holds it.</summary>
    public static string? Find(string sentence)
    {
        current ??= Translation.Load(
            Named(Services.Preferences.GetString(SavedLanguageKey, ""))?.LanguageCode
                ?? LocalizationManager.DefaultLanguageCode
        );
        return current.Find(sentence);
    }

    public static bool HasLanguage(string name) => Named(name) is not null;

    public static void SetLanguage(string name)
    {
        Services.Preferences.SetString(SavedLanguageKey, name);
        current = null;
        LanguageChanged?.Invoke();
    }

    private static Language? Named(string name) =>
        LanguageCollection.Instance.LanguageList.Find(language => language.Name == name);
}
