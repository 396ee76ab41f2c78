namespace Brisketvale.Platform;

/// <summary>Where diagnostic lines are kept. Safe from any thread.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message, Exception? failure = null);
}
