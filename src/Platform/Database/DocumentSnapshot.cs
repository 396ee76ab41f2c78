using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

/// <summary>A document as it was when it was read.</summary>
public sealed class DocumentSnapshot
{
    private readonly JObject? fields;

    internal DocumentSnapshot(DocumentReference reference, JObject? fields) =>
        (Reference, this.fields) = (reference, fields);

    public DocumentReference Reference { get; }
    public string Id => Reference.Id;
    public bool Exists => fields is not null;

    /// <summary>The fields as long, double, bool, string, <see cref="Timestamp"/>, lists and dictionaries.</summary>
    public Dictionary<string, object?> ToDictionary() => DocumentJson.ToFields(fields ?? []);

    /// <summary>The document as a record, or null when it does not exist.</summary>
    public T? ConvertTo<T>()
        where T : class => fields?.ToObject<T>(DocumentJson.Serializer);
}
