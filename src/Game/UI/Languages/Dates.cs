using System.Globalization;

namespace Brisketvale.Game.UI;

/// <summary>
/// Dates as the player's language writes them ("31/01/2027", "31.01.2027"), whatever the machine's region. For the
/// screen only: what is saved keeps the invariant form.
/// </summary>
public static class Dates
{
    /// <summary>A day.</summary>
    public static string Day(DateTime date) => date.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>A day and its time on a 24-hour clock.</summary>
    public static string DayAndTime(DateTime date) => date.ToString(Form + " HH:mm:ss", CultureInfo.InvariantCulture);

    private static string Form =>
        LanguageCollection.Instance.LanguageDictByCode.GetValueOrDefault(Translator.LanguageCode)?.DateForm
        ?? new Language(0, "", "", "").DateForm;
}
