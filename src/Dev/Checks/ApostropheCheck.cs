namespace Brisketvale.Dev;

/// <summary>
/// One apostrophe in every table and language, the straight one ("l'achat"), so that no screen sets two kinds side
/// by side.
/// </summary>
public sealed class ApostropheCheck : ICheck
{
    private const char Curly = '\u2019';

    public IEnumerable<string> Faults() =>
        Curled(LanguageCollection.Instance.LanguageList.Select(language => language.LanguageCode), TextTable.Rows);

    public static IEnumerable<string> Curled(IEnumerable<string> codes, IEnumerable<TextRow> rows) =>
        from row in rows
        from code in codes
        where row.In(code).Contains(Curly)
        select $"{row.File}, row {row.Line}: \"{row.Key}\" in {code} writes a curly apostrophe, where the tables write '";
}
