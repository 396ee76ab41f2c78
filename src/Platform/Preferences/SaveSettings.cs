using System.ComponentModel.DataAnnotations;
using System.Security.Cryptography;
using System.Text;

namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    public SaveSettings Save { get; init; } = new();
}

/// <summary>The key and salts that hide the saved values. A save opens only under those it was written with.</summary>
public sealed record SaveSettings : IValidatableObject
{
    private const string Salt = "[A-Za-z0-9]{8}";
    private const string SaltRule = "{0} must be 8 letters and digits.";

    [Required, RegularExpression("[a-z0-9]{32}", ErrorMessage = "{0} must be 32 lower-case letters and digits.")]
    public string EncryptionKey { get; init; } = "k7r2vq9xb4m1tz6hd8w3np5cy0fj2gs4";

    [Required, RegularExpression(Salt, ErrorMessage = SaltRule)]
    public string StringSalt { get; init; } = "Sm0kEd7q";

    [Required, RegularExpression(Salt, ErrorMessage = SaltRule)]
    public string IntSalt { get; init; } = "Fl4kY2xw";

    [Required, RegularExpression(Salt, ErrorMessage = SaltRule)]
    public string FloatSalt { get; init; } = "C0aRs9ev";

    [Required, RegularExpression(Salt, ErrorMessage = SaltRule)]
    public string BoolSalt { get; init; } = "Br1nE5tz";

    private string[] Salts => [StringSalt, IntSalt, FloatSalt, BoolSalt];

    public IEnumerable<ValidationResult> Validate(ValidationContext validationContext)
    {
        if (Salts.Distinct().Count() < Salts.Length)
            yield return new("The four salts must differ from one another.");
    }

    /// <summary>The stored names of the numbers under these keys, and the kind of number that each holds.</summary>
    internal Dictionary<string, NumberKind> NumberNames(IEnumerable<string> keys)
    {
        Dictionary<string, NumberKind> names = [];
        foreach (var key in keys)
        {
            names[SaveCipher.Hash(IntSalt + key)] = NumberKind.Integer;
            names[SaveCipher.Hash(BoolSalt + key)] = NumberKind.Integer;
            names[SaveCipher.Hash(FloatSalt + key)] = NumberKind.Float;
        }
        return names;
    }

    /// <summary>Stored with a save to recognise these values again without giving them away.</summary>
    internal string Fingerprint() =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(EncryptionKey + string.Concat(Salts))));
}
