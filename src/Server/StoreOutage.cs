using Npgsql;

namespace Brisketvale.Server;

/// <summary>
/// Whether PostgreSQL can be reached. While it cannot, each request is answered with <see cref="Sentence"/> and the
/// connection stays; the log has one line when the outage starts and one when it ends, not one for each request.
/// </summary>
public sealed class StoreOutage(NpgsqlDataSource database, ILogger<StoreOutage> log, TimeProvider clock)
{
    public const string Sentence = "The document store is unavailable.";

    /// <summary>The answer to a request that failed otherwise than by a refusal or an outage, as the game is told it.</summary>
    public const string Failure = "The server could not do this. Please try again later.";

    private readonly Lock gate = new();
    private long? began;

    /// <summary>The answer to a request that waited too long for a connection to PostgreSQL, which still runs.</summary>
    public const string Busy = "The server is busy: try again in a moment.";

    /// <summary>
    /// Whether PostgreSQL's going away, or its being too busy to take a connection, explains the failure; a wait for
    /// one of the pool's connections, all at work, is no outage.
    /// </summary>
    public static bool Explains(Exception failure) =>
        failure is NpgsqlException { IsTransient: true } && !IsBusy(failure);

    /// <summary>Whether the failure is a wait for a connection of the pool that timed out, all of them at work.</summary>
    public static bool IsBusy(Exception failure) =>
        failure is NpgsqlException { InnerException: TimeoutException } pooled
        && pooled.Message.StartsWith("The connection pool has been exhausted", StringComparison.Ordinal);

    /// <summary>The refusal to answer the request with, after the failure that an outage explains.</summary>
    public ServiceException Failed(Exception failure)
    {
        lock (gate)
            if (began is null)
            {
                began = clock.GetTimestamp();
                log.LogWarning("The document store is unavailable: {Reason}", failure.Message);
            }
        return new(Sentence, failure);
    }

    /// <summary>Logs a background step's failure, only once for the whole outage where an outage explains it.</summary>
    public void Failed(Exception failure, ILogger log, string what)
    {
        if (Explains(failure))
            Failed(failure);
        else
            log.LogWarning("{What} ({Message}); trying again soon.", what, failure.Message);
    }

    /// <summary>PostgreSQL answered.</summary>
    public void Reached()
    {
        lock (gate)
            if (began is { } start)
            {
                began = null;
                // The pool's connections from before the outage are broken: each would fail one more request.
                database.Clear();
                log.LogWarning(
                    "The document store is available again, after {Seconds:0.0} s.",
                    clock.GetElapsedTime(start).TotalSeconds
                );
            }
    }
}
