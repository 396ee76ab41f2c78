using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>A field's value that the database works out as it writes.</summary>
public sealed class FieldValue
{
    private FieldValue(JArray? union) => Union = union;

    /// <summary>Becomes the <see cref="Timestamp"/> of the write, by the server's clock.</summary>
    public static FieldValue ServerTimestamp { get; } = new(null);

    internal JArray? Union { get; }

    /// <summary>Adds to the stored list each of these values that it lacks, keeping what it holds.</summary>
    public static FieldValue ArrayUnion(params object[] values) =>
        new(new JArray(values.Select(DocumentJson.FromValue)));
}
