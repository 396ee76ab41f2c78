using System.Globalization;
using Newtonsoft.Json;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Brisketvale.Platform;

/// <summary>
/// Timed records, one JSON line each, in two files of capped size. They are written off the caller's thread, and
/// dropped when the disk refuses them or cannot keep up. A line is written whole or not at all.
/// </summary>
public sealed class JsonLinesFile(string path, TimeProvider clock) : IDisposable
{
    public const long MaxFileBytes = 1 << 20;

    private readonly Lazy<Logger> writer = new(() =>
        new LoggerConfiguration()
            .WriteTo.Async(sink => sink.Sink(new WholeLines(path, MaxFileBytes, LineOf)))
            .CreateLogger()
    );

    // One writer for every line: a fresh serializer for each would make kilobytes of garbage, and ads that find no
    // fill are reported every two minutes while the game idles.
    private readonly StringWriter text = new(CultureInfo.InvariantCulture);
    private readonly Lock gate = new();
    private JsonTextWriter? json;

    /// <summary>Raised with each line as it is handed to the disk.</summary>
    public event Action<string>? Appended;

    public void Append(string kind, string name, IReadOnlyDictionary<string, string> entries)
    {
        var line = Line(clock.GetUtcNow().UtcDateTime, kind, name, entries);
        writer.Value.Information("{Line}", line);
        Appended?.Invoke(line);
    }

    private string Line(DateTime time, string kind, string name, IReadOnlyDictionary<string, string> entries)
    {
        lock (gate)
        {
            text.GetStringBuilder().Clear();
            // A line that failed halfway would leave the writer inside it.
            if (json is not { WriteState: WriteState.Start })
                json = new JsonTextWriter(text) { CloseOutput = false };
            json.WriteStartObject();
            json.WritePropertyName("time");
            json.WriteValue(time);
            json.WritePropertyName("kind");
            json.WriteValue(kind);
            json.WritePropertyName("name");
            json.WriteValue(name);
            json.WritePropertyName("entries");
            json.WriteStartObject();
            // A dictionary's own enumerator is not boxed.
            if (entries is Dictionary<string, string> dictionary)
                foreach (var (key, value) in dictionary)
                    WriteEntry(key, value);
            else
                foreach (var (key, value) in entries)
                    WriteEntry(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
            return text.ToString();
        }
    }

    private void WriteEntry(string key, string value)
    {
        json!.WritePropertyName(key);
        json.WriteValue(value);
    }

    private static string LineOf(LogEvent record) =>
        (string)((ScalarValue)record.Properties["Line"]).Value! + Environment.NewLine;

    /// <summary>Waits for the lines that are still queued.</summary>
    public void Dispose() => writer.Close();
}
