using System.Globalization;

namespace Brisketvale.Platform;

/// <summary>A remote value: text, which throws a <see cref="FormatException"/> when read as something it is not.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    public double DoubleValue => double.Parse(StringValue, CultureInfo.InvariantCulture);

    public bool BooleanValue =>
        StringValue switch
        {
            "1" => true,
            "0" => false,
            _ => bool.Parse(StringValue),
        };
}
