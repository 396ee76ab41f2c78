using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>What the two memory managers share: a periodic check, the system's warning, and reclaiming.</summary>
public abstract class MemoryWatch(float checkInterval) : Component
{
    protected static void Note(string message) => DebugClass.DebugNormalMessage(message);

    /// <summary>Runs a list of steps; a failure ends only that list, and is logged behind the prefix.</summary>
    protected static void Attempt(string prefix, Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(prefix + failure.Message);
        }
    }

    /// <summary>Drops the baked pictures, which are baked again when next drawn, and collects garbage.</summary>
    public static void Reclaim(int rounds)
    {
        Art.FreeBaked();
        for (var round = 0; round < rounds; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    protected void Watch(string failurePrefix, Action check)
    {
        Services.Device.LowMemory += OnLowMemoryWarning;
        StartRoutine(Checks());

        IEnumerator<Wait> Checks()
        {
            while (true)
            {
                yield return Wait.Seconds(checkInterval);
                Attempt(failurePrefix, check);
            }
        }
    }

    protected abstract void OnLowMemoryWarning();

    protected override void OnDestroyed() => Services.Device.LowMemory -= OnLowMemoryWarning;
}
