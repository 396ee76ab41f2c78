using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Strict = System.Text.Json;

namespace Brisketvale.Store;

/// <summary>
/// The messages between the game and the document server, one JSON object per WebSocket text message. A request
/// carries "id" and "op", and its answer the same "id" with either its result or "error". A listener's news carries
/// "listener": the documents that entered or changed, with their versions, and the ids that left; "full" says that
/// the news holds the whole result and whatever it lacks has left.
/// </summary>
public static class DatabaseWire
{
    /// <summary>The path of the push channel under the server's address.</summary>
    public const string ChannelPath = "/documents";

    /// <summary>A message is at most this long: the largest document, written as text, with room for its path.</summary>
    public const int LongestMessage = 4 * DocumentWrites.LargestDocument;

    /// <summary>
    /// The most fields a query is ordered by: the game orders by two at most, and each takes three of the 1,664 sort keys
    /// that PostgreSQL takes.
    /// </summary>
    public const int MostOrderFields = 4;

    /// <summary>The most filters a query has: the game's have two at most, and each is a term of PostgreSQL's statement.</summary>
    public const int MostFilters = 8;

    public static string Text(JObject message) => message.ToString(Formatting.None);

    /// <exception cref="ServiceException">The text is no message.</exception>
    public static JObject Parse(string text)
    {
        try
        {
            CheckPlain(text);
            return DocumentJson.Parse(text);
        }
        catch (Exception failure) when (failure is JsonException or Strict.JsonException)
        {
            // The reader's own words name its settings and a path into the text: nothing a player or client can use.
            throw new ServiceException(
                Scan(text).Deepest > DocumentJson.DeepestNesting
                    ? $"A message nests its lists and objects at most {DocumentJson.DeepestNesting} deep."
                    : "A message is no JSON object."
            );
        }
    }

    /// <summary>
    /// Reads the text as JSON alone, as RFC 8259 writes it, before the tree is built: the tree's reader would also take
    /// single quotes, comments, unquoted keys, trailing commas, hex and leading zeros, constructors such as
    /// new Date(1), NaN and the infinities, raw control characters in texts and a form feed as a space.
    /// </summary>
    /// <exception cref="Strict.JsonException">The text is no JSON.</exception>
    private static void CheckPlain(string text)
    {
        var reader = new Strict.Utf8JsonReader(Encoding.UTF8.GetBytes(text), DocumentJson.Plain);
        while (reader.Read()) { }
    }

    /// <summary>
    /// The id of a message that does not parse, so that its refusal can answer it: the value of its top-level "id",
    /// where one stands whole before the text goes wrong; else null.
    /// </summary>
    public static JToken? IdOf(string text) => Scan(text).Id;

    /// <summary>
    /// Reads a text by its brackets and quotes alone, keeping nothing of what it passes, so that a message nested
    /// without end costs no more than its length: the id that its top-level object gives, and how deep it nests.
    /// </summary>
    private static (JToken? Id, int Deepest) Scan(string text)
    {
        var start = text.Length - text.AsSpan().TrimStart().Length;
        if (start == text.Length || text[start] != '{')
            return (null, 0);
        JToken? id = null;
        var (depth, deepest, isKey, isIdKey, idValue) = (0, 0, false, false, -1);
        for (var at = start; at < text.Length && (at == start || depth > 0); at++)
            switch (text[at])
            {
                case '{' or '[':
                    deepest = Math.Max(deepest, ++depth);
                    isKey = depth == 1;
                    break;
                case ',' or '}' or ']':
                    if (depth == 1 && idValue >= 0)
                        (id, idValue) = (ValueOf(text[idValue..at]) ?? id, -1);
                    isKey = depth == 1 && text[at] == ',';
                    if (text[at] != ',')
                        depth--;
                    break;
                case ':' when depth == 1 && isIdKey:
                    (idValue, isIdKey) = (at + 1, false);
                    break;
                case '"':
                    var end = at + 1;
                    while (end < text.Length && text[end] != '"')
                        end += text[end] == '\\' ? 2 : 1;
                    // "id" is two letters, each perhaps written as an escape of six.
                    isIdKey =
                        isKey
                        && end < text.Length
                        && end - at <= 13
                        && ValueOf(text[at..(end + 1)]) is { Type: JTokenType.String } key
                        && (string)key! == "id";
                    (isKey, at) = (false, end);
                    break;
            }
        // The text went wrong, or ended, after the id's value began.
        return (idValue >= 0 ? ValueOf(text[idValue..]) ?? id : id, deepest);
    }

