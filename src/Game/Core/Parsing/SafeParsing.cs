/*
 * Converts records to JSON and back, and reads them from XML, with the failures handled in one
 * place. The public methods only choose the settings or the parser; Read and Write run that choice
 * inside a try, log a failure and return the fallback. The plain pair works on public fields alone
 * through PublicFields, so text should be read by the pair that wrote it.
 */
using System.Reflection;
using System.Xml;
using System.Xml.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Brisketvale.Game.Core;

/// <summary>Turns records into text and back without ever failing: bad text gives a new record, a bad record "{}".</summary>
public static class SafeParsing
{
    private const string EmptyJson = "{}";

    /// <summary>
    /// Members at their type's default are left out when writing, so a field holding 0 comes back
    /// with whatever its constructor assigns, not necessarily 0.
    /// </summary>
    private static readonly JsonSerializerSettings SafeJsonSettings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        DefaultValueHandling = DefaultValueHandling.Ignore,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        FloatFormatHandling = FloatFormatHandling.DefaultValue,
        StringEscapeHandling = StringEscapeHandling.EscapeNonAscii,
    };

    /// <summary>
    /// Replace makes a list from the text take the place of one the constructor filled; otherwise
    /// [2] read over [1] would give [1, 2]. Sharing one settings object also keeps the resolver's
    /// cached contracts.
    /// </summary>
    private static readonly JsonSerializerSettings PlainJsonSettings = new()
    {
        ContractResolver = new PublicFields(),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public static T SafeReadJson<T>(string? jsonString)
        where T : new() => Read(jsonString, text => JsonConvert.DeserializeObject<T>(text, SafeJsonSettings));

    /// <summary>Compact ASCII, without the members that hold null or their type's default.</summary>
    public static string SafeWriteJson<T>(T? obj) => Write(obj, SafeJsonSettings);

    /// <summary>Reads public fields only.</summary>
    public static T SafeReadJsonPlain<T>(string? jsonString)
        where T : new() => Read(jsonString, text => JsonConvert.DeserializeObject<T>(text, PlainJsonSettings));

    /// <summary>Writes every public field, and nothing else.</summary>
    public static string SafeWriteJsonPlain<T>(T? obj) => Write(obj, PlainJsonSettings);

    /// <summary>
    /// The serializer is built inside the callback, so a type it rejects ends in Read's catch just
    /// as malformed XML does.
    /// </summary>
    public static T SafeReadXml<T>(string? xmlString)
        where T : new() =>
        Read(
            xmlString,
            text =>
            {
                using var reader = XmlReader.Create(new StringReader(text));
                return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
            }
        );

    private static T Read<T>(string? text, Func<string, T?> parse)
        where T : new()
    {
        try
        {
            // Empty text gives a new record without a warning, as does the JSON text "null", which
            // parses to null.
            return string.IsNullOrEmpty(text) ? new() : parse(text) ?? new();
        }
        catch (Exception failure)
        {
            Log.Warning($"An unreadable {typeof(T).Name} was replaced by a new one: {failure.Message}");
            return new();
        }
    }

    private static string Write(object? record, JsonSerializerSettings settings)
    {
        try
        {
            return record is null ? EmptyJson : JsonConvert.SerializeObject(record, settings);
        }
        catch (Exception failure)
        {
            Log.Warning($"A {record?.GetType().Name} could not be written: {failure.Message}");
            return EmptyJson;
        }
    }

    private sealed class PublicFields : DefaultContractResolver
    {
        /// <summary>
        /// Inherited public fields are included; properties and private fields are not.
        /// </summary>
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
            [.. objectType.GetFields(BindingFlags.Public | BindingFlags.Instance)];
    }
}
