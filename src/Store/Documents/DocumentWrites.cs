using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>What a write makes of a stored document, the same for every store.</summary>
public static class DocumentWrites
{
    /// <summary>The most that one document may hold, as compact JSON.</summary>
    public const int LargestDocument = 1 << 20;

    /// <summary>
    /// The deepest that a document nests its maps and lists, its own map the first: far deeper than the game's, and
    /// shallow enough that every message that holds one reads, and every store reads it back.
    /// </summary>
    public const int DeepestDocument = 32;

    /// <summary>
    /// Each document that the writes change, as <paramref name="read"/> gives it before them and as they all leave it.
    /// </summary>
    /// <exception cref="ServiceException">A write is refused.</exception>
    public static Dictionary<string, (JObject? Before, JObject? After)> Commit(
        IEnumerable<DocumentWrite> writes,
        Func<DocumentReference, JObject?> read,
        DateTimeOffset now
    )
    {
        var commit = new Dictionary<string, (JObject? Before, JObject? After)>();
        foreach (var write in writes)
        {
            var before = commit.TryGetValue(write.Document.Path, out var held) ? held.Before : read(write.Document);
            var stored = commit.ContainsKey(write.Document.Path) ? held.After : before;
            commit[write.Document.Path] = (before, Apply(stored, write, now));
        }
        return commit;
    }

    /// <summary>The document after the write: null when it is deleted.</summary>
    /// <exception cref="ServiceException">The write is refused; it changes nothing.</exception>
    public static JObject? Apply(JObject? stored, DocumentWrite write, DateTimeOffset now)
    {
        if (write.Kind == DocumentWriteKind.Delete)
            return null;
        var changes = (JObject)write.Fields!.DeepClone();
        var isMerge = write is { Kind: DocumentWriteKind.Set, Options: SetOptions.Merge };
        // An update deletes only the fields it names; a merge, in nested maps too; a whole document, none.
        CheckFields(
            changes,
            write.Document.Path,
            deletableLevels: isMerge ? int.MaxValue
                : write.Kind == DocumentWriteKind.Update ? 1
                : 0,
            depth: 1
        );
        FillServerTimestamps(changes, now);
        JObject result;
        if (write.Kind == DocumentWriteKind.Update)
        {
            result =
                (JObject?)stored?.DeepClone()
                ?? throw new ServiceException($"There is no document {write.Document.Path} to update.");
            foreach (var (name, value) in Resolve(changes, stored))
                if (DocumentJson.IsDelete(value))
                    result.Remove(name);
                else
                    result[name] = value;
        }
        else if (isMerge)
            result = Merge((JObject?)stored?.DeepClone() ?? [], Resolve(changes, stored));
        else
            result = Resolve(changes, null);
        if (Encoding.UTF8.GetByteCount(result.ToString(Formatting.None)) > LargestDocument)
            throw new ServiceException(
                $"The document {write.Document.Path} would hold more than {LargestDocument:N0} bytes."
            );
        return result;
    }

    /// <summary>
    /// Refuses NaN and the infinities before a write leaves the game, since JSON has no number for them and would
    /// carry them as text, half a character, which the wire's UTF-8 would carry as U+FFFD, and a value nested deeper
    /// than a store keeps, which the wire would not read. The store judges the rest.
    /// </summary>
    /// <exception cref="ServiceException">A value of the write is NaN, an infinity, a text of half a character, or too deep.</exception>
    public static void CheckSendable(DocumentWrite write)
    {
        if (write.Fields is { } fields)
            CheckFields(fields, write.Document.Path, int.MaxValue, depth: 1);
    }

    private static ServiceException HalfCharacter(string path) => new($"{DocumentValues.HalfCharacter} ({path})");

    private static ServiceException NotFinite(string path) =>
        new($"A number of {path} is NaN or an infinity, which a document cannot hold.");

