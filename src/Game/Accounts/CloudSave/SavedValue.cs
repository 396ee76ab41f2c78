using Brisketvale.Game.Core;

namespace Brisketvale.Game.Accounts;

/// <summary>One saved value that travels to the cloud: an integer or a text, always or only once it is saved.</summary>
public sealed record SavedValue(string Key, bool IsText = false, bool IfSaved = false, int Default = 0)
{
    public static SavedValue Text(string key, bool ifSaved = false) => new(key, IsText: true, IfSaved: ifSaved);

    public static SavedValue IntIfSaved(string key, int defaultValue = 0) =>
        new(key, IfSaved: true, Default: defaultValue);

    public bool IsPresent => !IfSaved || SPrefs.HasKey(Key);

    /// <summary>The saved value as the cloud takes it, or null when it is not to be sent.</summary>
    public object? Read() =>
        !IsPresent ? null
        : IsText ? SPrefs.GetString(Key)
        : SPrefs.GetInt(Key, Default);
}
