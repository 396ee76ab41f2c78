/*
 * Moves the bytes of one download as a lazy sequence, where a step does a little work and yields a
 * progress fraction instead of blocking. Fetch checks the address and the service's state, then
 * takes its steps from FromFolder or FromServer, which both hand their source to Receive. Results
 * are left on the request: ContentLength early, Body only after the last read. A caller must
 * therefore run the sequence to its end before it uses Body.
 */
namespace Brisketvale.Platform;

public sealed partial class ContentHost
{
    private const int BytesPerFrame = 256 * 1024;

    // A server that falls silent would otherwise hold a download, and its panel, for ever.
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(100);

    /// <summary>The most a download may hold, and how long it may take from its start, a timestamp of the clock.</summary>
    private sealed record Limits(long MaxBytes, long Start, TimeSpan Patience);

    /// <summary>
    /// Nothing here runs until the first MoveNext, so a refusal surfaces in ContentRequest.Advance,
    /// which turns it into a result. Null limits mean the default size cap and no deadline.
    /// </summary>
    private IEnumerable<float> Fetch(ContentRequest request, string address, HttpMethod method, Limits? limits = null)
    {
        while (State == ServiceState.Stalled)
            yield return 0;
        DemandConnection();
        var uri = new Uri(address);
        if (uri.Scheme == Uri.UriSchemeHttp && !allowsPlainHttp && limits is null)
            throw new NotSupportedException(
                $"{address} is refused: plain http can be changed on the way. Use https, or allowPlainHttp for a host of your own."
            );
        var maxBytes = limits?.MaxBytes ?? Bundle.MaxBytes;
        var steps = uri.IsFile
            ? FromFolder(request, uri, method, maxBytes)
            : FromServer(request, uri, method, maxBytes);
        foreach (var progress in steps)
        {
            // Repeats the same progress while the service is stalled, without pulling a new step.
            // The stall may end in a state other than Working, so the connection is checked again
            // afterwards.
            do yield return progress;
            while (State == ServiceState.Stalled);
            DemandConnection();
            if (limits is not null && clock.GetElapsedTime(limits.Start) > limits.Patience)
                throw new TimeoutException($"{address} did not come in time.");
        }
    }

    private void DemandConnection()
    {
        if (!device.IsOnline || State != ServiceState.Working)
            throw new ServiceException("The content host cannot be reached.");
    }

    private static IEnumerable<float> FromFolder(ContentRequest request, Uri uri, HttpMethod method, long maxBytes)
    {
        using var file = File.OpenRead(uri.LocalPath);
        request.ContentLength = file.Length;
        if (method == HttpMethod.Get)
            foreach (var progress in Receive(request, buffer => Task.FromResult(file.Read(buffer)), maxBytes))
                yield return progress;
    }

    private IEnumerable<float> FromServer(ContentRequest request, Uri uri, HttpMethod method, long maxBytes)
    {
        var sending = http.Value.SendAsync(
            new(method, uri),
            HttpCompletionOption.ResponseHeadersRead,
            request.Cancellation
        );
        while (!sending.IsCompleted)
            yield return 0;
        // The task is complete here, so this does not block. It rethrows the task's own exception,
        // not an AggregateException, and ContentRequest.Classify depends on that type.
        using var response = sending.GetAwaiter().GetResult();
        request.ContentLength = response.EnsureSuccessStatusCode().Content.Headers.ContentLength ?? 0;
        if (method == HttpMethod.Head)
            yield break;
        // A length the server did not state counts as 0 and passes; Receive then enforces the cap
        // on the bytes that really come.
        if (request.ContentLength > maxBytes)
            throw new InvalidDataException("The download is too large.");
        var stream = response.Content.ReadAsStream();
        foreach (var progress in Receive(request, Read, maxBytes))
            yield return progress;

        async Task<int> Read(byte[] buffer)
        {
            // The timer is new for each read, so it limits the filling of one buffer, not the
            // whole download.
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation);
            patience.CancelAfter(LongestSilence);
            return await stream
                .ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, patience.Token)
                .ConfigureAwait(false);
        }
    }

    private static IEnumerable<float> Receive(ContentRequest request, Func<byte[], Task<int>> read, long maxBytes)
    {
        using var body = new MemoryStream();
        var buffer = new byte[BytesPerFrame];
        int count;
        do
        {
            var reading = read(buffer);
            // Yields at least once per read, even a finished one, so a folder file also takes one
            // buffer a step. A 600 KiB file yields 0, 0.43, 0.85 and 1; the fourth read returns 0
            // and ends the loop.
            do yield return request.ContentLength > 0 ? (float)body.Length / request.ContentLength : 0;
            while (!reading.IsCompleted);
            count = reading.GetAwaiter().GetResult();
            body.Write(buffer, 0, count);
            if (body.Length > maxBytes)
                throw new InvalidDataException("The download is too large.");
        } while (count > 0);
        request.Body = body.ToArray();
    }
}