    /// <summary>A field's name is letters, digits, spaces, '_' and '-', and at most 1,500 bytes.</summary>
    public static bool IsFieldName(string name) =>
        name.Length > 0
        && Encoding.UTF8.GetByteCount(name) <= DocumentPath.LongestName
        && name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or ' ');

    /// <param name="deletableLevels">How many levels of nested maps, from this one, may hold a field delete.</param>
    /// <param name="depth">The map's level in the document as stored.</param>
    private static void CheckFields(JObject map, string path, int deletableLevels, int depth)
    {
        foreach (var (name, field) in map)
        {
            if (!IsFieldName(name))
                throw new ServiceException(
                    $"\"{DocumentPath.Shortened(name)}\" cannot name a field of {path}: "
                        + "a name is letters, digits, spaces, '_' and '-', and at most 1,500 bytes."
                );
            Check(field!, path, deletableLevels, depth + 1);
        }
    }

    /// <param name="depth">The value's level in the document as stored, where an array union stands for its list.</param>
    private static void Check(JToken value, string path, int deletableLevels, int depth)
    {
        if (value is JContainer && depth > DeepestDocument)
            throw new ServiceException($"A value of {path} nests its maps and lists more than {DeepestDocument} deep.");
        switch (value)
        {
            case JObject map when DocumentJson.IsDelete(map):
                if (deletableLevels < 1)
                    throw new ServiceException(
                        $"A field delete of {path} belongs in an update's or a merge's fields, "
                            + "never in a whole document or a list."
                    );
                break;
            case JObject map when DocumentJson.IsUnion(map):
                foreach (var entry in map[DocumentJson.UnionMember]!)
                    Check(entry, path, 0, depth + 1);
                break;
            case JObject map when DocumentJson.AsMap(map) is null:
                if (
                    map.Count != 1
                    || map[DocumentJson.TimestampMember]?.Type is not (JTokenType.Integer or JTokenType.Null)
                )
                    throw new ServiceException($"A value of {path} holds a reserved name among its fields.");
                break;
            case JObject map:
                CheckFields(map, path, deletableLevels - 1, depth);
                break;
            case JArray list:
                foreach (var entry in list)
                    if (DocumentJson.IsUnion(entry))
                        throw new ServiceException(
                            $"A list of {path} holds an array union, which only a field may be."
                        );
                    else
                        Check(entry, path, 0, depth + 1);
                break;
            case JValue number when !DocumentValues.IsFinite(number):
                throw NotFinite(path);
            case JValue { Value: string text } when !DocumentValues.IsWholeText(text):
                throw HalfCharacter(path);
            case JValue number when !DocumentValues.IsWithin64Bits(number):
                throw new ServiceException($"A number of {path} lies beyond the 64-bit integers.");
            case JValue
            {
                Type: not (
                    JTokenType.Integer
                    or JTokenType.Float
                    or JTokenType.String
                    or JTokenType.Boolean
                    or JTokenType.Null
                )
            }:
                throw new ServiceException($"A value of {path} is of a kind that a document cannot hold.");
        }
    }

    private static void FillServerTimestamps(JObject fields, DateTimeOffset now)
    {
        foreach (var member in fields.Descendants().OfType<JProperty>().ToList())
            if (member is { Name: DocumentJson.TimestampMember, Value.Type: JTokenType.Null })
                member.Value = now.UtcTicks;
    }

    /// <summary>Turns each array union into the list it makes of the stored one.</summary>
    private static JObject Resolve(JObject changes, JObject? stored)
    {
        foreach (var member in changes.Properties().ToList())
            if (DocumentJson.IsUnion(member.Value))
            {
                var list = stored?[member.Name] is JArray held ? (JArray)held.DeepClone() : [];
                foreach (var entry in member.Value[DocumentJson.UnionMember]!)
                    if (!list.Any(kept => DocumentValues.AreEqual(kept, entry)))
                        list.Add(entry);
                member.Value = list;
            }
            else if (DocumentJson.AsMap(member.Value) is { } map)
                Resolve(map, DocumentJson.AsMap(stored?[member.Name]));
        return changes;
    }

    private static JObject Merge(JObject stored, JObject changes)
    {
        foreach (var (name, value) in changes)
            if (DocumentJson.IsDelete(value))
                stored.Remove(name);
            else if (DocumentJson.AsMap(value) is not { } changedMap)
                stored[name] = value;
            else if (DocumentJson.AsMap(stored[name]) is { } storedMap)
                Merge(storedMap, changedMap);
            else
                // A new map takes no field deletes with it.
                stored[name] = Merge([], changedMap);
        return stored;
    }
}
