/*
 * Reads are answered from a dictionary that is loaded once, and a setter or delete updates it at
 * once and notes the change in `thisFrame`. `EndFrame` moves those notes to the writer, whose
 * thread commits them through the store. No lock guards the dictionary or `thisFrame`, so calls
 * belong on one thread.
 */
namespace Brisketvale.Platform;

/// <summary>The preferences as a map in memory, whose changes go to the disk in whole frames.</summary>
public sealed class PreferenceFile : IPreferences, IDisposable
{
    public const string Name = "save.db";
    public const string BackupName = "save.backup.db";

    private readonly Dictionary<string, object> values;
    private readonly PreferenceChanges thisFrame = new();
    private readonly PreferenceStore store;
    private readonly PreferenceWriter writer;
    private bool isUrgent;

    internal PreferenceFile(DataFolder folder, SaveSettings settings, PlatformOptions options, ILog log)
    {
        store = new PreferenceStore(folder.PathOf(Name), folder.PathOf(BackupName), settings, options.SavedNumberKeys);
        values = store.Load(log);
        // Comes after the load, because the writer's thread starts at once and backs up the save.
        writer = new(store, options.SaveInterval, log);
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.GetValueOrDefault(key) as string ?? defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.GetValueOrDefault(key) is int value ? value : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        values.GetValueOrDefault(key) switch
        {
            int value => value,
            long value => value,
            _ => defaultValue,
        };

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            thisFrame.Values[key] = null;
    }

    public void DeleteAll()
    {
        values.Clear();
        // Drops the changes noted earlier in this frame; values set afterwards are stored on top
        // of the emptied table.
        thisFrame.ClearAll();
    }

    public void Save() => isUrgent = true;

    public bool IsOutOfRoom => writer.IsOutOfRoom;

    public SaveRestoration Restoration => store.Restoration;

    /// <summary>Has the disk refuse every write of the save from now on, as a full one does, or take them again.</summary>
    public bool IsDiskFullSimulated
    {
        get => store.IsFullSimulated;
        set => store.IsFullSimulated = value;
    }

    public void Dispose()
    {
        // Hands over the unfinished frame first, since the writer commits one last time as it
        // closes.
        EndFrame();
        writer.Dispose();
    }

    internal void EndFrame()
    {
        // An urgent frame goes on even without changes, to wake the writer for earlier frames
        // still waiting.
        if (!thisFrame.IsEmpty || isUrgent)
            writer.Take(thisFrame, isUrgent);
        isUrgent = false;
    }

    private void Set<T>(string key, T value)
        where T : IEquatable<T>
    {
        // Setting 5 over a stored 5 writes nothing, but over the text "5" it counts as a change.
        if (values.GetValueOrDefault(key) is not T old || !old.Equals(value))
            thisFrame.Values[key] = values[key] = value;
    }
}
