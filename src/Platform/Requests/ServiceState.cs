namespace Brisketvale.Platform;

/// <summary>How a service treats its requests.</summary>
public enum ServiceState
{
    Working,

    /// <summary>Out of reach, as every service is while the device is offline: requests fail.</summary>
    Offline,

    /// <summary>Reachable, but it refuses every request.</summary>
    Failing,

    /// <summary>Requests wait unanswered until the state changes.</summary>
    Stalled,
}
