namespace Brisketvale.Platform;

/// <summary>The device's key-value file. A value read as another type than it was written with counts as absent.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Any stored integer, also one that another program wrote beyond the range of an int.</summary>
    long GetLong(string key, long defaultValue = 0);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Has this frame's changes stored as soon as the frame ends, rather than within a second.</summary>
    void Save();

    /// <summary>The disk had no room for the last changes. They are kept, and stored as soon as there is.</summary>
    bool IsOutOfRoom { get; }

    /// <summary>Where this run's values came from, when the save was not found sound.</summary>
    SaveRestoration Restoration { get; }
}
