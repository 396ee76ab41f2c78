/*
 * Compares the graphics driver's memory with a fixed budget and with the device's own graphics
 * memory, and frees resources when either is exceeded. OnCreated claims the single instance,
 * subscribes to MemoryManager and starts the repeated check. The check, the system's warnings and
 * the static Force methods all end in one of two cleanups: the mild one drops some atlases and
 * lowers texture detail a step, the aggressive one drops all atlases and goes straight to the
 * lowest detail used here.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>Watches the graphics driver's memory against a budget, and cleans up when it is exceeded.</summary>
public sealed partial class GraphicsManager(IHardwareFigures device) : MemoryWatch(gpuMemoryCheckInterval)
{
    private const float gpuMemoryCheckInterval = 3;
    private const int maxTextureMemoryMB = 100;
    /// <summary>
    /// Conservation mode starts above 100 MB and ends only below 70 MB, so use that wavers in
    /// between does not switch it back and forth.
    /// </summary>
    private const float RecoveredShare = 0.7f;
    /// <summary>
    /// A share of the device's graphics memory, not of the budget above.
    /// </summary>
    private const float CriticalShare = 0.8f;

    public static GraphicsManager instance = null!;
    private bool isLowGpuMemoryMode;

    public static event Action? OnGPUMemoryWarning;

    public static bool IsLowGPUMemoryMode => instance.OrNull()?.isLowGpuMemoryMode == true;

    /// <summary>
    /// Lets the static GetGPUMemoryInfo reach the constructor parameter through the instance.
    /// </summary>
    private IHardwareFigures Device => device;

    public static void ForceGPUCleanup() => instance.OrNull()?.PerformGPUMemoryCleanup();

    public static void ForceAggressiveGPUCleanup() => instance.OrNull()?.PerformAggressiveGPUCleanup();

    public static string GetGPUMemoryInfo()
    {
        var gpu = instance.OrNull()?.Device ?? new ProcessFigures();
        return $"GPU Memory - Graphics Driver: {gpu.GraphicsDriverMemory}MB, VRAM: {gpu.GraphicsMemory}MB, Device: {gpu.GraphicsDeviceName}";
    }

    protected override void OnCreated()
    {
        // A duplicate leaves here, before it subscribes or starts a second check.
        if (!Singleton.KeepAlive(ref instance, this))
            return;
        Attempt("Failed to set graphics quality: ", SetGraphicsQualityForStability);
        MemoryManager.OnLowMemoryDetected += OnSystemLowMemory;
        MemoryManager.OnCriticalMemoryDetected += OnSystemCriticalMemory;
        Watch("GPU memory monitoring error: ", CheckGPUMemoryUsage);
    }

    protected override void OnDestroyed()
    {
        // Handlers left on MemoryManager's events would keep this instance reachable and called
        // after its end. For a duplicate that never subscribed, the removals do nothing.
        base.OnDestroyed();
        MemoryManager.OnLowMemoryDetected -= OnSystemLowMemory;
        MemoryManager.OnCriticalMemoryDetected -= OnSystemCriticalMemory;
    }

    protected override void OnLowMemoryWarning() =>
        PerformGPUMemoryCleanup("System low memory warning - performing GPU cleanup");

    private void OnSystemLowMemory() => PerformGPUMemoryCleanup("Memory manager low memory - clearing GPU resources");

    private void OnSystemCriticalMemory() =>
        PerformAggressiveGPUCleanup("Memory manager critical memory - aggressive GPU cleanup");

    private void SetGraphicsQualityForStability()
    {
        // DeviceGraphicsSetup writes the same limit when it starts, so the later of the two
        // decides.
        QualitySettings.MipmapLimit = device.SystemMemory < 2048 ? 2 : 1;
        Note("Graphics settings optimized for device: " + Services.Device.Model);
    }

    private void CheckGPUMemoryUsage()
    {
        var used = device.GraphicsDriverMemory;
        // The flag lets only the crossing of the budget through, so the warning is raised once per
        // spell of high use and not at each check.
        if (used > maxTextureMemoryMB && !isLowGpuMemoryMode)
            HandleHighGPUMemoryUsage();
        else if (used < maxTextureMemoryMB * RecoveredShare && isLowGpuMemoryMode)
            HandleGPUMemoryRecovered();
        // Independent of the mode, so it repeats at each check while use stays this high: with 512
        // MB, above 409.6. A reported size of zero is skipped, as any use would exceed it.
        if (device.GraphicsMemory > 0 && used > device.GraphicsMemory * CriticalShare)
            PerformAggressiveGPUCleanup("Critical GPU memory usage - performing aggressive cleanup");
    }

    private void HandleHighGPUMemoryUsage()
    {
        // Set before the event, so that a subscriber reading IsLowGPUMemoryMode already gets true.
        isLowGpuMemoryMode = true;
        OnGPUMemoryWarning?.Invoke();
        PerformGPUMemoryCleanup("High GPU memory usage detected - enabling conservation mode");
    }

    private void HandleGPUMemoryRecovered()
    {
        isLowGpuMemoryMode = false;
        Note("GPU memory usage normalized");
    }

    private void PerformGPUMemoryCleanup(string why = "GPU cleanup requested") =>
        Attempt(
            "GPU memory cleanup error: ",
            () =>
            {
                Note(why);
                UnloadOldest(5);
                // One step per cleanup, capped at 2: from 0, two cleanups reach the cap and
                // further ones leave it there.
                QualitySettings.MipmapLimit = Math.Min(2, QualitySettings.MipmapLimit + 1);
                Reclaim(rounds: 1);
                Note("GPU memory cleanup completed");
            }
        );

    private void PerformAggressiveGPUCleanup(string why = "Aggressive GPU cleanup requested") =>
        Attempt(
            "Aggressive GPU cleanup error: ",
            () =>
            {
                Note(why);
                ClearAtlases();
                QualitySettings.MipmapLimit = 2;
                Reclaim(rounds: 3);
                Note("Aggressive GPU cleanup completed");
            }
        );
}
