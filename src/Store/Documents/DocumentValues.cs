using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>How stored values compare: numbers by value whatever their kind, text by its characters.</summary>
public static class DocumentValues
{
    public static bool AreEqual(JToken first, JToken second) =>
        IsNumber(first) && IsNumber(second) ? Compare(first, second) == 0 : JToken.DeepEquals(first, second);

    public static bool IsComparable(JToken first, JToken second) =>
        (IsNumber(first) && IsNumber(second)) || (first.Type == second.Type && first.Type is JTokenType.String);

    /// <summary>Numbers before text before the rest, each kind in its own order.</summary>
    public static int Compare(JToken? first, JToken? second) => KeyOf(first).CompareTo(KeyOf(second));

    /// <summary>
    /// How many characters of a text a query's order goes by: the server's indexes hold no more of a value, whatever
    /// it is, so texts that begin alike as far stand in the order as equals.
    /// </summary>
    public const int OrderedText = 64;

    /// <summary>What a value stands in a query's order by, read from it once, for comparing it often.</summary>
    public static OrderKey OrderKeyOf(JToken? value)
    {
        var key = KeyOf(value);
        return key.Text is { Length: > OrderedText } text ? key with { Text = Beginning(text) } : key;
    }

    /// <summary>The first characters of a text, as many as an order goes by, a surrogate pair counting as one.</summary>
    private static string Beginning(string text)
    {
        var end = 0;
        for (var count = 0; count < OrderedText && end < text.Length; count++)
            end += char.IsSurrogatePair(text, end) ? 2 : 1;
        return text[..end];
    }

    /// <summary>What a value is compared by, read from it once, for comparing it often.</summary>
    public static OrderKey KeyOf(JToken? value) =>
        value?.Type switch
        {
            JTokenType.Integer => new(0, (long)value, (double)value, null, IsInteger: true),
            JTokenType.Float => new(0, 0, (double)value, null, IsInteger: false),
            JTokenType.String => new(1, 0, 0, (string?)value, IsInteger: false),
            _ => new(Rank(value), 0, 0, null, IsInteger: false),
        };

    /// <summary>The refusal of a text that holds half a character, which a store would replace without a word.</summary>
    public const string HalfCharacter =
        "A text holds half of a character (a lone surrogate), which cannot be stored: mend the text.";

    /// <summary>Whether the text holds whole characters only: no half of a surrogate pair without its other half.</summary>
    public static bool IsWholeText(string text)
    {
        for (var at = 0; at < text.Length; at++)
            if (char.IsSurrogatePair(text, at))
                at++;
            else if (char.IsSurrogate(text[at]))
                return false;
        return true;
    }

    /// <summary>Whether the value holds no NaN and no infinity, which JSON cannot write as numbers.</summary>
    public static bool IsFinite(JToken value) =>
        !Parts(value).Any(part => part is JValue { Value: double or float } number && !double.IsFinite((double)number));

    /// <summary>Whether each whole number of the value fits 64 bits, as every number that a document holds does.</summary>
    public static bool IsWithin64Bits(JToken value) =>
        !Parts(value).Any(part => part is JValue { Type: JTokenType.Integer, Value: not (long or int) });

    private static IEnumerable<JToken> Parts(JToken value) => (value as JContainer)?.DescendantsAndSelf() ?? [value];

    private static bool IsNumber(JToken? value) => value?.Type is JTokenType.Integer or JTokenType.Float;

    private static int Rank(JToken? value) =>
        value?.Type switch
        {
            JTokenType.Integer or JTokenType.Float => 0,
            JTokenType.String => 1,
            JTokenType.Boolean => 2,
            null or JTokenType.Null => 4,
            _ => 3,
        };

    /// <summary>
    /// A value as it is compared: integers exactly, numbers of either kind by their value, text by its characters,
    /// and the other kinds by kind alone.
    /// </summary>
    public readonly record struct OrderKey(int Rank, long Integer, double Number, string? Text, bool IsInteger)
    {
        public int CompareTo(OrderKey other) =>
            (Rank, other.Rank) switch
            {
                (0, 0) when IsInteger && other.IsInteger => Integer.CompareTo(other.Integer),
                (0, 0) => Number.CompareTo(other.Number),
                (1, 1) => string.CompareOrdinal(Text, other.Text),
                _ => Rank.CompareTo(other.Rank),
            };
    }
}
