namespace Brisketvale.Engine;

/// <summary>Helpers for writing rich text.</summary>
public static class Markup
{
    /// <summary>The text as it is, whatever tags it holds, for setting into rich text; nothing for null.</summary>
    public static string Literal(string? text) =>
        RichText.LiteralStart
        // A closing mark inside is split across two literal spans, so that it shows too.
        + (text ?? "").Replace(RichText.LiteralEnd, "</no" + RichText.LiteralEnd + RichText.LiteralStart + "parse>")
        + RichText.LiteralEnd;
}
