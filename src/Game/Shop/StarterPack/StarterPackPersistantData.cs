using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.Shop;

/// <summary>The pack on offer and the start of its window, saved as JSON.</summary>
public sealed class StarterPackPersistantData
{
    public const string Key = "StarterPackPersistantDataSave";

    public int selectedPackIndex;

    /// <summary>The game-opened day count modulo 2 that the choice was made with.</summary>
    public int selectedPatternIndex;

    /// <summary>The window's start: ticks of the game clock.</summary>
    public long starterPackStartTime;

    /// <summary>The saved state; null when there is none or it cannot be read.</summary>
    public static StarterPackPersistantData? Load()
    {
        var text = SPrefs.GetString(Key);
        if (text is "")
            return null;
        try
        {
            return JsonConvert.DeserializeObject<StarterPackPersistantData>(text);
        }
        catch (JsonException failure)
        {
            DebugClass.DebugErrorMessage($"StarterPackPersistantData: {failure.Message}");
            return null;
        }
    }

    public void Save() => SPrefs.SetString(Key, JsonConvert.SerializeObject(this));
}
