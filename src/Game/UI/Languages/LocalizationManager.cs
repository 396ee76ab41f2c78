/*
 * Decides which language is active, loads its texts on demand and keeps them for later lookups.
 * The code saved under LanguageKey comes first; without one, the index from MultiLangID is turned
 * into a code through CodeByIndex. LoadCurrentSelectedLanguage runs at creation and again on label
 * refreshes, and sets ActiveLanguage only when LoadPartialTranslation finds texts.
 * ActiveLangugeTranslation is set apart from ActiveLanguage, so the two can differ after other
 * languages are loaded.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>Translation by key, with [[placeholders]], for the labels that carry a key. Always alive.</summary>
public sealed partial class LocalizationManager : Component
{
    public const string DefaultLanguageCode = "en";
    public const string LanguageKey = "Language";
    public const string LanguageIndexKey = "MultiLagSelect";

    /// <summary>
    /// The place in this list is what LanguageIndexKey stores, so reordering it would change the
    /// meaning of saved choices: 0 is "en", 4 is "ch".
    /// </summary>
    private static readonly string[] CodeByIndex = (
        "en fr gr du ch it bi ko ar va sp fa po ja ru hi gk tr th ha ml fl tg pu hu my uk ro ta be te pl tr tr"
    ).Split(' ');

    private readonly Dictionary<string, Translation> translationDict = [];

    public static LocalizationManager? instance { get; private set; }

    /// <summary>The saved place in the code table, or the device's own.</summary>
    public static int MultiLangID => SPrefs.GetInt(LanguageIndexKey, StaticMethods.GetApplicationCurrentLanguage_ID);

    public string ActiveLanguage { get; private set; } = "";
    public Translation? ActiveLangugeTranslation { get; private set; }
    public LanguageCollection LanguageCollection => LanguageCollection.Instance;

    public List<Language> GetLanguages() => LanguageCollection.LanguageList;

    public IEnumerable<string> GetLanguageCodes() => GetLanguages().Select(language => language.LanguageCode);

    /// <summary>
    /// The second lookup passes false, so a missing default ends in null instead of calling itself
    /// forever.
    /// </summary>
    public Language? GetLanguage(string code, bool fallbackDefault) =>
        LanguageCollection.LanguageDictByCode.GetValueOrDefault(code)
        ?? (fallbackDefault ? GetLanguage(DefaultLanguageCode, fallbackDefault: false) : null);

    public string? GetLanguageName(string code) => GetLanguage(code, fallbackDefault: true)?.Name;

    /// <summary>
    /// An index outside the table, or a code that LanguageCollection doesn't hold, gives "en".
    /// </summary>
    public string GetApplicationLanguageCode() =>
        CodeByIndex.ElementAtOrDefault(MultiLangID) is { } code && LanguageCollection.HasLanguageSupport(code)
            ? code
            : DefaultLanguageCode;

    public string GetActiveLanguageCode() =>
        SPrefs.HasKey(LanguageKey) ? SPrefs.GetString(LanguageKey) : GetApplicationLanguageCode();

    /// <summary>Switches on the next frame, until the saved choice is next loaded.</summary>
    public void ChangeLanguage(string code)
    {
        if (code != ActiveLanguage)
            CallAfter(Wait.NextFrame, () => ActiveLanguage = code);
    }

    public void LoadCurrentSelectedLanguage()
    {
        var code = GetActiveLanguageCode();
        if (LoadPartialTranslation(code))
            ActiveLanguage = code;
    }

    public bool LoadPartialTranslation(string code)
    {
        var translation = translationDict.GetValueOrDefault(code) ?? Translation.Load(code);
        // An empty translation is not stored, so the active language stays as it was and a later
        // call loads again.
        if (translation.KeyCount == 0)
            return false;
        SetActiveLanguage(translationDict[code] = translation);
        return true;
    }

    /// <summary>
    /// Count visits all the codes, where Any would stop at the first one loaded; the last one
    /// loaded is left in ActiveLangugeTranslation.
    /// </summary>
    public bool LoadAllPartialTranslations() => GetLanguageCodes().Count(LoadPartialTranslation) > 0;

    /// <param name="includePartial">Every translation is loaded on demand, which makes it a partial one.</param>
    public bool IsTranslationLoadedForLanguage(string code, bool includePartial) =>
        includePartial && translationDict.ContainsKey(code);

    /// <summary>
    /// Loads nothing: a code that isn't supported falls back to "en", but a supported one not yet
    /// loaded gives null.
    /// </summary>
    public Translation? GetTranslation(string code) =>
        GetLanguage(code, fallbackDefault: true) is { } language
            ? translationDict.GetValueOrDefault(language.LanguageCode)
            : null;

    public void SetActiveLanguage(Translation translation) => ActiveLangugeTranslation = translation;

    protected override void OnCreated()
    {
        instance = instance.OrNull() ?? this;
        Node.KeepAlive();
        LoadCurrentSelectedLanguage();
    }
}
