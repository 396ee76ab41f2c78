/*
 * Builds the kitchen's points, angles and rectangles from arrays of numbers, letting the requested
 * type, nullable or not, decide how many numbers must be there.
 */
using Newtonsoft.Json;

namespace Brisketvale.Game.Kitchen;

/// <summary>Reads [x, y] as a point, [x, y, z] as angles and [x, y, width, height] as a rectangle.</summary>
internal sealed class GeometryConverter : JsonConverter
{
    /// <summary>
    /// While this is false, the serializer writes these types its own way and does not call
    /// WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector2?) || IsAngles(objectType) || IsRect(objectType);

    /// <summary>
    /// A Rect given [5, 20, 190] pairs 4 with three numbers, matches no shape and throws "needs 4
    /// numbers". An explicit null throws too, even for a nullable type.
    /// </summary>
    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        (
            IsRect(objectType) ? 4
            : IsAngles(objectType) ? 3
            : 2,
            serializer.Deserialize<float[]>(reader)
        ) switch
        {
            (2, [var x, var y]) => new Vector2(x, y),
            (3, [var x, var y, var z]) => new Vector3(x, y, z),
            (4, [var x, var y, var width, var height]) => new Rect(x, y, width, height),
            var (count, _) => throw new JsonSerializationException($"{reader.Path} needs {count} numbers"),
        };

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static bool IsRect(Type type) => type == typeof(Rect) || type == typeof(Rect?);

    private static bool IsAngles(Type type) => type == typeof(Vector3) || type == typeof(Vector3?);
}
