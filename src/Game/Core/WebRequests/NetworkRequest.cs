namespace Brisketvale.Game.Core;

/// <summary>A request of the <see cref="NetworkManager"/>, through all its attempts. It has one outcome.</summary>
internal sealed class NetworkRequest(string url, Action<ContentRequest>? onComplete, Action<string>? onError)
{
    public string url { get; } = url;
    public string Host { get; } = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Host : "unknown";
    public float startTime { get; } = Time.Scaled;
    public int retryCount { get; set; }

    /// <summary>The current attempt.</summary>
    public ContentRequest? request { get; set; }

    public bool IsFinished { get; private set; }

    public void Complete(ContentRequest answer)
    {
        IsFinished = true;
        try
        {
            onComplete?.Invoke(answer);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("Network request result handling error: " + failure.Message);
            Report("Result handling error: " + failure.Message);
        }
    }

    /// <summary>Aborts the request with an error, unless it has had its outcome.</summary>
    public void Fail(string error)
    {
        if (IsFinished)
            return;
        IsFinished = true;
        request?.Dispose();
        Report(error);
    }

    private void Report(string error) => Log.Guard(() => onError?.Invoke(error));
}
