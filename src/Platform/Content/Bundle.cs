using System.IO.Compression;
using System.IO.Hashing;

namespace Brisketvale.Platform;

/// <summary>A zip archive of content files, checked whole when it is opened.</summary>
public sealed class Bundle
{
    /// <summary>The most that a download, or what it unpacks to, may hold: a hundred times the largest truck.</summary>
    internal const int MaxBytes = 32_000_000;

    private readonly byte[] archive;
    private Dictionary<string, byte[]>? files;

    /// <exception cref="InvalidDataException">It is cut short, damaged, or names a file outside itself.</exception>
    public Bundle(byte[] archive)
    {
        this.archive = archive;
        files = Unpack(archive);
        Paths = [.. files.Keys];
    }

    public IReadOnlyList<string> Paths { get; }

    public byte[]? Read(string path) => (files ??= Unpack(archive)).GetValueOrDefault(path);

    /// <summary>Frees the unpacked files. A later read unpacks them again, so what was taken out stays usable.</summary>
    public void Close() => files = null;

    private static Dictionary<string, byte[]> Unpack(byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        Dictionary<string, byte[]> files = [];
        long room = MaxBytes;
        foreach (var entry in zip.Entries.Where(entry => entry.Name != ""))
        {
            var path = entry.FullName.Replace('\\', '/');
            if (path.Contains(':') || path.Split('/').Any(part => part is "" or ".."))
                throw new InvalidDataException($"{path} lies outside the bundle.");
            if (entry.Length < 0 || (room -= entry.Length) < 0)
                throw new InvalidDataException("The bundle is too large.");
            files[path] = Unpack(entry);
        }
        return files.Count > 0 ? files : throw new InvalidDataException("The bundle is empty.");
    }

    private static byte[] Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        var count = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return count == bytes.Length && Crc32.HashToUInt32(bytes) == entry.Crc32
            ? bytes
            : throw new InvalidDataException($"{entry.FullName} is damaged.");
    }
}
