using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Strict = System.Text.Json;

namespace Brisketvale.Store;

/// <summary>
/// The one reading of a record that a field holds as JSON text and that another player than its reader writes: a
/// friends list, a friendship, a global message, a member's team quest. The game reads its records from the object that
/// the rules judge, so the two never read one text two ways. A record is one plain JSON object: nothing beyond JSON (a
/// comment, a text in single quotes, a second value), no key that begins with "$" (which a reader may take for a
/// reference, a type or a list's values), and no key twice, nor twice but for case (the game matches keys without
/// regard to case). Any other text holds no record. The records' classes live beside the rules, so that the rules take
/// a record only of the very shape that the game reads: each member that the game's class reads holds a value of that
/// member's type, a text for a text and a whole number within its bits for a number, and, from a player, it holds no
/// other member and no text or list longer than the game writes there.
/// </summary>
public static class RecordJson
{
    /// <summary>From the judged object to the game's record: keys are only keys, and each list is read once.</summary>
    private static readonly JsonSerializer Records = new()
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        MaxDepth = DocumentJson.DeepestNesting,
    };

    /// <summary>
    /// The record that the text holds, null when it holds none. A text that begins as a JSON object but is no plain
    /// one holds none either, and <paramref name="fault"/> then tells why, in words that follow "its JSON text".
    /// </summary>
    public static JObject? Parse(string? text, out string? fault)
    {
        fault = null;
        if (text is null || !text.AsSpan().TrimStart().StartsWith("{"))
            return null;
        fault = Fault(text);
        return fault is null ? DocumentJson.Parse(text) : null;
    }

    /// <summary>
    /// The record that the text holds, null when it holds none; one that is no plain JSON, or not of the shape of
    /// <paramref name="record"/>, holds none either, and <paramref name="fault"/> then tells why, as above. The rules
    /// take no other text of a record, so that the game reads whole, and as it stands, each record that they take.
    /// Unless <paramref name="isFree"/>, as testers are, it holds no more than the game writes there, but for what it
    /// keeps as <paramref name="stored"/> held it, so that a record stored before still updates.
    /// </summary>
    public static JObject? Parse(
        string? text,
        Type record,
        out string? fault,
        string? stored = null,
        bool isFree = false
    )
    {
        var parsed = Parse(text, out fault);
        fault ??= parsed is null
            ? null
            : ShapeFault(parsed, record, null, isFree ? null : Parse(stored, out _), isFree);
        return fault is null ? parsed : null;
    }

    /// <summary>
    /// The game's record of the text, from the object that <see cref="Parse(string?, out string?)"/> gives; null when
    /// it holds none, or one that the game's class cannot take, which only a store older than the rules on shapes took.
    /// </summary>
    public static T? Read<T>(string? text, out string? fault)
        where T : class
    {
        if (Parse(text, out fault) is not { } record)
            return null;
        try
        {
            return record.ToObject<T>(Records);
        }
        // A whole number beyond its member's, read from an object, fails unwrapped.
        catch (Exception failure) when (failure is JsonException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// Why a value is not of the type that the game's reader reads it as, or holds more than the game writes there, or
    /// null: each member is one that the game's class reads, none of them null, as the game needs each, and each text
    /// and list as long as <see cref="DocumentFields.RecordMembers"/> gives the member. A value as it was stored is
    /// not judged, nor an entry of a list that the stored list holds.
    /// </summary>
    private static string? ShapeFault(JToken value, Type type, string? member, JToken? stored, bool isFree)
    {
        if (stored is not null && JToken.DeepEquals(value, stored))
            return null;
        var contract = Records.ContractResolver.ResolveContract(type);
        var isWanted = contract switch
        {
            JsonObjectContract => value is JObject,
            JsonArrayContract => value is JArray,
            _ when type == typeof(string) => value.Type == JTokenType.String,
            _ when type == typeof(int) => IsWhole(value, int.MinValue, int.MaxValue),
            _ when type == typeof(long) => IsWhole(value, long.MinValue, long.MaxValue),
            _ => throw new NotSupportedException($"A record's member of type {type} has no shape to judge it by."),
        };
        if (!isWanted)
            return $"holds at \"{value.Path}\" {Found(value, isWhole: type == typeof(int) || type == typeof(long))}, where the game reads {Wanted(contract, type)}: "
                + "write each member as the game writes it";
        var bound = member is null || isFree ? null : DocumentFields.RecordMembers.GetValueOrDefault(member);
        if (
            value.Type == JTokenType.String
            && bound?.Text is { } text
            && !text.IsHeld(new(null, value, IsOwn: false, default))
        )
            return $"holds at \"{value.Path}\" more than the game writes there, which is {text.Says}";
        if (value is JArray && bound?.MostEntries is { } most && value.Count() > most)
            return $"holds at \"{value.Path}\" {value.Count()} entries, where the game writes at most {most}";
        return contract switch
        {
            JsonObjectContract members => ((JObject)value)
                .Properties()
                .Select(field =>
                    members.Properties.GetClosestMatchProperty(field.Name) is { Ignored: false, Writable: true } read
                        ? ShapeFault(
                            field.Value,
                            read.PropertyType!,
                            read.PropertyName,
                            (stored as JObject)?.GetValue(field.Name, StringComparison.OrdinalIgnoreCase),
                            isFree
                        )
                    : isFree
                    || JToken.DeepEquals(
                        field.Value,
                        (stored as JObject)?.GetValue(field.Name, StringComparison.OrdinalIgnoreCase)
                    )
                        ? null
                    : $"holds at \"{field.Value.Path}\" a member that the game does not write there: write only the "
                        + "game's members"
                )
                .FirstOrDefault(fault => fault is not null),
            JsonArrayContract list => value
                .Select(
                    (entry, at) =>
                        stored is JArray kept && kept.Any(old => JToken.DeepEquals(old, entry))
                            ? null
                            : ShapeFault(
                                entry,
                                list.CollectionItemType!,
                                member,
                                (stored as JArray)?.ElementAtOrDefault(at),
                                isFree
                            )
                )
                .FirstOrDefault(fault => fault is not null),
            _ => null,
        };
    }

    private static bool IsWhole(JToken value, long least, long most) =>
        value is JValue { Type: JTokenType.Integer, Value: long whole } && whole >= least && whole <= most;

    private static string Found(JToken value, bool isWhole) =>
        value.Type switch
        {
            JTokenType.String => "a text",
            JTokenType.Integer when isWhole => "a whole number out of range",
            JTokenType.Integer => "a whole number",
            JTokenType.Float => "a number written with a point or an exponent",
            JTokenType.Boolean => "true or false",
            JTokenType.Array => "a list",
            JTokenType.Object => "an object",
            _ => "null",
        };

    private static string Wanted(JsonContract contract, Type type) =>
        contract switch
        {
            JsonObjectContract => "an object",
            JsonArrayContract => "a list",
            _ when type == typeof(string) => "a text",
            _ => $"a whole number of {(type == typeof(int) ? 32 : 64)} bits",
        };

    private static string? Fault(string text)
    {
        var reader = new Strict.Utf8JsonReader(Encoding.UTF8.GetBytes(text), DocumentJson.Plain);
        var objects = new Stack<HashSet<string>>();
        try
        {
            while (reader.Read())
                switch (reader.TokenType)
                {
                    case Strict.JsonTokenType.StartObject:
                        objects.Push(new(StringComparer.OrdinalIgnoreCase));
                        break;
                    case Strict.JsonTokenType.EndObject:
                        objects.Pop();
                        break;
                    case Strict.JsonTokenType.PropertyName when reader.GetString() is { } key && key.StartsWith('$'):
                        return $"holds the key \"{key}\", which a reader may take for more than a key: "
                            + "write no key that begins with \"$\"";
                    case Strict.JsonTokenType.PropertyName when !objects.Peek().Add(reader.GetString()!):
                        return $"holds the key \"{reader.GetString()}\" twice, or twice but for case: "
                            + "write each key once";
                }
            return null;
        }
        catch (Exception failure) when (failure is Strict.JsonException or InvalidOperationException)
        {
            return "is not plain JSON, as the game writes it: one object, its keys and texts in double quotes, "
                + "and nothing after it";
        }
    }
}
