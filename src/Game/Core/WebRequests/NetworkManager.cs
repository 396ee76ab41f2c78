/*
 * Takes GET requests through SafeWebRequest, which refuses, starts or queues each one. Attempt
 * sends it and waits for the answer, and Conclude either completes it or passes it to
 * HandleFailure, which gives up or lets Retry start another Attempt. A finished Attempt frees its
 * slot and starts the next queued request. The queue and the two lists say where a request stands,
 * and the monitoring half of the class uses them to cancel or time out requests.
 */
namespace Brisketvale.Game.Core;

/// <summary>Runs GET requests a few at a time, with time-outs and retries, and leaves a failing host alone for a while.</summary>
public sealed partial class NetworkManager : Component
{
    private const float HostBlockSeconds = 30;
    private const float SlowNoticeInterval = 0.1f;

    private readonly Queue<NetworkRequest> requestQueue = [];
    private readonly List<NetworkRequest> activeRequests = [];
    private readonly List<NetworkRequest> awaitingRetry = [];
    /// <summary>
    /// Maps a host to the Time.Scaled of its latest failure; a success removes the entry.
    /// </summary>
    private readonly Dictionary<string, float> domainFailureTimes = [];

    /// <summary>Raised again and again while a request is slow.</summary>
    public static event Action? OnNetworkTimeout;

    private static NetworkManager first = null!;

    public static NetworkManager? instance => first.OrNull();

    public int defaultTimeoutSeconds { get; init; } = 10;
    public int maxRetryAttempts { get; init; } = 3;
    public float retryDelaySeconds { get; init; } = 2;
    public int maxConcurrentRequests { get; init; } = 3;
    public float mainThreadTimeoutSeconds { get; init; } = 5;

    /// <summary>One of the callbacks is called, unless a cancellation drops the request from the queue.</summary>
    public void SafeWebRequest(string? url, Action<ContentRequest>? onComplete, Action<string>? onError)
    {
        // A null URL becomes empty text and so ends in the first branch, as an invalid one.
        var request = new NetworkRequest(url ?? "", onComplete, onError);
        if (request.url.Length == 0)
            request.Fail("Invalid URL");
        else if (!isNetworkAvailable)
            request.Fail("Network not available");
        else if (
            domainFailureTimes.TryGetValue(request.Host, out var failed)
            && Time.Scaled - failed < HostBlockSeconds
        )
        {
            // A failure at 100 s blocks the host until 130 s. Only new requests are tested:
            // retries and queued requests start Attempt directly.
            DebugClass.DebugWarningMessage($"Domain {request.Host} recently failed, skipping request");
            request.Fail($"Domain {request.Host} temporarily blocked due to recent failures");
        }
        else if (activeRequests.Count < maxConcurrentRequests)
            StartRoutine(Attempt(request));
        else
        {
            requestQueue.Enqueue(request);
            DebugClass.DebugNormalMessage($"Request queued due to concurrency limit: {url}");
        }
    }

    protected override void OnCreated()
    {
        // A second manager ends here, before it could start a monitor of its own.
        if (!Singleton.KeepAlive(ref first, this))
            return;
        if (enableNetworkMonitoring)
            StartRoutine(Monitor());
        DebugClass.DebugNormalMessage("NetworkManager initialized with ANR protection");
    }

    protected override void OnDestroyed() => CancelAll();

    private IEnumerator<Wait> Attempt(NetworkRequest request)
    {
        activeRequests.Add(request);
        DebugClass.DebugNormalMessage($"Starting network request: {request.url}");
        // The answer is disposed when this block ends, so onComplete has to read what it needs
        // during the call.
        using (var attempt = request.request = Services.ContentHost.GetText(request.url))
        {
            yield return Wait.For(AwaitAnswer(attempt, request.url));
            // A cancellation or the stale clean-up may have finished the request during the wait;
            // concluding it too would report it twice.
            if (!request.IsFinished)
                Conclude(request, attempt);
        }
        activeRequests.Remove(request);
        // The count is tested again because callbacks and retries may have started other requests
        // in the meantime.
        if (activeRequests.Count < maxConcurrentRequests && requestQueue.TryDequeue(out var next))
            StartRoutine(Attempt(next));
    }

    private IEnumerator<Wait> AwaitAnswer(ContentRequest attempt, string url)
    {
        var sent = Time.Real;
        // Real time keeps the limits independent of the time scale. With the defaults, the first 5
        // s pass quietly, then OnNetworkTimeout is raised about every 0.1 s until 10 s, after
        // which the caller goes on even without an answer.
        yield return Wait.Until(() => attempt.IsDone || Time.Real - sent >= mainThreadTimeoutSeconds);
        while (!attempt.IsDone && Time.Real - sent < defaultTimeoutSeconds)
        {
            DebugClass.DebugWarningMessage($"Network request taking too long, may cause ANR: {url}");
            Log.Guard(OnNetworkTimeout);
            yield return Wait.RealSeconds(SlowNoticeInterval);
        }
    }

    private void Conclude(NetworkRequest request, ContentRequest attempt)
    {
        if (!attempt.Succeeded)
        {
            HandleFailure(request, attempt.Error ?? "Request timeout");
            return;
        }
        DebugClass.DebugNormalMessage($"Network request completed: {request.url}");
        domainFailureTimes.Remove(request.Host);
        request.Complete(attempt);
    }

    private void HandleFailure(NetworkRequest request, string error)
    {
        DebugClass.DebugWarningMessage($"Network request failed: {request.url} - {error}");
        // Noted before the choice to retry, so new requests to the host are refused while this one
        // is still being retried.
        domainFailureTimes[request.Host] = Time.Scaled;
        // With the default of 3, a request whose count starts at 0 gets up to four attempts.
        // Errors that mention SSL or a certificate end it at once.
        if (request.retryCount >= maxRetryAttempts || error.Contains("SSL") || error.Contains("Certificate"))
            request.Fail(error);
        else
            StartRoutine(Retry(request));
    }

    private IEnumerator<Wait> Retry(NetworkRequest request)
    {
        request.retryCount++;
        DebugClass.DebugNormalMessage(
            $"Retrying network request ({request.retryCount}/{maxRetryAttempts}): {request.url}"
        );
        awaitingRetry.Add(request);
        // The wait grows with each retry: 2, 4 and 6 s with the defaults. Meanwhile the request
        // holds no slot, and awaitingRetry is what lets CancelAll find it.
        yield return Wait.Seconds(retryDelaySeconds * request.retryCount);
        awaitingRetry.Remove(request);
        // A request cancelled during the wait must not be sent again.
        if (!request.IsFinished)
            StartRoutine(Attempt(request));
    }
}
