using System.ComponentModel.DataAnnotations;

namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    public TestScriptSettings TestScripts { get; init; } = new();
}

/// <summary>What the old test components, which no screen holds, look up and sign in with.</summary>
public sealed record TestScriptSettings
{
    /// <summary>Answers with the device's public address. Blank, the country lookup test stays off.</summary>
    [WebAddress]
    public string IpEchoUrl { get; init; } = "";

    /// <summary>Answers with an address's record under this, the address and "/json/". Blank, the test stays off.</summary>
    [RegularExpression(
        "https?://.+/",
        ErrorMessage = "{0} must be blank, or an http(s) address that ends with a slash."
    )]
    public string IpGeolocationUrl { get; init; } = "";

    [Required]
    public string GmailIdentity { get; init; } = "tester1@example.com";

    [Required]
    public string FacebookIdentity { get; init; } = "tester2@example.com";

    [Required]
    public string Gmail2Identity { get; init; } = "tester3@example.com";
}
