using Npgsql;

namespace Brisketvale.Server;

/// <summary>
/// Hears every server process's writes through PostgreSQL's notices, and tells the sessions listening here which
/// collections changed. After a lost connection every listener looks again, as notices may have been missed.
/// </summary>
public sealed class ChangeFeed(NpgsqlDataSource database, StoreOutage outage) : BackgroundService
{
    private readonly Lock gate = new();
    private readonly HashSet<Action<string>> hearers = [];

    public IDisposable Hear(Action<string> changed)
    {
        lock (gate)
            hearers.Add(changed);
        return new Hearing(this, changed);
    }

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested)
            try
            {
                await using var connection = await database.OpenConnectionAsync(stopping);
                connection.Notification += (_, notice) => Tell(notice.Payload);
                await using (var command = new NpgsqlCommand($"LISTEN {DocumentTable.ChangeChannel}", connection))
                    await command.ExecuteNonQueryAsync(stopping);
                outage.Reached();
                Tell(DocumentTable.EveryCollection);
                while (!stopping.IsCancellationRequested)
                    await connection.WaitAsync(stopping);
            }
            catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
            catch (Exception failure) when (failure is NpgsqlException or IOException)
            {
                // Logged once for the outage, with the requests that it fails.
                outage.Failed(failure);
                await Task.Delay(TimeSpan.FromSeconds(1), stopping).ContinueWith(_ => { });
            }
    }

    private void Tell(string collection)
    {
        Action<string>[] now;
        lock (gate)
            now = [.. hearers];
        foreach (var hearer in now)
            hearer(collection);
    }

    private sealed class Hearing(ChangeFeed feed, Action<string> changed) : IDisposable
    {
        public void Dispose()
        {
            lock (feed.gate)
                feed.hearers.Remove(changed);
        }
    }
}
