namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    public Dictionary<string, string?> RemoteConfig { get; init; } = [];
}

/// <summary>Remote configuration that serves the values of the settings file.</summary>
public sealed class LocalRemoteConfig(ServiceLine line, IReadOnlyDictionary<string, string?> served, TimeProvider clock)
    : IRemoteConfig
{
    private Dictionary<string, ConfigValue>? fetched;

    public ServiceLine Line => line;
    public IReadOnlyDictionary<string, ConfigValue> AllValues { get; private set; } =
        new Dictionary<string, ConfigValue>();
    public DateTime? FetchTime { get; private set; }

    public Task FetchAsync() =>
        line.Ask(() =>
        {
            fetched = served
                .Where(entry => entry.Value is not null)
                .ToDictionary(entry => entry.Key, entry => new ConfigValue(entry.Value!));
            FetchTime = clock.GetUtcNow().UtcDateTime;
        });

    public Task<bool> ActivateAsync() =>
        line.AskEvenIfDown(() =>
        {
            if (fetched is null)
                return false;
            (AllValues, fetched) = (fetched, null);
            return true;
        });
}
