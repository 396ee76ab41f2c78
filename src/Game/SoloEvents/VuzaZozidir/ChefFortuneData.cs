using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The whole progress of a Vuza Zozidir run, saved as JSON under "ChefFortuneData": the caps held, the chests opened on
/// each track and the bought passes. The panel, the level and the player's profile share it.
/// </summary>
public sealed class ChefFortuneData
{
    public string StartDate = "";
    public int CapCounter;
    public int ChestMainCounter;
    public int ChestBoosterCounter;
    public int ChestSpoonCounter;
    public bool GemBuy;
    public bool BoosterBuy;

    /// <summary>The saved record; null when there is none, or when what is saved cannot be read.</summary>
    public static ChefFortuneData? Load()
    {
        var json = SPrefs.GetString(DBKeys.ChefFortuneData);
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<ChefFortuneData>(json);
        }
        catch (JsonException failure)
        {
            Log.Warning($"ChefFortuneData: the saved record is unreadable and counts as none ({failure.Message}).");
            return null;
        }
    }

    public void Save() => SPrefs.SetString(DBKeys.ChefFortuneData, JsonConvert.SerializeObject(this));
}
