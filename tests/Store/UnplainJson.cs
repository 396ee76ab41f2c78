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

    private static JObject With(this JObject lead, JObject entry)
    {
        foreach (var member in entry.Properties())
            lead.Add(member.Name, member.Value.DeepClone());
        return lead;
    }
}
