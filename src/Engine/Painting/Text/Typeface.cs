/*
 * Picks a face for each character and shapes text with it at one size, Em. For asks a cache, which
 * on a miss tries the main face, then the system's fallback. Both come from Of, so a family has
 * one instance, with its own font, shaper and lock.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Brisketvale.Engine;

/// <summary>A system font with its shaper.</summary>
internal sealed class Typeface
{
    /// <summary>The size all text is shaped at; it is scaled from there.</summary>
    public const float Em = 100;

    private static readonly string[] families =
    [
        "Quicksand",
        "Arial Rounded MT Bold",
        "Nunito",
        "Varela Round",
        "Segoe UI",
        "Noto Sans",
    ];

    private static readonly ConcurrentDictionary<string, Typeface> byFamily = [];
    private static readonly ConcurrentDictionary<Rune, Typeface> byCharacter = [];

    /// <summary>
    /// Must stay below families and byFamily: static fields are set in order, and Of needs the
    /// dictionary. The search stops at the first listed family found, else takes the system's
    /// default bold.
    /// </summary>
    private static readonly Typeface main = Of(
        families
            .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault(face => face is not null && families.Contains(face.FamilyName))
            ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold)
    );

    private readonly Lock shaping = new();
    private readonly SKShaper shaper;

    private Typeface(SKTypeface face)
    {
        shaper = new(face);
        Font = new(face, Em)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };
    }

    public SKFont Font { get; }

    /// <summary>The game's own face if it has the character, else whichever system face does.</summary>
    public static Typeface For(Rune character) => byCharacter.GetOrAdd(character, Match);

    public SKShaper.Result Shape(string text)
    {
        // Callers share the instance, and with it the shaper, so they take turns.
        lock (shaping)
            return shaper.Shape(text, Font);
    }

    private static Typeface Match(Rune character) =>
        !main.Font.ContainsGlyph(character.Value)
        && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character.Value) is { } fallback
            ? Of(fallback)
            : main;

    /// <summary>
    /// Words.ByFace cuts text where the instance changes, so neighbours that fall back to one
    /// family stay in one piece.
    /// </summary>
    private static Typeface Of(SKTypeface face) => byFamily.GetOrAdd(face.FamilyName, _ => new(face));
}
