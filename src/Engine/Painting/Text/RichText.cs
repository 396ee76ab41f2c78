/*
 * Turns a string with tags into a flat list of spans, each with the look in force where it stands.
 * Parse makes a new reader per call, because the stacks of open colours, scales and links and the
 * list of spans are the state of a single pass. Read finds the tags from left to right and emits
 * the text before each one; Apply then changes the stacks, or refuses the tag and so leaves it in
 * the text. Spans may be empty, as between two adjoining tags.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brisketvale.Engine;

/// <summary>What tags have made of a stretch of text. <paramref name="Scale"/> is relative to the style's size.</summary>
internal sealed record TextLook(Color Color, float Scale, string? Link, float LetterSpacing);

/// <summary>A stretch of text with one look, or else a picture set among the letters.</summary>
internal readonly record struct TextSpan(string Text, TextLook Look, string? Sprite = null);

/// <summary>Reads the color, size, link, sprite and b tags, and takes what noparse encloses as it is. Anything else is text.</summary>
internal sealed partial class RichText(TextStyle style)
{
    private const float LargestScale = 20;
    internal const string LiteralStart = "<noparse>";
    internal const string LiteralEnd = "</noparse>";

    /// <summary>
    /// The values are hex text because ColourOf sends names and plain hex through the same parser.
    /// The shades are a palette of their own: black is #4A2226.
    /// </summary>
    private static readonly Dictionary<string, string> namedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#4A2226",
        ["grey"] = "#8496AD",
        ["red"] = "#F0483A",
        ["orange"] = "#FFA51F",
        ["yellow"] = "#FFD24D",
        ["green"] = "#62C42E",
        ["blue"] = "#2EA7F0",
        ["purple"] = "#B455E0",
    };

    private readonly List<TextSpan> spans = [];
    private readonly Stack<Color> colours = [];
    private readonly Stack<float> scales = [];
    private readonly Stack<string> links = [];

    /// <summary>
    /// The top of each stack wins, and the style, or a scale of 1, fills in where one is empty. The
    /// stacks are independent, so tags of different kinds may close in any order.
    /// </summary>
    private TextLook Look =>
        new(
            colours.TryPeek(out var colour) ? colour : style.Color,
            scales.TryPeek(out var scale) ? scale : 1,
            links.TryPeek(out var link) ? link : null,
            style.Thickening
        );

    public static List<TextSpan> Parse(string text, TextStyle style) => new RichText(style).Read(text);

    private List<TextSpan> Read(string text)
    {
        // Text not yet emitted begins at start, and the search goes on at from. They part after a
        // refused tag: with one of 3 characters at index 1, start is 1 and from is 4, so the tag
        // opens the next span.
        var (start, from) = (0, 0);
        for (var tag = Tag().Match(text); tag.Success; tag = Tag().Match(text, from))
        {
            spans.Add(new(text[start..tag.Index], Look));
            from = tag.Index + tag.Length;
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            if (name == "noparse")
            {
                // What a player typed is shown as typed, tags and all.
                var end = text.IndexOf(LiteralEnd, from, StringComparison.OrdinalIgnoreCase);
                // Without a closing mark, everything to the end is literal.
                var stop = end < 0 ? text.Length : end;
                spans.Add(new(text[from..stop], Look));
                start = from = end < 0 ? stop : stop + LiteralEnd.Length;
                continue;
            }
            start = Apply(name, tag.Groups["value"].Value.Trim('"', '\'')) ? from : tag.Index;
        }
        spans.Add(new(text[start..], Look));
        return spans;
    }

    private bool Apply(string name, string value)
    {
        switch (name)
        {
            case "color" when ColourOf(value) is { } colour:
                colours.Push(colour);
                return true;
            case "size" when ScaleOf(value) is > 0 and <= LargestScale and var scale:
                scales.Push(scale);
                return true;
            case "link":
                links.Push(value);
                return true;
            case "sprite" when value != "":
                spans.Add(new("", Look, value));
                return true;
            // A closing tag with nothing open is still swallowed, as TryPop then leaves the stack
            // alone.
            case "/color":
                colours.TryPop(out _);
                return true;
            case "/size":
                scales.TryPop(out _);
                return true;
            case "/link":
                links.TryPop(out _);
                return true;
            default:
                // The b tags vanish from the text without changing the look; other names, /sprite
                // among them, are refused.
                return name is "b" or "/b";
        }
    }

    private static Color? ColourOf(string value)
    {
        // Short hex has each digit doubled, #F80 to #FF8800; a value that is no known name goes on
        // unchanged to TryHex.
        var hex = value is ['#', var r, var g, var b]
            ? $"#{r}{r}{g}{g}{b}{b}"
            : namedColours.GetValueOrDefault(value, value);
        return Color.TryHex(hex, out var colour) ? colour : null;
    }

    /// <summary>
    /// Measured against the style, not an enclosing size tag: 150% gives 1.5, and so does 30 in a
    /// style of size 20. What is no number gives 0, which Apply refuses.
    /// </summary>
    private float ScaleOf(string value) =>
        float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size)
            ? size / (value.EndsWith('%') ? 100 : style.Size)
            : 0;

    [GeneratedRegex("<(?<name>/?[A-Za-z]+)(?:=(?<value>[^<>]*))?>")]
    private static partial Regex Tag();
}
