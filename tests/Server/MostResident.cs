namespace Brisketvale.Tests;

/// <summary>The most that the server's memory reached while a stranger attacked it, read every 100 ms.</summary>
internal sealed class MostResident
{
    private readonly CancellationTokenSource watching = new();
    private Task watched = Task.CompletedTask;
    private long most;

    /// <summary>Begins reading the server's memory, from the most already known.</summary>
    public static MostResident Watch(StrangerServer server, long from)
    {
        var watch = new MostResident { most = from };
        watch.watched = Task.Run(async () =>
        {
            while (!watch.watching.IsCancellationRequested)
            {
                watch.most = Math.Max(watch.most, server.ResidentBytes());
                await Task.Delay(100);
            }
        });
        return watch;
    }

    /// <summary>Stops reading: the most it reached.</summary>
    public async Task<long> StopAsync()
    {
        await watching.CancelAsync();
        await watched;
        watching.Dispose();
        return most;
    }
}
