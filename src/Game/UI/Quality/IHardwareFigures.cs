using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>What the quality and memory rules judge a device by. Sizes are in MB.</summary>
public interface IHardwareFigures
{
    string GraphicsDeviceName { get; }
    int SystemMemory { get; }

    /// <summary>0 when unknown.</summary>
    int GraphicsMemory { get; }
    long GraphicsDriverMemory { get; }
    long AllocatedBytes { get; }
    long ReservedBytes { get; }
}

/// <summary>This process on this machine. A desktop's graphics driver looks after its own memory, and tells us nothing.</summary>
public sealed class ProcessFigures : IHardwareFigures
{
    private (int Collections, long Bytes) workingSet = (-1, 0);

    public string GraphicsDeviceName => "";
    public int SystemMemory { get; } = (int)(Services.Device.TotalMemoryBytes >> 20);
    public int GraphicsMemory => 0;
    public long GraphicsDriverMemory => 0;
    public long AllocatedBytes => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>As of the last garbage collection: asking the system makes a little garbage, and an idle game should make none.</summary>
    public long ReservedBytes
    {
        get
        {
            if (GC.CollectionCount(0) != workingSet.Collections)
                workingSet = (GC.CollectionCount(0), Services.Device.ResidentBytes);
            return workingSet.Bytes;
        }
    }
}
