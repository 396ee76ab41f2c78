using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brisketvale.Engine;

/// <summary>An SVG file, or one element of it. It is parsed only when first drawn, which most tests never do.</summary>
internal sealed partial class SvgLayer
{
    // Each part of a file is a layer of its own, and pictures are kept for good: one copy of the text serves them all.
    private static readonly ConcurrentDictionary<string, string> sources = [];

    private readonly string path;
    private readonly string source;
    private readonly string? elementId;
    private readonly Lazy<SKPicture?> drawing;

    private SvgLayer(string path, string source, string? elementId)
    {
        (this.path, this.source, this.elementId) = (path, source, elementId);
        drawing = new(TryParse);
        var root = RootTag().Match(source).Value;
        if (NumbersOf("viewBox", root) is [_, _, > 0 and var width, > 0 and var height])
            Size = new(width, height);
        if (NumbersOf("data-slice", root) is [var left, var top, var right, var bottom])
            Slices = new(new(left, top), new(right, bottom));
        if (NumbersOf("data-face", root) is [var faceLeft, var faceTop, var faceRight, var faceBottom])
            Face = new(new(faceLeft, faceTop), new(faceRight, faceBottom));
        if (NumbersOf("data-face-round", root) is [var round])
            FaceRound = round;
    }

    // A photo has no source to parse: it is drawn as it came.
    private SvgLayer(string path, SKPicture photo, Vector2 size)
    {
        (this.path, source, Size) = (path, "", size);
        drawing = new(photo);
    }

    public Vector2 Size { get; }
    public Slices? Slices { get; }

    /// <summary>How far a framed picture's rim reaches in from each side, within its borders.</summary>
    public Slices? Face { get; }

    /// <summary>The radius of the face's round corners, where the rim curves in: 0 for square ones.</summary>
    public float FaceRound { get; }

    /// <summary>The drawing, whose cull rectangle is what it really covers; null when the file is broken.</summary>
    public SKPicture? Drawing => drawing.Value;

    public bool IsParsed => drawing.IsValueCreated;

    /// <summary>Null when there is no such file or element, or the file gives no size.</summary>
    public static SvgLayer? Read(string path, string? elementId)
    {
        if (Assets.ReadText(path)?.TrimStart('\uFEFF') is not { } source)
            return null;
        if (elementId is not null && !source.Contains($"id=\"{elementId}\"") && !source.Contains($"id='{elementId}'"))
            return null;
        // A download may bring a newer file under the same path.
        if (sources.TryGetValue(path, out var known) && known == source)
            source = known;
        var layer = new SvgLayer(path, source, elementId);
        if (layer.Size == Vector2.Zero)
            return null;
        sources[path] = source;
        return layer;
    }

    /// <summary>The whole of a PNG, JPEG or WebP image; null when the bytes are none of them.</summary>
    public static SvgLayer? FromImage(string path, byte[] encoded)
    {
        using var image = SKImage.FromEncodedData(encoded);
        if (image is not { Width: > 0, Height: > 0 })
            return null;
        using var recorder = new SKPictureRecorder();
        recorder
            .BeginRecording(SKRect.Create(image.Width, image.Height))
            .DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return new(path, recorder.EndRecording(), new(image.Width, image.Height));
    }

    public SvgLayer Recoloured((string From, string To)[] swaps)
    {
        if (source.Length == 0)
            return this;
        var recoloured = HexColour()
            .Replace(source, hex => Array.Find(swaps, swap => InFull(swap.From) == InFull(hex.Value)).To ?? hex.Value);
        return new(path, recoloured, elementId);
    }

    private static string InFull(string hex) =>
        (hex is ['#', var r, var g, var b] ? $"#{r}{r}{g}{g}{b}{b}" : hex).ToUpperInvariant();

    private static float[] NumbersOf(string attribute, string tag)
    {
        var found = Attribute().Matches(tag).FirstOrDefault(match => match.Groups["name"].Value == attribute);
        var words = found?.Groups["value"].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
        return [.. words.Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : 0)];
    }

    private SKPicture? TryParse()
    {
        try
        {
            return Parse();
        }
        catch (Exception failure)
        {
            Log.Error($"The picture {path} is broken: {failure.Message}", failure);
            return null;
        }
    }

    private SKPicture Parse()
    {
        var root = XElement.Parse(source);
        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        if (elementId is not null)
            Isolate(root.Descendants().First(element => IdOf(element) == elementId));

        using var svg = new SKSvg();
        var whole = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting));
        // Recording with a spatial index trims the cull rectangle to what is drawn.
        using var recorder = new SKPictureRecorder();
        whole?.Playback(recorder.BeginRecording(SKRect.Create(Size.X, Size.Y), useRTree: true));
        return whole is null ? throw new FormatException("It is not an SVG drawing.") : recorder.EndRecording();
    }

    /// <summary>Shows the element alone. Whatever else is referred to stays, unseen, as a definition.</summary>
    private void Isolate(XElement element)
    {
        var names = element.Name.Namespace;
        var kept = new XElement(names + "defs");
        var line = element.AncestorsAndSelf().ToList();
        foreach (var step in line)
        {
            step.SetAttributeValue("display", null);
            if (step.Name == kept.Name)
                step.Name = names + "g";
            var others = step.ElementsBeforeSelf().Concat(step.ElementsAfterSelf()).ToList();
            others.Remove();
            kept.Add(others.Where(other => other.DescendantsAndSelf().Any(IsReferredTo)));
        }
        line[^1].AddFirst(kept);
    }

    private bool IsReferredTo(XElement element) =>
        element.Name.LocalName == "style" || (IdOf(element) is { } id && source.Contains($"#{id}"));

    private static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    [GeneratedRegex(@"<svg\s[^>]*>")]
    private static partial Regex RootTag();

    [GeneratedRegex("""(?<name>[\w-]+)\s*=\s*["'](?<value>[^"']*)""")]
    private static partial Regex Attribute();

    [GeneratedRegex(@"#(?:[0-9A-Fa-f]{3}){1,2}(?![\w-])")]
    private static partial Regex HexColour();
}
