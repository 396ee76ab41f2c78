using System.ComponentModel.DataAnnotations;

namespace Brisketvale.Platform;

/// <summary>A setting that is blank or an http(s) address: the system would also open a file or a program.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WebAddressAttribute() : ValidationAttribute("{0} must be blank or an http(s) address.")
{
    public override bool IsValid(object? value) =>
        string.IsNullOrWhiteSpace(value as string)
        || (Uri.TryCreate((string)value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https");
}
