using System.Globalization;

namespace Brisketvale.Game.UI;

/// <summary>
/// Numbers, percentages and sizes as the player's language writes them ("10,000", "10 000", "10.000"). For the screen
/// only: what is saved, sent or read from content stays in the invariant form, which the process formats by.
/// </summary>
public static class Numbers
{
    private static readonly Dictionary<string, NumberFormatInfo> Formats = [];

    /// <summary>The marks of the player's language, for a number that a label shows.</summary>
    public static NumberFormatInfo Format
    {
        get
        {
            var code = Translator.LanguageCode;
            if (!Formats.TryGetValue(code, out var format))
                Formats[code] = format = Of(LanguageCollection.Instance.LanguageDictByCode.GetValueOrDefault(code));
            return format;
        }
    }

    /// <summary>
    /// What a sentence's slots are written with: a whole number in groups of three digits unless its slot gives a
    /// form of its own, any other number with the language's marks.
    /// </summary>
    public static IFormatProvider Slots => SlotWriter.Instance;

    /// <summary>A whole number in groups of three digits.</summary>
    public static string Count(long number) => number.ToString("N0", Format);

    /// <summary>A count as <see cref="Count(long)"/> wrote it, read back from its label.</summary>
    public static int ReadCount(string shown) => int.Parse(shown, NumberStyles.AllowThousands, Format);

    /// <summary>A count kept as a fraction, in groups of three digits, with its decimals if it has any.</summary>
    public static string Count(double number) => number.ToString("#,0.##", Format);

    /// <summary>A number with as many decimals as <paramref name="pattern"/> allows.</summary>
    public static string Decimal(double number, string pattern = "0.##") => number.ToString(pattern, Format);

    /// <summary>A percentage of 0 to 100, its sign placed as the language places it.</summary>
    public static string Percent(double percent, string pattern = "0.##") => Tr("{0}%", Decimal(percent, pattern));

    /// <summary>A size in megabytes, with two decimals.</summary>
    public static string Megabytes(double megabytes) => Tr("{0} MB", Decimal(megabytes, "0.00"));

    private static NumberFormatInfo Of(Language? language)
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        if (language is not null)
        {
            format.NumberDecimalSeparator = format.PercentDecimalSeparator = language.DecimalMark;
            format.NumberGroupSeparator = format.PercentGroupSeparator = language.GroupMark;
        }
        return NumberFormatInfo.ReadOnly(format);
    }

    private sealed class SlotWriter : IFormatProvider, ICustomFormatter
    {
        public static readonly SlotWriter Instance = new();

        public object? GetFormat(Type? type) =>
            type == typeof(ICustomFormatter) ? this
            : type == typeof(NumberFormatInfo) ? Numbers.Format
            : null;

        public string Format(string? form, object? value, IFormatProvider? provider) =>
            value is IFormattable formattable
                ? formattable.ToString(string.IsNullOrEmpty(form) ? Plain(value) : form, Numbers.Format)
                : value?.ToString() ?? "";

        // The form of a slot that gives none: grouped, as the writer of numbers writes a count.
        private static string? Plain(object value) =>
            value switch
            {
                int or long or short or uint or ulong or ushort => "N0",
                float or double or decimal => "#,0.##",
                _ => null,
            };
    }
}
