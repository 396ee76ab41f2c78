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
    public static event Action<LogLevel, string, Exception?>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message, null);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message, null);

    public static void Error(string message, Exception? failure = null) =>
        Written?.Invoke(LogLevel.Error, message, failure);

    public static void Failure(Exception failure) => Error(failure.Message, failure);

    /// <summary>Runs <paramref name="call"/>; a failure ends only that call and is logged.</summary>
    public static void Guard(Action? call) => Guard(call, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T state, Action<T> call)
    {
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
