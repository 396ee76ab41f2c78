namespace Brisketvale.Game.Core;

/// <summary>
/// An enumeration's values and names through the framework's shared code. Its generic forms (Enum.GetValues&lt;T&gt;,
/// IsDefined&lt;T&gt;, TryParse&lt;T&gt;, and an enum put straight into an interpolated string) cannot be compiled ahead,
/// so each headless game would compile them anew: so <c>{kind.ToString()}</c> in an interpolation too. Kept in the
/// game's own assembly, since the ahead compiler puts another assembly's generic code over the game's types nowhere.
/// </summary>
public static class Enums
{
    public static T[] Values<T>()
        where T : struct, Enum => (T[])Enum.GetValues(typeof(T));

    public static string[] Names<T>()
        where T : struct, Enum => Enum.GetNames(typeof(T));

    public static bool IsDefined<T>(T value)
        where T : struct, Enum => Enum.IsDefined(typeof(T), value);

    /// <summary>A name of <typeparamref name="T"/>, or a number, as Enum.TryParse reads them.</summary>
    public static bool TryParse<T>(string? text, out T value)
        where T : struct, Enum
    {
        var parsed = Enum.TryParse(typeof(T), text, out var found);
        value = parsed ? (T)found! : default;
        return parsed;
    }

    public static T Parse<T>(string text)
        where T : struct, Enum => (T)Enum.Parse(typeof(T), text);
}
