namespace Brisketvale.Platform;

/// <summary>A field's value that the database works out as it writes.</summary>
public sealed class FieldValue
{
    private FieldValue() { }

    /// <summary>Becomes the <see cref="Timestamp"/> of the write, by the server's clock.</summary>
    public static FieldValue ServerTimestamp { get; } = new();
}
