namespace Brisketvale.Game.Core;

/// <summary>Saving texts so that clearing one really clears it.</summary>
public static class TextSaves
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
