using System.ComponentModel.DataAnnotations;

namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    public SignInSettings SignIn { get; init; } = new();
}

/// <summary>The game's own sign-in.</summary>
public sealed record SignInSettings
{
    /// <summary>The game's client id, for which identity tokens are issued and checked.</summary>
    [Required]
    public string ClientId { get; init; } = SignInTokens.GameClientId;

    /// <summary>How long an identity token holds.</summary>
    [Range(1, 24 * 60)]
    public int TokenMinutes { get; init; } = SignInTokens.TokenMinutes;

    /// <summary>The audience that the game's sign-in checks on Android and the desktop.</summary>
    [Required]
    public string WebClientIdAndroid { get; init; } = "brisketvale-game";

    /// <summary>The audience that the game's sign-in checks on iOS.</summary>
    [Required]
    public string WebClientIdIos { get; init; } = "brisketvale-game";

    /// <summary>The audience that the sign-in on Apple platforms checks: the game's app id.</summary>
    [Required]
    public string AppleAppId { get; init; } = "brisketvale-game";

    /// <summary>
    /// Where Facebook's user data would be asked for, ending in a slash; friends' pictures come from outside only
    /// while it is set.
    /// </summary>
    [WebAddress]
    public string FacebookUserDataAddress { get; init; } = "";
}
