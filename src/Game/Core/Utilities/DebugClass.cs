namespace Brisketvale.Game.Core;

/// <summary>Takes the game's diagnostic messages to the log. They tell of things the game copes with, so none is a failure.</summary>
public static class DebugClass
{
    public static void DebugNormalMessage(string? msg, object? context = null) => Log.Info(Line(msg, context));

    public static void DebugWarningMessage(string? msg, object? context = null) => Log.Warning(Line(msg, context));

    public static void DebugErrorMessage(object? msg, object? context = null) => Log.Warning(Line(msg, context));

    /// <summary>The log has no colours, so the colour's name serves as a tag to search for.</summary>
    public static void DebugMessageWithColor(string? msg, string? color, object? context = null) =>
        DebugNormalMessage($"[{color}] {msg}", context);

    private static string Line(object? msg, object? context) => context is null ? $"{msg}" : $"{msg} ({context})";
}
