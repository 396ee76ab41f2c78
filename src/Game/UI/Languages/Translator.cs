using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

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

    /// <summary>
    /// Translates a sentence, then fills its {0}, {1}… with the values, written as the language writes them. A
    /// wording of two forms split by "|", as a counted text has, takes the first when {0} is one, else the second.
    /// </summary>
    public static string Tr(string sentence, params object?[] values) =>
        string.Format(Numbers.Slots, Form(Tr(sentence), values), values);

    private static string Form(string wording, object?[] values) =>
        wording.Split('|') is [var one, var more] ? (IsOne(values.FirstOrDefault()) ? one : more) : wording;

    private static bool IsOne(object? value) =>
        value is IConvertible number
        && number.GetTypeCode() is >= TypeCode.SByte and <= TypeCode.Decimal
        && number.ToDecimal(System.Globalization.CultureInfo.InvariantCulture) == 1;

    /// <summary>The sentence in the player's language, if a table holds it.</summary>
    public static string? Find(string sentence) => Current.Find(sentence);

    /// <summary>The code of the player's language, which decides how numbers are written on screen.</summary>
    public static string LanguageCode => Current.LanguageCode;

    private static Translation Current =>
        current ??= Translation.Load(
            Named(Services.Preferences.GetString(SavedLanguageKey, ""))?.LanguageCode
                ?? LocalizationManager.DefaultLanguageCode
        );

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
