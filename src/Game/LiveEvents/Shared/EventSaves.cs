using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

/// <summary>Saving an event's texts so that clearing one really clears it.</summary>
public static class EventSaves
{
    /// <summary>Saves a text; an empty one deletes the key, as the store would otherwise keep the earlier text.</summary>
    public static void SetText(string key, string? text)
    {
        if (string.IsNullOrEmpty(text))
            SPrefs.DeleteKey(key);
        else
            SPrefs.SetString(key, text);
    }
}
