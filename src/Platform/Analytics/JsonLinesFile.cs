using Newtonsoft.Json;
using Serilog;
using Serilog.Core;

namespace Brisketvale.Platform;

/// <summary>
/// Timed records, one JSON line each, in two files of capped size. They are written off the caller's thread, and
/// dropped when the disk refuses them or cannot keep up.
/// </summary>
public sealed class JsonLinesFile(string path, TimeProvider clock) : IDisposable
{
    public const long MaxFileBytes = 1 << 20;

    private readonly Lazy<Logger> writer = new(() =>
        new LoggerConfiguration()
            .WriteTo.Async(sink =>
                sink.File(
                    path,
                    outputTemplate: "{Line:l}{NewLine}",
                    fileSizeLimitBytes: MaxFileBytes,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: 2
                )
            )
            .CreateLogger()
    );

    /// <summary>Raised with each line as it is handed to the disk.</summary>
    public event Action<string>? Appended;

    public void Append(string kind, string name, IReadOnlyDictionary<string, string> entries)
    {
        var time = clock.GetUtcNow().UtcDateTime;
        var line = JsonConvert.SerializeObject(
            new
            {
                time,
                kind,
                name,
                entries,
            }
        );
        writer.Value.Information("{Line}", line);
        Appended?.Invoke(line);
    }

    /// <summary>Waits for the lines that are still queued.</summary>
    public void Dispose() => writer.Close();
}
