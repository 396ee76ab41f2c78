using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Brisketvale.Platform;

/// <summary>This computer, presented as a phone. The host may change what a phone's owner could.</summary>
public sealed class LocalDevice : IDevice
{
    // Linux has current figures; elsewhere the runtime's, as of its last collection, have to do.
    private static readonly KernelFile memory = new("/proc/meminfo");
    private static readonly KernelFile process = new("/proc/self/statm");

    private readonly DataFolder folder;
    private readonly ConcurrentDictionary<string, string> inFolder = [];

    internal LocalDevice(string id, DevicePlatform platform, string? locale, DataFolder folder)
    {
        (Id, Platform, this.folder) = (id, platform, folder);
        // The current culture is no guide: the process runs in the invariant one.
        var parts = (locale ?? CultureInfo.InstalledUICulture.Name).Split('-');
        Language = parts[0].Length > 0 ? parts[0] : "en";
        Region = parts.Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";
    }

    public event Action? LowMemory;
    public event Action<bool>? ConnectionChanged;

    /// <summary>The game asked for an address to be opened. The host hands it to the system.</summary>
    public event Action<string>? LinkOpened;

    /// <summary>The game copied a text. The host owns the clipboard and puts it there.</summary>
    public event Action<string>? Copied;

    public string Id { get; }
    public string Name => Environment.MachineName;
    public string Model => RuntimeInformation.OSDescription;
    public DevicePlatform Platform { get; }
    public string AppVersion { get; set; } = typeof(LocalDevice).Assembly.GetName().Version!.ToString(3);
    public string Language { get; }
    public string Region { get; }
    public bool IsAutomaticTimeOn { get; set; } = true;

    public bool IsOnline
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ConnectionChanged?.Invoke(value);
        }
    } = true;

    public TimeSpan Uptime => FixedUptime ?? TimeSpan.FromMilliseconds(Environment.TickCount64);

    /// <summary>Reported in place of the real uptime.</summary>
    public TimeSpan? FixedUptime { get; set; }

    public long TotalMemoryBytes =>
        memory.Number("MemTotal:"u8) * 1024 ?? GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public long AvailableMemoryBytes =>
        memory.Number("MemAvailable:"u8) * 1024 ?? TotalMemoryBytes - GC.GetGCMemoryInfo().MemoryLoadBytes;

    // The second figure is the pages held in memory.
    public long ResidentBytes => process.Number(""u8, index: 1) * Environment.SystemPageSize ?? Environment.WorkingSet;

    // The data folder stands for the root of the phone's storage. The few paths asked for are asked often.
    public bool HasDirectory(string path) =>
        Directory.Exists(inFolder.GetOrAdd(path, static (path, folder) => folder.PathOf(path.TrimStart('/')), folder));

    public void CopyToClipboard(string text) => Copied?.Invoke(text);

    public void OpenLink(string address) => LinkOpened?.Invoke(address);

    public void OpenDateSettings() => OpenSettings(windows: "dateandtime", mac: "preference.datetime");

    public void OpenStorageSettings() => OpenSettings(windows: "storagesense", mac: "settings.Storage");

    public void WarnOfLowMemory() => LowMemory?.Invoke();

    private void OpenSettings(string windows, string mac)
    {
        if (OperatingSystem.IsWindows())
            OpenLink($"ms-settings:{windows}");
        else if (OperatingSystem.IsMacOS())
            OpenLink($"x-apple.systempreferences:com.apple.{mac}");
    }
}
