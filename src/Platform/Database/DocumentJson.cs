/*
 * Carries documents between objects and JSON trees. The converter writes a time or a server-set
 * value as one reserved member, holding UTC ticks or null, and FillServerTimestamps later turns
 * the nulls into the given time. Merge works on the trees, and ToFields unpacks them.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

/// <summary>Documents as JSON. What JSON has no type for is an object with one reserved member.</summary>
internal sealed class DocumentJson : JsonConverter
{
    private const string TimestampMember = "$timestamp";

    /// <summary>
    /// Replace stops a list that a record fills by default from keeping its own items beside the
    /// stored ones.
    /// </summary>
    public static JsonSerializer Serializer { get; } =
        new() { Converters = { new DocumentJson() }, ObjectCreationHandling = ObjectCreationHandling.Replace };

    public static JObject Parse(string json)
    {
        // Text that looks like a date stays text.
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }

    public static void FillServerTimestamps(JObject fields, DateTimeOffset now)
    {
        // Listed first, as setting a value changes the tree being walked.
        foreach (var member in fields.Descendants().OfType<JProperty>().ToList())
            if (member is { Name: TimestampMember, Value.Type: JTokenType.Null })
                member.Value = now.UtcTicks;
    }

    /// <summary>
    /// Changes stored in place: {a:{x:1,y:2}} with {a:{y:3}} becomes {a:{x:1,y:3}}; lists and
    /// timestamps are replaced whole.
    /// </summary>
    public static JObject Merge(JObject stored, JObject changes)
    {
        foreach (var (name, value) in changes)
            if (AsMap(stored[name]) is { } storedMap && AsMap(value) is { } changedMap)
                Merge(storedMap, changedMap);
            else
                stored[name] = value;
        return stored;
    }

    public static Dictionary<string, object?> ToFields(JObject map) =>
        map.Properties().ToDictionary(member => member.Name, member => ToPlain(member.Value));

    /// <summary>
    /// Claiming object makes untyped members read back as plain values, not JSON tokens.
    /// </summary>
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(object)
        || objectType == typeof(FieldValue)
        || objectType == typeof(Timestamp)
        || objectType == typeof(Timestamp?);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => ToPlain(JToken.Load(reader));

    /// <summary>
    /// A FieldValue is no Timestamp, so its ticks come out null.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        new JObject { [TimestampMember] = (value as Timestamp?)?.UtcTicks }.WriteTo(writer);

    private static JObject? AsMap(JToken? token) =>
        token is JObject map && !map.ContainsKey(TimestampMember) ? map : null;

    /// <summary>
    /// The reserved member is tested first, or a time would become a dictionary.
    /// </summary>
    private static object? ToPlain(JToken token) =>
        token switch
        {
            JObject map when map[TimestampMember] is { } ticks => new Timestamp((long)ticks),
            JObject map => ToFields(map),
            JArray list => list.Select(ToPlain).ToList(),
            _ => ((JValue)token).Value,
        };
}
