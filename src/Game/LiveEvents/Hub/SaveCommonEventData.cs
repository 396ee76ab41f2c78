using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.LiveEvents;

/// <summary>Saves an event's data as JSON under a key.</summary>
public sealed class SaveCommonEventData : Component
{
    public static bool HasData(string key) => !string.IsNullOrWhiteSpace(key) && SPrefs.HasKey(key);

    public static void DeleteData(string key)
    {
        if (!string.IsNullOrWhiteSpace(key))
            SPrefs.DeleteKey(key);
    }

    public static void SaveData<T>(string key, T value)
    {
        if (!string.IsNullOrWhiteSpace(key))
            TextSaves.SetText(key, JsonConvert.SerializeObject(value));
    }

    /// <summary>The saved data, or the type's default; data of an older shape is dropped.</summary>
    public static T? GetData<T>(string key)
    {
        if (!HasData(key))
            return default;
        try
        {
            return JsonConvert.DeserializeObject<T>(SPrefs.GetString(key));
        }
        catch (JsonException failure)
        {
            DebugClass.DebugErrorMessage(
                $"<color=red>{key} SaveData Format has been changed!</color> :{failure.Message}"
            );
            SPrefs.DeleteKey(key);
            return default;
        }
    }
}
