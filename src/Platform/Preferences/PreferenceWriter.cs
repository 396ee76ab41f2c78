using System.Diagnostics;

namespace Brisketvale.Platform;

/// <summary>The thread that commits finished frames, so that the game never waits for the disk.</summary>
internal sealed class PreferenceWriter : IDisposable
{
    private readonly PreferenceStore store;
    private readonly TimeSpan interval;
    private readonly ILog log;
    private readonly Thread thread;
    private readonly AutoResetEvent hurry = new(false);
    private readonly Lock gate = new();
    private readonly PreferenceChanges finishedFrames = new();
    private readonly PreferenceChanges uncommitted = new();
    private volatile bool isClosing;
    private volatile bool isOutOfRoom;
    private bool isBackupStale;
    private bool isFailing;

    public PreferenceWriter(PreferenceStore store, TimeSpan interval, ILog log)
    {
        (this.store, this.interval, this.log) = (store, interval, log);
        thread = new(Work) { Name = "Preference writer", IsBackground = true };
        thread.Start();
    }

    /// <summary>The last try found no room on the disk. What it could not store waits for the next.</summary>
    public bool IsOutOfRoom => isOutOfRoom;

    public void Take(PreferenceChanges frame, bool isUrgent)
    {
        lock (gate)
            frame.MoveOnto(finishedFrames);
        if (isUrgent)
            hurry.Set();
    }

    public void Dispose()
    {
        isClosing = true;
        hurry.Set();
        thread.Join();
        hurry.Dispose();
        store.Dispose();
    }

    private void Work()
    {
        // A run that was killed may have left a save newer than its backup.
        isBackupStale = true;
        BackUpIfStale();
        while (!isClosing)
        {
            // Counted from the start of the last commit, so that a change that came while the disk was slow waits
            // for that commit and its own, and not for a whole interval more.
            var started = Stopwatch.GetTimestamp();
            CommitFinishedFrames();
            if (interval - Stopwatch.GetElapsedTime(started) is { Ticks: > 0 } rest)
                hurry.WaitOne(rest);
        }
        CommitFinishedFrames();
    }

    private void CommitFinishedFrames()
    {
        lock (gate)
            finishedFrames.MoveOnto(uncommitted);
        // Only changes count: a backup that finds no room leaves the save as it stood.
        if (!uncommitted.IsEmpty)
            isOutOfRoom = Attempt(Commit) is { } failure && StorageFailure.IsNoRoom(failure);
        BackUpIfStale();
    }

    // Close behind each commit, so that a damaged save costs no more than the moments since.
    private void BackUpIfStale()
    {
        if (isBackupStale && Attempt(() => store.BackUp(log)) is null)
            isBackupStale = false;
    }

    private void Commit()
    {
        store.Commit(uncommitted);
        uncommitted.Forget();
        isBackupStale = true;
    }

    // Changes that fail to commit stay queued, so a full disk loses nothing once there is room again.
    private Exception? Attempt(Action write)
    {
        try
        {
            write();
            if (isFailing)
                log.Info("The save could be written again.");
            isFailing = false;
            return null;
        }
        catch (Exception failure) when (StorageFailure.Is(failure))
        {
            if (!isFailing)
                log.Error("The save could not be written.", failure);
            isFailing = true;
            return failure;
        }
    }
}
