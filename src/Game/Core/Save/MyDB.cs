using System.Globalization;

namespace Brisketvale.Game.Core;

/// <summary>The game's way into the save: plain values, stocks and timed rewards, and what a new player starts with.</summary>
public sealed partial class MyDB : Component
{
    /// <summary>Comes before every integer write, with whether the value rises, by how much it moves, and its key.</summary>
    public static event Action<bool, int, string>? OnGameBalanceChanceEvent;

    /// <summary>Comes after every integer write, with its key, so that whatever shows it can redraw itself.</summary>
    public static event Action<string>? OnIntSaved;

    public static int GetIntData(string key) => SPrefs.GetInt(key);

    public static string GetStringData(string key) => SPrefs.GetString(key);

    public static float GetFloatData(string key) => SPrefs.GetFloat(key);

    public static void SETDATA(string keyString, int value)
    {
        var old = SPrefs.GetInt(keyString);
        OnGameBalanceChanceEvent?.Invoke(old < value, Size((long)old - value), keyString);
        SPrefs.SetInt(keyString, value);
        OnIntSaved?.Invoke(keyString);
    }

    public static void SETDATA(string keyString, string? value) => SPrefs.SetString(keyString, value);

    /// <summary>Stores a value in one of the forms of <see cref="GetTypeClass"/>. Without one it becomes an integer, even a float.</summary>
    public static void SETDATA<T>(string keyString, T value, Type? dataType = null)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (dataType is null || dataType == GetTypeClass.IntType)
            SETDATA(keyString, Convert.ToInt32(value, invariant));
        else if (dataType == GetTypeClass.StringType)
            SETDATA(keyString, Convert.ToString(value, invariant));
        else if (dataType == GetTypeClass.FloatType)
            SPrefs.SetFloat(keyString, Convert.ToSingle(value, invariant));
    }

    private static int Size(long amount) => int.CreateSaturating(Math.Abs(amount));
}
