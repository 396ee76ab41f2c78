using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Strict = System.Text.Json;

namespace Brisketvale.Store;

/// <summary>
/// The one reading of a record that a field holds as JSON text and that another player than its reader writes: a
/// friends list, a friendship, a global message, a member's team quest. The game reads its records from the object that
/// the rules judge, so the two never read one text two ways. A record is one plain JSON object: nothing beyond JSON (a
/// comment, a text in single quotes, a second value), no key that begins with "$" (which a reader may take for a
/// reference, a type or a list's values), and no key twice, nor twice but for case (the game matches keys without
/// regard to case). Any other text holds no record.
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
    /// The game's record of the text, from the object that <see cref="Parse"/> gives; null when it holds none, or one
    /// of another shape.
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

    private static string? Fault(string text)
    {
        var reader = new Strict.Utf8JsonReader(
            Encoding.UTF8.GetBytes(text),
            new Strict.JsonReaderOptions { MaxDepth = DocumentJson.DeepestNesting }
        );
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
