namespace Brisketvale.Platform;

/// <summary>One request to the content host. It advances between frames; the game watches it.</summary>
public sealed class ContentRequest : IDisposable
{
    private readonly CancellationTokenSource cancellation = new();
    private readonly IEnumerator<float> steps;

    /// <param name="work">Does a frame's share in each step, and yields how far it has come.</param>
    internal ContentRequest(Func<ContentRequest, IEnumerable<float>> work) => steps = work(this).GetEnumerator();

    public ContentResult Result { get; private set; }
    public bool IsDone => Result != ContentResult.InProgress;
    public bool Succeeded => Result == ContentResult.Success;
    public string? Error { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The file's size in bytes as the host states it, or 0.</summary>
    public long ContentLength { get; internal set; }

    public string Text { get; internal set; } = "";

    /// <summary>The bytes of a file fetched whole.</summary>
    public byte[] Data { get; internal set; } = [];
    public Bundle? Bundle { get; internal set; }

    internal CancellationToken Cancellation => cancellation.Token;
    internal byte[] Body { get; set; } = [];

    /// <summary>Aborts the request if it still runs.</summary>
    public void Dispose()
    {
        if (!IsDone)
            End(ContentResult.ConnectionError, "The request was aborted.");
    }

    internal void Advance()
    {
        try
        {
            if (steps.MoveNext())
                Progress = Math.Clamp(steps.Current, Progress, 1);
            else
                End(ContentResult.Success, null);
        }
        catch (Exception failure) when (Classify(failure) is { } result)
        {
            End(result, failure.Message);
        }
    }

    private static ContentResult? Classify(Exception failure) =>
        failure switch
        {
            HttpRequestException { StatusCode: not null } or FileNotFoundException or DirectoryNotFoundException =>
                ContentResult.ProtocolError,
            HttpRequestException
            or HttpIOException
            or OperationCanceledException
            or ServiceException
            or UriFormatException
            or NotSupportedException
            or TimeoutException => ContentResult.ConnectionError,
            InvalidDataException or IOException or UnauthorizedAccessException => ContentResult.DataProcessingError,
            _ => null,
        };

    private void End(ContentResult result, string? error)
    {
        (Result, Error, Body) = (result, error, []);
        if (Succeeded)
            Progress = 1;
        cancellation.Cancel();
        steps.Dispose();
    }
}
