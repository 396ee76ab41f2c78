using System.Buffers;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Strict = System.Text.Json;

namespace Brisketvale.Store;

/// <summary>Documents as JSON. What JSON has no type for is an object with one reserved member.</summary>
public sealed class DocumentJson : JsonConverter
{
    internal const string TimestampMember = "$timestamp";
    internal const string UnionMember = "$arrayUnion";
    internal const string DeleteMember = "$delete";

    public static JsonSerializer Serializer { get; } =
        new() { Converters = { new DocumentJson() }, ObjectCreationHandling = ObjectCreationHandling.Replace };

    /// <summary>No token keeps where it stood in the text: nothing asks, and each would carry a note of it.</summary>
    private static readonly JsonLoadSettings Loading = new() { LineInfoHandling = LineInfoHandling.Ignore };

    /// <summary>The deepest that a text nests its lists and objects and still reads, as the reader bounds it.</summary>
    public const int DeepestNesting = 64;

    /// <summary>The strict reader's settings, for judging a text as JSON alone before the tree's reader reads it.</summary>
    internal static readonly Strict.JsonReaderOptions Plain = new() { MaxDepth = DeepestNesting };

    public static JObject Parse(string json)
    {
        // Text that looks like a date stays text, and a long number stays exact. The reader's buffer is lent, as
        // the server and the game parse every message.
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            PropertyNameTable = FieldNames.Shared,
            ArrayPool = LentChars.Instance,
            MaxDepth = DeepestNesting,
        };
        return JObject.Load(reader, Loading);
    }

    /// <summary>
    /// Lends the game's buffers, of a field's few characters: a longer text's buffer is the reader's own, as the
    /// shared pool would keep it for good, and a stranger's text of millions of characters left hundreds of MiB there.
    /// </summary>
    private sealed class LentChars : IArrayPool<char>
    {
        public static readonly LentChars Instance = new();

        private const int MostLent = 1 << 16;

        public char[] Rent(int minimumLength) =>
            minimumLength <= MostLent ? ArrayPool<char>.Shared.Rent(minimumLength) : new char[minimumLength];

        public void Return(char[]? array)
        {
            if (array is { Length: <= MostLent })
                ArrayPool<char>.Shared.Return(array);
        }
    }

    /// <summary>A copy of a write's data, as it is now.</summary>
    /// <exception cref="ArgumentException">The data is no map of fields.</exception>
    public static JObject FromData(object data) =>
        FromValue(data) as JObject
        ?? throw new ArgumentException("A document's data is a map of fields or a record.", nameof(data));

    public static JToken FromValue(object? value) =>
        value is null ? JValue.CreateNull() : JToken.FromObject(value, Serializer).DeepClone();

    public static Dictionary<string, object?> ToFields(JObject map) =>
        map.Properties().ToDictionary(member => member.Name, member => ToPlain(member.Value));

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

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        (
            value switch
            {
                FieldValue { Union: { } union } => new JObject { [UnionMember] = union },
                _ when ReferenceEquals(value, FieldValue.Delete) => new JObject { [DeleteMember] = true },
                _ => new JObject { [TimestampMember] = (value as Timestamp?)?.UtcTicks },
            }
        ).WriteTo(writer);

    /// <summary>A map of fields, as opposed to a value written as an object.</summary>
    internal static JObject? AsMap(JToken? token) =>
        token is JObject map
        && !map.ContainsKey(TimestampMember)
        && !map.ContainsKey(UnionMember)
        && !map.ContainsKey(DeleteMember)
            ? map
            : null;

    internal static bool IsUnion(JToken? token) => token is JObject map && map.ContainsKey(UnionMember);

    internal static bool IsDelete(JToken? token) =>
        token is JObject { Count: 1 } map && map[DeleteMember] is { Type: JTokenType.Boolean } flag && (bool)flag;

    private static object? ToPlain(JToken token) =>
        token switch
        {
            JObject map when map[TimestampMember] is { } ticks => new Timestamp((long)ticks),
            JObject map => ToFields(map),
            JArray list => list.Select(ToPlain).ToList(),
            _ => ((JValue)token).Value,
        };
}
