using System.Text;
using Microsoft.Win32.SafeHandles;
using Serilog.Core;
using Serilog.Events;

namespace Brisketvale.Platform;

/// <summary>
/// A file of capped size written one record at a time: a record the disk takes only in part is cut off again, or the
/// next would be joined to its start. The full file is moved aside, as "name-old", for the one before.
/// </summary>
/// <param name="text">A record's text, with its line end.</param>
internal sealed class WholeLines(string path, long maxFileBytes, Func<LogEvent, string> text)
    : ILogEventSink,
        IDisposable
{
    private readonly string before = Path.Combine(
        Path.GetDirectoryName(path)!,
        $"{Path.GetFileNameWithoutExtension(path)}-old{Path.GetExtension(path)}"
    );

    // The log is written from any thread.
    private readonly Lock gate = new();
    private SafeFileHandle? file;
    private long length;

    public void Emit(LogEvent record)
    {
        var bytes = Encoding.UTF8.GetBytes(text(record));
        lock (gate)
            Append(bytes);
    }

    private void Append(byte[] bytes)
    {
        if (file is not null && length >= maxFileBytes)
        {
            Close();
            File.Move(path, before, overwrite: true);
        }
        if (file is null)
        {
            file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
            length = RandomAccess.GetLength(file);
        }
        try
        {
            RandomAccess.Write(file, bytes, length);
        }
        catch
        {
            RandomAccess.SetLength(file, length);
            throw;
        }
        length += bytes.Length;
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
