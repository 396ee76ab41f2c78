/*
 * Adds the web links to the game's settings as init-only text that starts blank, with WebAddress
 * on each property to refuse, when validated, anything but blank or an absolute http or https
 * address.
 */
namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    /// <summary>
    /// Starts as an instance with blank links, so settings that never set it still give a non-null
    /// Links.
    /// </summary>
    public LinkSettings Links { get; init; } = new();
}

/// <summary>The web pages that the game leads to. A blank one hides its button.</summary>
public sealed record LinkSettings
{
    /// <summary>
    /// A host name without its scheme fails the check, as it does not parse as an absolute address.
    /// </summary>
    [WebAddress]
    public string StorePageAndroid { get; init; } = "";

    [WebAddress]
    public string StorePageIos { get; init; } = "";

    [WebAddress]
    public string MoreAppsAndroid { get; init; } = "";

    [WebAddress]
    public string MoreAppsIos { get; init; } = "";

    [WebAddress]
    public string Community { get; init; } = "";

    [WebAddress]
    public string TermsOfService { get; init; } = "";

    [WebAddress]
    public string PrivacyPolicy { get; init; } = "";

    [WebAddress]
    public string YouTube { get; init; } = "";

    [WebAddress]
    public string Twitter { get; init; } = "";

    [WebAddress]
    public string Instagram { get; init; } = "";

    [WebAddress]
    public string Facebook { get; init; } = "";
}
