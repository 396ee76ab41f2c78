/*
 * Hands each log line to the listeners of Written, at once and on the thread that logs; with no
 * listener the line is lost. Info, Warning, Error and Failure all end in Write, and Guard sends
 * what its call throws the same way.
 */
namespace Brisketvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log. The host decides where its lines go.</summary>
public static class Log
{
    private static readonly Listeners<Action<LogLevel, string, Exception?>> listeners = new();

    public static event Action<LogLevel, string, Exception?>? Written
    {
        add => listeners.Add(value);
        remove => listeners.Remove(value);
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message, Exception? failure = null) => Write(LogLevel.Error, message, failure);

    public static void Failure(Exception failure) => Error(failure.Message, failure);

    private static void Write(LogLevel level, string message, Exception? failure) =>
        listeners.Raise(listener => listener(level, message, failure));

    /// <summary>Runs <paramref name="call"/>; a failure ends only that call and is logged.</summary>
    public static void Guard(Action? call) => Guard(call, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T state, Action<T> call)
    {
        // The state is handed to the call rather than captured, so a static lambda will do.
        // Nothing tells the caller of a failure: InputQueue.Tell simply goes on to the next
        // handler.
        try
        {
            call(state);
        }
        catch (Exception failure)
        {
            Failure(failure);
        }
    }
}
