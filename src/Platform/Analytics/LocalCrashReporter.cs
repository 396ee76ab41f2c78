namespace Brisketvale.Platform;

/// <summary>Crash reports, written to a file. Nothing leaves the machine.</summary>
public sealed class LocalCrashReporter(JsonLinesFile file) : ICrashReporter
{
    private readonly Dictionary<string, string> keys = [];

    public JsonLinesFile File => file;
    public bool IsCollectionEnabled { get; set; }

    public void LogException(Exception failure) => Report("caught", failure);

    /// <summary>The host's call, for a failure that no game code caught.</summary>
    public void LogUncaught(Exception failure) => Report("uncaught", failure);

    // A changed key gets a line of its own, since no failure may follow to carry it.
    public void SetCustomKey(string key, string value)
    {
        if (!IsCollectionEnabled || keys.GetValueOrDefault(key) == value)
            return;
        keys[key] = value;
        file.Append("key", key, new Dictionary<string, string> { ["Value"] = value });
    }

    private void Report(string kind, Exception failure)
    {
        if (IsCollectionEnabled)
            file.Append(
                kind,
                failure.GetType().Name,
                new Dictionary<string, string>(keys) { ["Failure"] = $"{failure}" }
            );
    }
}
