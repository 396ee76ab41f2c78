namespace Brisketvale.Platform;

/// <summary>Tuning values from the operator: fetched first, then activated.</summary>
public interface IRemoteConfig
{
    /// <summary>The activated values; none until a fetch has been activated.</summary>
    IReadOnlyDictionary<string, ConfigValue> AllValues { get; }

    /// <summary>When the last successful fetch ended, in UTC, or null before the first.</summary>
    DateTime? FetchTime { get; }

    /// <summary>Fetches fresh values, never cached ones. Fails with a <see cref="ServiceException"/>.</summary>
    Task FetchAsync();

    /// <summary>Puts the fetched values in force, and answers whether there were any new ones.</summary>
    Task<bool> ActivateAsync();
}
