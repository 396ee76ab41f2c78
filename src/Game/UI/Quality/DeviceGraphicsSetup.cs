/*
 * Sets the quality tier and mipmap limit together on start, from the device's memory figures and
 * graphics chip name.
 */
namespace Brisketvale.Game.UI;

/// <summary>Sorts the device into a graphics tier, once.</summary>
public sealed class DeviceGraphicsSetup(IHardwareFigures device) : Component
{
    private const int lowEndRAM = 2048;
    private const int midRangeRAM = 4096;
    /// <summary>
    /// Matched anywhere in the device name, ignoring case.
    /// </summary>
    private static readonly string[] WeakChips = ["adreno 5", "mali-g52", "powervr"];

    private bool HasWeakChip =>
        WeakChips.Any(chip => device.GraphicsDeviceName.Contains(chip, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The first matching arm wins, so a weak chip stays Low whatever its memory. Exactly 4096 of
    /// system memory is still Mid.
    /// </summary>
    protected override void OnStart() =>
        (QualitySettings.Tier, QualitySettings.MipmapLimit) = device switch
        {
            { GraphicsMemory: <= 1024 } or { SystemMemory: <= lowEndRAM } => (GraphicsTier.Low, 2),
            _ when HasWeakChip => (GraphicsTier.Low, 2),
            { GraphicsMemory: > 2048, SystemMemory: > midRangeRAM } => (GraphicsTier.High, 0),
            _ => (GraphicsTier.Mid, 1),
        };
}
