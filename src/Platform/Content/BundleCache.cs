namespace Brisketvale.Platform;

/// <summary>Keeps each bundle as one file, which appears whole or not at all.</summary>
public sealed class BundleCache : IBundleCache
{
    private const string Unfinished = "incoming.part";
    private const int BytesPerMegabyte = 1_000_000;

    private readonly string folder;
    private readonly ILog log;

    // The files that were read whole in this run. Any other is proved before it counts as held.
    private readonly HashSet<string> sound = [];

    internal BundleCache(string folder, ILog log)
    {
        (this.folder, this.log) = (folder, log);
        Directory.CreateDirectory(folder);
        Delete(Unfinished);
    }

    /// <summary>Reported in place of the disk's own figure, when set.</summary>
    public int? SimulatedFreeMegabytes { get; set; }

    public int FreeMegabytes
    {
        get
        {
            try
            {
                return SimulatedFreeMegabytes
                    ?? int.CreateSaturating(new DriveInfo(folder).AvailableFreeSpace / BytesPerMegabyte);
            }
            catch (Exception failure) when (failure is ArgumentException || StorageFailure.Is(failure))
            {
                throw new ServiceException($"The free space is unknown: {failure.Message}", failure);
            }
        }
    }

    /// <summary>Whether a whole bundle is cached. One that the disk damaged is dropped, so that it is offered again.</summary>
    public bool Holds(string address, int version)
    {
        var file = FileOf(address, version);
        if (!File.Exists(file))
            return false;
        if (!sound.Contains(file) && !IsWhole(file))
        {
            log.Warning($"The cached {Path.GetFileName(file)} was damaged, and is dropped to be fetched again.");
            Remove(address);
            return false;
        }
        sound.Add(file);
        return true;
    }

    public void Remove(string name)
    {
        sound.RemoveWhere(file => Path.GetFileName(file).StartsWith($"{NameOf(name)}@", StringComparison.Ordinal));
        Delete($"{NameOf(name)}@*");
    }

    public void Clear()
    {
        sound.Clear();
        Delete("*");
    }

    /// <summary>The cached bundle, or null. One that was damaged on the disk is dropped, to be fetched again.</summary>
    internal Bundle? Open(string address, int version)
    {
        if (!Holds(address, version))
            return null;
        try
        {
            return new(File.ReadAllBytes(FileOf(address, version)));
        }
        catch (InvalidDataException)
        {
            Remove(address);
            return null;
        }
    }

    internal void Store(string address, int version, byte[] archive)
    {
        var unfinished = Path.Join(folder, Unfinished);
        try
        {
            using (var file = File.Create(unfinished))
            {
                file.Write(archive);
                file.Flush(flushToDisk: true);
            }
            File.Move(unfinished, FileOf(address, version), overwrite: true);
            sound.Add(FileOf(address, version));
        }
        finally
        {
            Delete(Unfinished);
        }
    }

    private static bool IsWhole(string file)
    {
        try
        {
            _ = new Bundle(File.ReadAllBytes(file));
            return true;
        }
        catch (Exception failure) when (failure is InvalidDataException || StorageFailure.Is(failure))
        {
            return false;
        }
    }

    private static string NameOf(string address) => Uri.EscapeDataString(address.Split('?')[0].Split('/')[^1]);

    private string FileOf(string address, int version) => Path.Join(folder, $"{NameOf(address)}@{version}.zip");

    private void Delete(string pattern)
    {
        try
        {
            foreach (var file in Directory.GetFiles(folder, pattern))
                File.Delete(file);
        }
        catch (Exception failure) when (StorageFailure.Is(failure))
        {
            log.Warning($"Could not remove {pattern} from the bundle cache: {failure.Message}");
        }
    }
}
