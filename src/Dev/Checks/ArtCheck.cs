/*
 * Lints each SVG under the content folder in steps that build on one another: the text must parse
 * as XML, then Art must know the picture, and only then is it drawn and its slices measured
 * against its size. A file that fails an early step gets that one fault, and the later steps are
 * skipped.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Brisketvale.Dev;

/// <summary>Every SVG file parses, has a size and sane slices, and can be drawn. One that cannot logs why.</summary>
public sealed class ArtCheck : ICheck
{
    private const string Extension = ".svg";
    private const int ProofSide = 16;

    public IEnumerable<string> Faults() =>
        from path in Assets.List("")
        where path.EndsWith(Extension, StringComparison.Ordinal)
        from fault in FaultsOf(path)
        select $"content/{path}: {fault}";

    public static IEnumerable<string> FaultsOf(string path)
    {
        XElement root;
        try
        {
            // A leading byte order mark would make the parser reject an otherwise well-formed
            // file.
            root = XElement.Parse(Assets.ReadText(path)!.TrimStart('\uFEFF'));
        }
        catch (XmlException failure)
        {
            return [$"it is not well-formed: {failure.Message}"];
        }

        // Art's names start with a slash and drop the extension: "a/b.svg" becomes "/a/b".
        var name = $"/{path[..^Extension.Length]}";
        if (!Art.Exists(name))
            return ["its root element has no viewBox"];
        var picture = Art.Get(name);
        Snapshot.Of(picture, new(ProofSide)).Dispose();
        return root.Attribute("data-slice") is { } slices ? SliceFaults(slices.Value, picture.Size) : [];
    }

    private static IEnumerable<string> SliceFaults(string slices, Vector2 size)
    {
        // A word that is no number becomes -1, so the test for negative borders reports it as
        // well.
        var borders = Array.ConvertAll(
            slices.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var border) ? border : -1
        );
        // The count is matched first, so Min never meets an empty array, on which it would throw.
        if (borders is not [var left, var top, var right, var bottom] || borders.Min() < 0 || borders.Max() == 0)
            yield return "data-slice needs four borders (left, top, right, bottom), none negative and not all 0";
        else if (left + right >= size.X || top + bottom >= size.Y)
            yield return "its slices leave no middle to stretch";
    }
}
