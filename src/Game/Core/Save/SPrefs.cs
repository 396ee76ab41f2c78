using System.Globalization;

namespace Brisketvale.Game.Core;

/// <summary>The save store: typed values under hashed names, enciphered. A key holds one value of each type.</summary>
public static class SPrefs
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly SaltedEntries Strings = new(() => Services.Settings.Save.StringSalt);
    private static readonly SaltedEntries Ints = new(() => Services.Settings.Save.IntSalt);
    private static readonly SaltedEntries Floats = new(() => Services.Settings.Save.FloatSalt);
    private static readonly SaltedEntries Bools = new(() => Services.Settings.Save.BoolSalt);
    private static readonly SaltedEntries[] All = [Strings, Ints, Floats, Bools];

    /// <summary>An empty text writes nothing and leaves the earlier one; <see cref="DeleteKey"/> clears it.</summary>
    public static void SetString(string key, string? value)
    {
        Trace(key, "SetString ", value);
        Strings.Write(key, value);
    }

    public static void SetInt(string key, int value) => Ints.Write(key, value.ToString(Invariant));

    public static void SetFloat(string key, float value) => Floats.Write(key, value.ToString(Invariant));

    public static void SetBool(string key, bool value) => Bools.Write(key, value ? "1" : "0");

    public static string GetString(string key, string defaultValue = "") => Strings.Read(key) ?? defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(Ints.Read(key), Invariant, out var value) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(Floats.Read(key), Invariant, out var value) ? value : defaultValue;

    public static bool GetBool(string key, bool defaultValue = false) =>
        int.TryParse(Bools.Read(key), Invariant, out var value) ? value != 0 : defaultValue;

    public static bool HasKey(string key)
    {
        Trace(key, "HasKey");
        return Strings.Has(key) || Ints.Has(key) || Floats.Has(key) || Bools.Has(key);
    }

    public static void DeleteKey(string key)
    {
        Trace(key, "DeleteKey");
        foreach (var entries in All)
            entries.Delete(key);
    }

    /// <summary>Clears the whole preference file, its plain entries too.</summary>
    public static void DeleteAll() => Services.Preferences.DeleteAll();

    public static void Save() => Services.Preferences.Save();

    /// <summary>The text of an entry whose key the caller has already salted, or "".</summary>
    public static string SecureGetString(string saltedKey) =>
        Cryptor.Decrypt(Services.Preferences.GetString(Cryptor.Hash(saltedKey)));

    private static void Trace(string key, string operation, string? value = null)
    {
        if (key == DBKeys.TeamTreasureDataKey)
            Log.Info($" SPrefs.GetInt(DBKeys.TeamTreasureScore) : {operation}{value}");
    }
}
