using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>A field's value that the database works out as it writes.</summary>
public sealed class FieldValue
{
    private FieldValue(JArray? union) => Union = union;

    /// <summary>Becomes the <see cref="Timestamp"/> of the write, by the server's clock.</summary>
    public static FieldValue ServerTimestamp { get; } = new(null);

    /// <summary>
    /// Removes the field it names, in an update or a merge (nested maps too), and in a transaction's merged changes;
    /// a whole-document write refuses it.
    /// </summary>
    public static FieldValue Delete { get; } = new(null);

    internal JArray? Union { get; }

    /// <summary>Adds to the stored list each of these values that it lacks, keeping what it holds.</summary>
    public static FieldValue ArrayUnion(params object[] values) =>
        new(new JArray(values.Select(DocumentJson.FromValue)));
}
