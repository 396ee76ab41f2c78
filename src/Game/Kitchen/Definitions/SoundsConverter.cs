using Brisketvale.Game.UI;
using Newtonsoft.Json;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Reads a list of sounds one sound at a time. The library's own way with a list calls members of the list that the
/// ahead compiler refuses over the game's enums, so each headless game compiled them anew.
/// </summary>
internal sealed class SoundsConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(AudioClipType[]);

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType != JsonToken.StartArray)
            throw new JsonSerializationException($"{reader.Path} needs a list of sounds");
        List<AudioClipType> sounds = [];
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
            sounds.Add(serializer.Deserialize<AudioClipType>(reader));
        return sounds.ToArray();
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
