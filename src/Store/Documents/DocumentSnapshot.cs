using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>A document as it was when it was read.</summary>
public sealed class DocumentSnapshot(DocumentReference reference, JObject? fields)
{
    public DocumentReference Reference => reference;
    public string Id => reference.Id;
    public bool Exists => fields is not null;

    /// <summary>The stored fields, null when the document does not exist. Not to be changed.</summary>
    public JObject? Fields => fields;

    /// <summary>The fields as long, double, bool, string, <see cref="Timestamp"/>, lists and dictionaries.</summary>
    public Dictionary<string, object?> ToDictionary() => DocumentJson.ToFields(fields ?? []);

    /// <summary>The document as a record, or null when it does not exist.</summary>
    public T? ConvertTo<T>()
        where T : class => fields?.ToObject<T>(DocumentJson.Serializer);
}
