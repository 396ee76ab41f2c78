/*
 * Polls a device's memory figures and reacts as headroom shrinks or returns. The instance that
 * KeepAlive accepts starts the inherited watch, which runs CheckMemoryUsage at each interval and
 * listens for the system's own warning. The check picks a handler for critical, low or recovered
 * memory, which logs, raises its static event and, unless memory has recovered, cleans up. The
 * static members work through that one instance: without it the forced cleanups do nothing and the
 * figures come from a new ProcessFigures.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>Watches the process's memory against the device's, and cleans up when it runs short.</summary>
public sealed class MemoryManager(IHardwareFigures device) : MemoryWatch(memoryCheckInterval)
{
    private const float memoryCheckInterval = 5;
    /// <summary>
    /// In MB: headroom of 100 or more is normal, 50 to 99 is low, and less than 50 is critical.
    /// </summary>
    private const int lowMemoryThreshold = 100;
    private const int criticalMemoryThreshold = 50;

    private static MemoryManager instance = null!;
    private bool isLowMemoryMode;

    public static event Action? OnLowMemoryDetected;
    public static event Action? OnCriticalMemoryDetected;
    public static event Action? OnMemoryRecovered;

    public static bool IsLowMemoryMode => instance.OrNull()?.isLowMemoryMode == true;

    private IHardwareFigures Device => device;
    private static IHardwareFigures Figures => instance.OrNull()?.Device ?? new ProcessFigures();

    public static void ForceCleanup() => instance.OrNull()?.PerformLowMemoryCleanup();

    public static void ForceEmergencyCleanup() => instance.OrNull()?.PerformEmergencyCleanup();

    public static long GetCurrentMemoryUsage() => Figures.AllocatedBytes;

    public static string GetMemoryInfo()
    {
        var (allocated, reserved) = (Figures.AllocatedBytes >> 20, Figures.ReservedBytes >> 20);
        return $"Memory - Allocated: {allocated}MB, Reserved: {reserved}MB, Unused: {reserved - allocated}MB, System: {Figures.SystemMemory}MB";
    }

    protected override void OnCreated()
    {
        if (Singleton.KeepAlive(ref instance, this))
            Watch("Memory monitoring error: ", CheckMemoryUsage);
    }

    protected override void OnLowMemoryWarning()
    {
        DebugClass.DebugErrorMessage("The system is low on memory - performing emergency cleanup");
        PerformEmergencyCleanup();
    }

    private void CheckMemoryUsage()
    {
        var headroom = device.SystemMemory - (device.AllocatedBytes >> 20) - (device.ReservedBytes >> 20);
        // The critical case ignores the flag, so it cleans up again at each check while it lasts.
        // The other two act on a change only: for headroom of 120, 80, 70 and 110, low is handled
        // at 80, nothing happens at 70, and recovery comes at 110.
        if (headroom < criticalMemoryThreshold)
            HandleCriticalMemory();
        else if (headroom < lowMemoryThreshold && !isLowMemoryMode)
            HandleLowMemory();
        else if (headroom >= lowMemoryThreshold && isLowMemoryMode)
            HandleMemoryRecovered();
    }

    private void HandleCriticalMemory()
    {
        Note("Critical memory detected - performing aggressive cleanup");
        // Listeners go first, so that the cleanup can collect what they let go of.
        OnCriticalMemoryDetected?.Invoke();
        PerformEmergencyCleanup();
    }

    private void HandleLowMemory()
    {
        // Set before the event, so that listeners who read IsLowMemoryMode see the new mode.
        isLowMemoryMode = true;
        Note("Low memory detected - enabling memory conservation mode");
        OnLowMemoryDetected?.Invoke();
        PerformLowMemoryCleanup();
    }

    private void HandleMemoryRecovered()
    {
        isLowMemoryMode = false;
        Note("Memory recovered - disabling conservation mode");
        OnMemoryRecovered?.Invoke();
    }

    private void PerformLowMemoryCleanup() =>
        Attempt(
            "Low memory cleanup error: ",
            () =>
            {
                Reclaim(rounds: 2);
                Note("Low memory cleanup completed");
            }
        );

    private void PerformEmergencyCleanup() =>
        Attempt(
            "Emergency cleanup error: ",
            () =>
            {
                QualitySettings.MipmapLimit = 2;
                Reclaim(rounds: 3);
                Note("Emergency memory cleanup completed");
            }
        );
}
