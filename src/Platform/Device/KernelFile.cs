namespace Brisketvale.Platform;

/// <summary>
/// A file of the kernel's current figures, such as /proc/meminfo, read afresh at each ask into one buffer, so that
/// the memory checks of an idle game make next to no garbage. It is not held open, as a test run makes many devices.
/// </summary>
internal sealed class KernelFile(string path)
{
    private readonly byte[] buffer = new byte[16 << 10];
    private readonly Lock gate = new();
    private bool isMissing;

    /// <summary>The whole number at <paramref name="index"/> after the label; null when there is none.</summary>
    public long? Number(ReadOnlySpan<byte> label, int index = 0)
    {
        lock (gate)
        {
            var text = Read();
            if (text.IsEmpty || (label.IsEmpty ? 0 : text.IndexOf(label)) is not (>= 0 and var at))
                return null;
            text = text[(at + label.Length)..];
            for (var i = 0; ; i++)
            {
                if (text.IndexOfAnyInRange((byte)'0', (byte)'9') is not (>= 0 and var first))
                    return null;
                text = text[first..];
                var digits = text.IndexOfAnyExceptInRange((byte)'0', (byte)'9') is >= 0 and var end ? end : text.Length;
                if (i == index)
                    return Whole(text[..digits]);
                text = text[digits..];
            }
        }
    }

    private Span<byte> Read()
    {
        if (isMissing)
            return [];
        try
        {
            using var file = File.OpenHandle(path);
            return buffer.AsSpan(0, RandomAccess.Read(file, buffer, fileOffset: 0));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            isMissing = true;
            return [];
        }
    }

    private static long Whole(ReadOnlySpan<byte> digits)
    {
        var value = 0L;
        foreach (var digit in digits)
            value = value * 10 + digit - '0';
        return value;
    }
}
