using Newtonsoft.Json;

namespace Brisketvale.Game.UI;

/// <param name="Id">Counts from 1: its place in the code table, plus one.</param>
/// <param name="Name">As its own speakers write it.</param>
public sealed record Language(int Id, string Name, string LanguageCode, string Flag)
{
    /// <summary>Between a number's whole part and its fraction, as in "0.17".</summary>
    public string DecimalMark { get; init; } = ".";

    /// <summary>Between a number's groups of three digits, as in "10,000".</summary>
    public string GroupMark { get; init; } = ",";

    /// <summary>How a day is written, as a date pattern of the invariant marks: "dd/MM/yyyy" for "31/01/2027".</summary>
    public string DateForm { get; init; } = "dd/MM/yyyy";
}

/// <summary>The languages that ship, in display order.</summary>
public sealed class LanguageCollection(List<Language> languages)
{
    public static LanguageCollection Instance =>
        field ??= new(JsonConvert.DeserializeObject<List<Language>>(Assets.ReadText("MultiLanguage/Languages.json")!)!);

    public List<Language> LanguageList { get; } = languages;

    public Dictionary<string, Language> LanguageDictByCode { get; } =
        languages.DistinctBy(language => language.LanguageCode).ToDictionary(language => language.LanguageCode);

    public bool HasLanguageSupport(string code) => LanguageDictByCode.ContainsKey(code);
}
