/*
 * Listens to the log while enabled and keeps a bounded queue, oldest line first, which the
 * TesterWindow base reads through Lines. Messages written while it is disabled are not caught up
 * on.
 */
namespace Brisketvale.Game.Guidance;

/// <summary>Shows testers the beginnings of the log's latest lines.</summary>
public sealed class LogViewer : TesterWindow
{
    private const int KeptLines = 14;
    private const int KeptLetters = 100;

    private readonly Queue<string> latest = [];

    protected override IEnumerable<string> Lines => latest;

    public static Node Create() => Create(new LogViewer(), "Log", width: 1500, height: 480, textSize: 24);

    protected override void OnEnabled() => Log.Written += Keep;

    protected override void OnDisabled() => Log.Written -= Keep;

    private void Keep(LogLevel level, string message, Exception? failure)
    {
        // Line ends become spaces, so one message takes one entry.
        var line = $"{level.ToString()}: {message.ReplaceLineEndings(" ")}";
        // A line of 130 letters keeps its first 100 and gains the ellipsis.
        latest.Enqueue(line.Length > KeptLetters ? $"{line[..KeptLetters]}…" : line);
        // Each call adds one entry, so removing one is enough to restore the limit.
        if (latest.Count > KeptLines)
            latest.Dequeue();
    }
}
