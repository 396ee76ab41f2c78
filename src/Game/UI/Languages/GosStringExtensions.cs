namespace Brisketvale.Game.UI;

/// <summary>Decodes translation values for display.</summary>
public static class GosStringExtensions
{
    // The ampersand comes after the other entities, so that an encoded entity is decoded only once.
    public static string ConvertEncodedStringToNormal(this string text) =>
        text.Replace("&lt;", "<")
            .Replace("&gt;", ">")
            .Replace("&quot;", "\"")
            .Replace("&apos;", "'")
            .Replace("&amp;", "&")
            .Replace("\\n", "\n");
}