    /// <summary>
    /// The JSON value that the text begins with, whatever follows it, within a message's nesting below its top;
    /// else null.
    /// </summary>
    private static JToken? ValueOf(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var plain = new Strict.Utf8JsonReader(bytes, FirstValue);
        try
        {
            if (!plain.Read() || !plain.TrySkip())
                return null;
            var value = Encoding.UTF8.GetString(bytes, 0, (int)plain.BytesConsumed);
            using var reader = new JsonTextReader(new StringReader(value))
            {
                DateParseHandling = DateParseHandling.None,
            };
            return JToken.ReadFrom(reader);
        }
        catch (Exception failure) when (failure is JsonException or Strict.JsonException)
        {
            return null;
        }
    }

    /// <summary>A value within a message's nesting below its top, read as JSON alone, whatever follows it.</summary>
    private static readonly Strict.JsonReaderOptions FirstValue = new()
    {
        MaxDepth = DocumentJson.DeepestNesting - 1,
        AllowMultipleValues = true,
    };

    /// <summary>
    /// Refuses half a character written as an escape, which the JSON reader replaces by U+FFFD without a word. The
    /// text itself holds none, as it came as UTF-8.
    /// </summary>
    /// <exception cref="ServiceException">An escape names half of a surrogate pair without its other half.</exception>
    public static void CheckWhole(string text)
    {
        for (var at = text.IndexOf('\\'); at >= 0; at = at < text.Length ? text.IndexOf('\\', at) : -1)
            if (Escaped(text, at) is not { } unit)
                at += 2;
            else if (char.IsHighSurrogate(unit) && Escaped(text, at + 6) is { } low && char.IsLowSurrogate(low))
                at += 12;
            else if (char.IsSurrogate(unit))
                throw new ServiceException(DocumentValues.HalfCharacter);
            else
                at += 6;
    }

    /// <summary>The UTF-16 unit of a "\u" escape at the place, or null when none stands there.</summary>
    private static char? Escaped(string text, int at) =>
        at + 6 <= text.Length
        && text[at] == '\\'
        && text[at + 1] == 'u'
        && ushort.TryParse(text.AsSpan(at + 2, 4), NumberStyles.AllowHexSpecifier, null, out var unit)
            ? (char)unit
            : null;

    public static JObject FromQuery(Query query) =>
        new()
        {
            ["collection"] = query.Collection.Path,
            ["filters"] = new JArray(
                query.Filters.Select(filter => new JObject
                {
                    ["field"] = filter.Field,
                    ["operator"] = filter.Operator.ToString(),
                    ["value"] = filter.Value,
                })
            ),
            ["descending"] = new JArray(query.DescendingOrder),
            ["limit"] = query.Limit,
        };

    /// <exception cref="ServiceException">The message names no query.</exception>
    public static Query ToQuery(JToken? message) =>
        Read(
            () =>
            {
                var query = new Query(Collection(Text(message, "collection")));
                if (List(message, "filters").Count > MostFilters)
                    throw new ServiceException($"A query has at most {MostFilters} filters.");
                foreach (var filter in List(message, "filters"))
                    query = query with
                    {
                        Filters = query.Filters.Add(
                            new(
                                Field(Text(filter, "field")),
                                Word<FilterOperator>(filter, "operator", "A filter's operator"),
                                Finite(Member(filter, "value") ?? JValue.CreateNull(), "A query's value")
                            )
                        ),
                    };
                if (List(message, "descending").Count > MostOrderFields)
                    throw new ServiceException($"A query is ordered by at most {MostOrderFields} fields.");
                foreach (var field in List(message, "descending"))
                    query = query.OrderByDescending(
                        Field(
                            field.Type == JTokenType.String ? (string)field! : throw Lacks("field name", "descending")
                        )
                    );
                return Member(message, "limit") is null or { Type: JTokenType.Null } ? query
                    : Number(message, "limit") is >= 1 and <= int.MaxValue and var limit ? query.LimitTo((int)limit)
                    : throw new ServiceException($"A query's limit is a whole number from 1 to {int.MaxValue:N0}.");
            },
            "query"
        );

