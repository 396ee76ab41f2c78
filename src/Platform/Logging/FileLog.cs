using Serilog;
using Serilog.Core;

namespace Brisketvale.Platform;

/// <summary>The log as two files of capped size: the one being written and the one before.</summary>
public sealed class FileLog(string path) : ILog, IDisposable
{
    private const long MaxFileBytes = 1 << 20;
    private const string Verbatim = "{Text:l}";

    // Opened by its first line, so that a refused start leaves no file behind.
    private readonly Lazy<Logger> logger = new(() =>
        new LoggerConfiguration()
            .WriteTo.File(path, fileSizeLimitBytes: MaxFileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
            .CreateLogger()
    );

    public void Info(string message) => logger.Value.Information(Verbatim, LogLines.Shortened(message));

    public void Warning(string message) => logger.Value.Warning(Verbatim, LogLines.Shortened(message));

    public void Error(string message, Exception? failure = null) =>
        logger.Value.Error(failure, Verbatim, LogLines.Shortened(message));

    public void Dispose() => logger.Close();
}
