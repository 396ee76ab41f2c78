namespace Brisketvale.Platform;

/// <summary>Keeps failures, none of them fatal, with keys that tell where the player was.</summary>
public interface ICrashReporter
{
    /// <summary>Off at start. Whatever is reported while it is off is dropped.</summary>
    bool IsCollectionEnabled { get; set; }

    void LogException(Exception failure);
    void SetCustomKey(string key, string value);
}
