/*
 * Loads one language's rows from TextTable once, in the constructor, and answers lookups from a
 * dictionary, while KeyValueList keeps the rows in table order, with repeated and empty keys.
 */
namespace Brisketvale.Game.UI;

/// <summary>Every text in one language. The first row of a key wins.</summary>
public sealed class Translation
{
    private readonly Dictionary<string, string> keyValueDict = [];

    private Translation(string code)
    {
        LanguageCode = code;
        // TextTable would fall back to English wordings for an unknown code, so the check keeps
        // such a translation empty, and LoadPartialTranslation rejects it by its KeyCount of 0.
        KeyValueList = LanguageCollection.Instance.HasLanguageSupport(code) ? [.. TextTable.In(code)] : [];
        foreach (var (key, value) in KeyValueList.Where(pair => pair.Key.Length > 0))
            keyValueDict.TryAdd(key, value);
    }

    public string LanguageCode { get; }
    public List<KeyValuePair<string, string>> KeyValueList { get; }
    public int KeyCount => keyValueDict.Count;

    /// <summary>Empty for a language that doesn't ship.</summary>
    public static Translation Load(string code) => new(code);

    public string? Find(string key) => keyValueDict.GetValueOrDefault(key);

    public string GetLocalizedString(string key) => Find(key) ?? key;

    public IEnumerable<string> GetKeysWithPrefix(string prefix) =>
        KeyValueList.Select(pair => pair.Key).Where(key => key.StartsWith(prefix, StringComparison.Ordinal));
}
