using Newtonsoft.Json;

namespace Brisketvale.Game;

/// <summary>Reads [x, y] as a point and [x, y, width, height] as a rectangle.</summary>
internal sealed class GeometryConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector2?) || IsRect(objectType);

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        (IsRect(objectType), serializer.Deserialize<float[]>(reader)) switch
        {
            (false, [var x, var y]) => new Vector2(x, y),
            (true, [var x, var y, var width, var height]) => new Rect(x, y, width, height),
            var (isRect, _) => throw new JsonSerializationException(
                $"{reader.Path} needs {(isRect ? "four" : "two")} numbers"
            ),
        };

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static bool IsRect(Type type) => type == typeof(Rect) || type == typeof(Rect?);
}
