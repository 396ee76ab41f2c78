using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>
/// A record's JSON text in the forms that a reader of metadata, of doubled keys or of more than JSON takes otherwise
/// than plain JSON does, each with a word of the refusal that it must meet.
/// </summary>
public static class UnplainJson
{
    /// <param name="record">The record as its writer wants the game to read it.</param>
    /// <param name="list">A list of the record, which a reader of metadata takes from an object's values.</param>
    public static (string Text, string Why)[] Forms(string record, string? list = null)
    {
        var root = JObject.Parse(record);
        var first = root.Properties().First();
        var firstValue = first.Value.ToString(Formatting.None);
        string Led(string member) => $"{{{member},{record[1..]}";
        string Listed(JToken value)
        {
            var changed = (JObject)root.DeepClone();
            changed[list!] = value;
            return changed.ToString(Formatting.None);
        }
        var entry = list is null ? null : (root[list] as JArray)?.FirstOrDefault() as JObject;
        return
        [
            .. list is null ? [] : new[] { (Listed(new JObject { ["$values"] = root[list] }), "\"$values\"") },
            // The same entry once more, by reference.
            .. entry is null
                ? []
                : new[]
                {
                    (
                        Listed(new JArray(new JObject { ["$id"] = "1" }.With(entry), new JObject { ["$ref"] = "1" })),
                        "\"$id\""
                    ),
                },
            (Led("\"$type\":\"System.Object, System.Private.CoreLib\""), "\"$type\""),
            (Led("\"$ref\":\"1\""), "\"$ref\""),
            (Led("\"\\u0024values\":[]"), "\"$values\""),
            (Led($"\"{first.Name}\":{firstValue}"), "twice"),
            (Led($"\"{first.Name.ToUpperInvariant()}\":{firstValue}"), "twice"),
            (Led("\"note\":1 /* more */"), "plain JSON"),
            (Led("'note':1"), "plain JSON"),
            ($"{record} {{}}", "plain JSON"),
        ];
    }

    /// <summary>
    /// The record with one member at a time, or the first entry of one of its lists, of another type than the game
    /// reads it as, each with the path that its refusal names.
    /// </summary>
    /// <param name="record">The record as the game writes it, each list with an entry.</param>
    /// <param name="narrow">The members that the game reads as 32-bit whole numbers.</param>
    public static (string Text, string Why)[] Mistyped(string record, params string[] narrow)
    {
        var root = JObject.Parse(record);
        return
        [
            .. Values(root)
                .SelectMany(value =>
                    Others(
                            value,
                            narrow.Contains(((value.Parent as JProperty) ?? value.Parent?.Parent as JProperty)?.Name)
                        )
                        .Select(other =>
                        {
                            var changed = (JObject)root.DeepClone();
                            changed.SelectToken(value.Path)!.Replace(other);
                            return (changed.ToString(Formatting.None), $"\"{value.Path}\"");
                        })
                ),
        ];
    }

    /// <summary>Each member's value, and each list's first entry, all the way down.</summary>
    private static IEnumerable<JToken> Values(JToken record) =>
        record switch
        {
            JObject members => members.Properties().SelectMany(member => Values(member.Value).Prepend(member.Value)),
            JArray { First: { } first } => Values(first).Prepend(first),
            _ => [],
        };

    /// <summary>Values of every other type, and whole numbers beyond the member's.</summary>
    private static JToken[] Others(JToken value, bool isNarrow) =>
        value.Type switch
        {
            JTokenType.String => [7, new JArray("x"), new JObject { ["x"] = "y" }, JValue.CreateNull(), true],
            JTokenType.Integer =>
            [
                "soon",
                $"{value}",
                1.5,
                isNarrow ? 2_147_483_648L : JToken.Parse("9223372036854775808"),
                new JArray(value.DeepClone()),
                JValue.CreateNull(),
            ],
            JTokenType.Array => [new JObject(), "[]", 7, JValue.CreateNull()],
            _ => ["x", 7, new JArray(), JValue.CreateNull()],
        };

    private static JObject With(this JObject lead, JObject entry)
    {
        foreach (var member in entry.Properties())
            lead.Add(member.Name, member.Value.DeepClone());
        return lead;
    }
}
