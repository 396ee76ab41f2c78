using System.ComponentModel.DataAnnotations;

namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    public ContentHostSettings ContentHost { get; init; } = new();
}

/// <summary>Where downloads come from. A blank address stands for the host folder beside the game.</summary>
public sealed record ContentHostSettings
{
    private const string Form = "(https?|file)://.+/";
    private const string Advice = "{0} must begin with http://, https:// or file:// and end with a slash.";

    [RegularExpression(Form, ErrorMessage = Advice)]
    public string AndroidUrl { get; init; } = "";

    [RegularExpression(Form, ErrorMessage = Advice)]
    public string IosUrl { get; init; } = "";

    [RegularExpression(Form, ErrorMessage = Advice)]
    public string LocalAndroidUrl { get; init; } = "";

    [RegularExpression(Form, ErrorMessage = Advice)]
    public string LocalIosUrl { get; init; } = "";

    /// <summary>Lets downloads come over plain http, which anyone on the way can change: only for a host of one's own.</summary>
    public bool AllowPlainHttp { get; init; }
}