    public static JObject FromWrite(DocumentWrite write) =>
        new()
        {
            ["kind"] = write.Kind.ToString(),
            ["path"] = write.Document.Path,
            ["fields"] = write.Fields,
            ["merge"] = write.Options == SetOptions.Merge,
        };

    /// <exception cref="ServiceException">The message names no write.</exception>
    public static DocumentWrite ToWrite(JToken? message) =>
        Read(
            () =>
            {
                var kind = Word<DocumentWriteKind>(message, "kind", "A write's kind");
                var fields =
                    kind == DocumentWriteKind.Delete
                        ? null
                        : Member(message, "fields") as JObject
                            ?? throw new ServiceException("A write lacks its fields.");
                return new DocumentWrite(
                    kind,
                    Document(Text(message, "path")),
                    fields,
                    Member(message, "merge") switch
                    {
                        null or { Type: JTokenType.Null } => SetOptions.Overwrite,
                        { Type: JTokenType.Boolean } merge => (bool)merge ? SetOptions.Merge : SetOptions.Overwrite,
                        _ => throw Lacks("flag", "merge"),
                    }
                );
            },
            "write"
        );

    /// <exception cref="ServiceException">The path names no document.</exception>
    public static DocumentReference Document(string path)
    {
        if (DocumentPath.Refusal(path, isDocument: true) is { } refusal)
            throw new ServiceException(refusal);
        var last = path.LastIndexOf('/');
        return new CollectionReference(path[..last]).Document(path[(last + 1)..]);
    }

    /// <exception cref="ServiceException">The path names no collection.</exception>
    public static CollectionReference Collection(string path) =>
        DocumentPath.Refusal(path, isDocument: false) is { } refusal ? throw new ServiceException(refusal) : new(path);

    /// <exception cref="ServiceException">The member is missing or no text.</exception>
    public static string Text(JToken? message, string name) =>
        Member(message, name) is { Type: JTokenType.String } text ? (string)text! : throw Lacks("text", name);

    /// <exception cref="ServiceException">The member is there, and neither text nor null.</exception>
    public static string? OptionalText(JToken? message, string name) =>
        Member(message, name) is null or { Type: JTokenType.Null } ? null : Text(message, name);

    /// <exception cref="ServiceException">The member is missing or no whole number of 64 bits.</exception>
    public static long Number(JToken? message, string name) =>
        Member(message, name) is JValue { Type: JTokenType.Integer, Value: long or int } number
            ? (long)number
            : throw Lacks("whole number", name);

    /// <summary>The member that names one of the values, by its name exactly.</summary>
    /// <exception cref="ServiceException">The member is missing, or no name of a value.</exception>
    private static T Word<T>(JToken? message, string name, string what)
        where T : struct, Enum =>
        // The parser of names alone would also take "2", "-1", "set", " Update " and "Set, Delete".
        Text(message, name) is var word
        && Enum.GetNames<T>().Contains(word)
            ? Enum.Parse<T>(word)
            : throw new ServiceException($"{what} is one of {string.Join(", ", Enum.GetNames<T>())}.");

    /// <summary>The member, or null when the message is no object or lacks it.</summary>
    private static JToken? Member(JToken? message, string name) => (message as JObject)?[name];

    /// <exception cref="ServiceException">The value holds NaN or an infinity, which no document holds.</exception>
    private static JToken Finite(JToken value, string what) =>
        DocumentValues.IsFinite(value)
            ? value
            : throw new ServiceException($"{what} holds NaN or an infinity, which a document cannot hold.");

    private static ServiceException Lacks(string kind, string name) => new($"A message lacks its {kind} \"{name}\".");

    private static JArray List(JToken? message, string name) =>
        Member(message, name) as JArray ?? throw Lacks("list", name);

    private static string Field(string name) =>
        DocumentWrites.IsFieldName(name)
            ? name
            : throw new ServiceException($"\"{DocumentPath.Shortened(name)}\" cannot name a field.");

    private static T Read<T>(Func<T> read, string what)
    {
        try
        {
            return read();
        }
        // A library's words would name its own types and parameters.
        catch (Exception failure) when (failure is InvalidCastException or ArgumentException or FormatException)
        {
            throw new ServiceException($"A message holds no {what}.");
        }
    }
}
