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
    public static int Compare(JToken? first, JToken? second) =>
        (first, second) switch
        {
            ({ Type: JTokenType.Integer }, { Type: JTokenType.Integer }) => ((long)first).CompareTo((long)second),
            _ when IsNumber(first) && IsNumber(second) => ((double)first!).CompareTo((double)second!),
            ({ Type: JTokenType.String }, { Type: JTokenType.String }) => string.CompareOrdinal(
                (string?)first,
                (string?)second
            ),
            _ => Rank(first).CompareTo(Rank(second)),
        };

    /// <summary>Whether the value holds no NaN and no infinity, which JSON cannot write as numbers.</summary>
    public static bool IsFinite(JToken value) =>
        !((value as JContainer)?.DescendantsAndSelf() ?? [value]).Any(part =>
            part is JValue { Value: double or float } number && !double.IsFinite((double)number)
        );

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
}
