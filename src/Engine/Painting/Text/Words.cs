using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brisketvale.Engine;

/// <summary>
/// Pieces that stay on one line together, and the width of the spaces after them. A word that goes on from the one
/// before it, after its hyphen or after a word that keeps to the next (a number before its noun, a sentence's short
/// first word), leaves that one only where the whole of them fits no line.
/// </summary>
internal sealed record Word(List<TextPiece> Pieces, float Gap = 0, bool EndsLine = false, bool GoesOn = false)
{
    public float Width { get; } = Pieces.Sum(piece => piece.Width);
}

/// <summary>Cuts rich text where a line may break, and shapes it.</summary>
internal static partial class Words
{
    public static List<Word> Shape(List<TextSpan> spans)
    {
        List<Word> words = [];
        List<TextPiece> pieces = [];
        var goesOn = false;
        for (var span = 0; span < spans.Count; span++)
        {
            var (text, look, sprite) = spans[span];
            if (sprite is not null)
                pieces.Add(new(Art.Get(sprite), look));
            var plain = text.ReplaceLineEndings("\n").Replace('\t', ' ');
            foreach (Match token in Token().Matches(plain))
            {
                if (token.Value == "\n")
                    EndWord(endsLine: true);
                else if (
                    token.Value[0] == ' '
                    && !(EndsLabel(pieces) && Follows(plain, spans, span, token, char.IsDigit))
                )
                    EndWord(
                        gap: ByFace(token.Value, look).Sum(piece => piece.Width),
                        keepsNext: IsNumber(pieces) && Follows(plain, spans, span, token, char.IsLetter)
                            || OpensSentence(words) && IsShort(pieces) && Follows(plain, spans, span, token, _ => true)
                    );
                else
                    pieces.AddRange(ByFace(token.Value, look));
                if (token.Value is [_, .., '-'])
                    EndWord(keepsNext: true);
            }
        }
        EndWord(endsLine: true);
        return words;

        void EndWord(float gap = 0, bool endsLine = false, bool keepsNext = false)
        {
            words.Add(new(pieces, gap, endsLine, goesOn));
            pieces = [];
            goesOn = keepsNext;
        }
    }

    private static bool EndsLabel(List<TextPiece> pieces) => pieces is [.., { Text: [.., ':'] }];

    // "15 Level" reads as one thing: a line that ends on the number parts it from what it counts.
    private static bool IsNumber(List<TextPiece> pieces) =>
        TextOf(pieces) is var text
        && text.Any(char.IsDigit)
        && text.All(c => char.IsDigit(c) || c is '.' or ',' or '\u00a0');

    // A line that ends on "Tu" or "I" reads as a sentence cut short.
    private static bool IsShort(List<TextPiece> pieces) =>
        TextOf(pieces) is { Length: > 0 } text && text.All(char.IsLetter) && Characters(text).Count() <= 2;

    private static bool OpensSentence(List<Word> words) =>
        words is [] or [.., { EndsLine: true }] || TextOf(words[^1].Pieces) is [.., '.' or '!' or '?' or '…'];

    private static string TextOf(List<TextPiece> pieces) => string.Concat(pieces.Select(piece => piece.Text));

    /// <summary>Whether what follows the spaces, in their span or at the start of the next that holds text, begins so.</summary>
    private static bool Follows(string plain, List<TextSpan> spans, int span, Match spaces, Func<char, bool> begins)
    {
        var (text, at) = (plain, spaces.Index + spaces.Length);
        while (at >= text.Length && ++span < spans.Count && spans[span].Sprite is null)
            (text, at) = (spans[span].Text, 0);
        return at < text.Length && begins(text[at]);
    }

    /// <summary>The word as single characters, between which a line may break.</summary>
    public static IEnumerable<Word> Split(Word word) =>
        word
            .Pieces.SelectMany(piece => piece.Split())
            .Select((piece, index) => new Word([piece], GoesOn: index > 0 || word.GoesOn))
            .Append(new([], word.Gap, word.EndsLine, GoesOn: true));

    /// <summary>What a reader takes for single characters: accents and joined emoji stay whole.</summary>
    public static IEnumerable<string> Characters(string text)
    {
        for (var characters = StringInfo.GetTextElementEnumerator(text); characters.MoveNext(); )
            yield return characters.GetTextElement();
    }

    private static IEnumerable<TextPiece> ByFace(string text, TextLook look)
    {
        var (start, end, face) = (0, 0, FaceFor(text));
        foreach (var character in Characters(text))
        {
            if (FaceFor(character) is var next && next != face)
            {
                yield return new(text[start..end], face, look);
                (start, face) = (end, next);
            }
            end += character.Length;
        }
        yield return new(text[start..], face, look);
    }

    private static Typeface FaceFor(string text) =>
        Typeface.For(Rune.TryGetRuneAt(text, 0, out var first) ? first : Rune.ReplacementChar);

    // A line break, spaces, or a word up to its hyphen. French sets a space before some marks, which must not break.
    // The spaces after a label's colon are kept with the label where a number follows them, even in the next span.
    [GeneratedRegex(@"\n| +|[^ \n](?:[^ \n-]|(?<=«) | (?=[!?:;»]))*-?")]
    private static partial Regex Token();
}
