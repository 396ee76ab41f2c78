using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;

namespace Brisketvale.Platform;

/// <summary>The log as two files of capped size, the one being written and the one before, each record whole.</summary>
public sealed class FileLog(string path) : ILog, IDisposable
{
    private const long MaxFileBytes = 1 << 20;
    private const string Verbatim = "{Text:l}";

    // Opened by its first line, so that a refused start leaves no file behind.
    private readonly Lazy<Logger> logger = new(() =>
        new LoggerConfiguration().WriteTo.Sink(new WholeLines(path, MaxFileBytes, Text)).CreateLogger()
    );

    private static readonly MessageTemplateTextFormatter Format = new(
        "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:lj}{NewLine}{Exception}"
    );

    private static string Text(LogEvent record)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Format.Format(record, text);
        return text.ToString();
    }

    public void Info(string message) => logger.Value.Information(Verbatim, LogLines.Shortened(message));

    public void Warning(string message) => logger.Value.Warning(Verbatim, LogLines.Shortened(message));

    public void Error(string message, Exception? failure = null) =>
        logger.Value.Error(failure, Verbatim, LogLines.Shortened(message));

    public void Dispose() => logger.Close();
}
