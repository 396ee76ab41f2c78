/*
 * Watches the connection for the manager and ends requests that can no longer finish. Monitor
 * wakes every MonitorInterval, first compares the connection with isNetworkAvailable, then fails
 * requests that have been active too long. Losing the connection cancels everything, and
 * SafeWebRequest refuses new requests until the flag turns true again.
 */
namespace Brisketvale.Game.Core;

public sealed partial class NetworkManager
{
    private const float MonitorInterval = 2;
    private const float StaleMargin = 5;

    /// <summary>
    /// Starts true, so requests are accepted before the first check, and stays true when monitoring
    /// is disabled.
    /// </summary>
    private bool isNetworkAvailable = true;

    public static event Action<bool>? OnNetworkStatusChanged;

    public bool enableNetworkMonitoring { get; init; } = true;

    private string Status => isNetworkAvailable ? "Available" : "Unavailable";

    public static void ForceCancel() => instance?.CancelAll();

    /// <summary>As the monitor last saw it.</summary>
    public static bool IsNetworkAvailable() => instance?.isNetworkAvailable == true;

    public static string GetNetworkInfo() =>
        instance is { } manager
            ? $"Network: {manager.Status}, Active Requests: {manager.activeRequests.Count}, "
                + $"Queued: {manager.requestQueue.Count}, "
                + $"Reachability: {(InternetConnection.IsInternetOff ? "NotReachable" : "Reachable")}"
            : "NetworkManager not initialized";

    private IEnumerator<Wait> Monitor()
    {
        while (true)
        {
            yield return Wait.Seconds(MonitorInterval);
            CheckReachability();
            CleanUpStaleRequests();
        }
    }

    private void CheckReachability()
    {
        // The two flags have opposite senses, so unequal values mean no change: available is true
        // while off is false.
        if (isNetworkAvailable != InternetConnection.IsInternetOff)
            return;
        isNetworkAvailable = !isNetworkAvailable;
        DebugClass.DebugNormalMessage($"Network status changed: {Status}");
        // Listeners hear of a loss before CancelAll fails the requests.
        Log.Guard(() => OnNetworkStatusChanged?.Invoke(isNetworkAvailable));
        if (!isNetworkAvailable)
            CancelAll();
    }

    // Every two seconds, all game long: nothing may be made when there is nothing to clean, not even the closure.
    private void CleanUpStaleRequests()
    {
        // With the default time-out, at 100 s the limit is 100 - 10 - 5, so requests started
        // before 85 s are stale.
        if (activeRequests.Count > 0)
            CleanUpOlderThan(Time.Scaled - defaultTimeoutSeconds - StaleMargin);
    }

    private void CleanUpOlderThan(float oldest)
    {
        // Reverse copies the matches before the first pass, so removing from activeRequests inside
        // the loop does not break the enumeration.
        foreach (var request in activeRequests.Where(request => request.startTime < oldest).Reverse())
        {
            DebugClass.DebugWarningMessage($"Cleaning up stale network request: {request.url}");
            activeRequests.Remove(request);
            request.Fail("Request timeout - cleaned up");
        }
    }

    private void CancelAll()
    {
        DebugClass.DebugNormalMessage("Cancelling all active network requests");
        // The copy is taken and the lists are emptied before any Fail, so that an error callback
        // which sends a new request neither disturbs this loop nor loses that request.
        NetworkRequest[] cancelled = [.. activeRequests, .. awaitingRetry];
        activeRequests.Clear();
        awaitingRetry.Clear();
        requestQueue.Clear();
        foreach (var request in cancelled)
        {
            DebugClass.DebugNormalMessage($"Network request cancelled: {request.url}");
            request.Fail("Request cancelled");
        }
    }
}
