using System.ComponentModel.DataAnnotations;

namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    public TesterSettings Tester { get; init; } = new();
}

/// <summary>What opens the hidden tester panel on a tester's device.</summary>
public sealed record TesterSettings : IValidatableObject
{
    public const int TapAreas = 4;

    /// <summary>The corners to tap, in order: 1 upper left, 2 upper right, 3 lower left, 4 lower right.</summary>
    [Required]
    public int[] TapCode { get; init; } = [1, 4, 2, 3];

    [Range(1000, 9999, ErrorMessage = "{0} must have four digits.")]
    public int Passcode { get; init; } = 2580;

    public IEnumerable<ValidationResult> Validate(ValidationContext validationContext)
    {
        if (TapCode is not { Length: TapAreas } || TapCode.Any(corner => corner is < 1 or > TapAreas))
            yield return new($"{nameof(TapCode)} must name four corners, each from 1 to {TapAreas}.");
    }
}
