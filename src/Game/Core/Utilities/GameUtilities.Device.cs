using Brisketvale.Game.AdsAnalytics;

namespace Brisketvale.Game.Core;

public static partial class GameUtilities
{
    private const int LowMemoryMebibytes = 100;

    /// <summary>In bytes, as of the last <see cref="CheckIsNotEnoughtMemory"/>.</summary>
    public static long availableMemory { get; private set; }

    /// <inheritdoc cref="availableMemory"/>
    public static long totalMemory { get; private set; }

    public static void CopyToClipboard(string text) => Services.Device.CopyToClipboard(text);

    public static long GetAvailableMemory() => Services.Device.AvailableMemoryBytes;

    public static long GetTotalMemory() => Services.Device.TotalMemoryBytes;

    /// <summary>Whether memory is too short to load an ad.</summary>
    public static bool CheckIsNotEnoughtMemory()
    {
        (availableMemory, totalMemory) = (GetAvailableMemory(), GetTotalMemory());
        return availableMemory >> 20 <= LowMemoryMebibytes;
    }

    /// <summary>The report on this device that goes to analytics with a problem.</summary>
    public static Dictionary<string, string> GetDeviceDetails(string issue) =>
        new()
        {
            ["Version"] = Services.Device.AppVersion,
            ["DeviceID"] = Services.Device.Id,
            ["ISTester"] = EventEntries.TesterMark,
            ["DeviceName"] = Services.Device.Name,
            ["DeviceModel"] = Services.Device.Model,
            ["Issue"] = issue,
            ["AvailableMemory"] = availableMemory.ToString(),
            ["TotalMemory"] = totalMemory.ToString(),
            ["AdsPlatForm"] = AdsMaster.instance.Exists() ? Services.Settings.Analytics.AdNetwork : "None",
        };
}
