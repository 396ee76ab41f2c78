using Serilog.Core;

namespace Brisketvale.Platform;

/// <summary>Closes the files whose lines nobody's progress depends on.</summary>
internal static class LoggerClosing
{
    public static void Close(this Lazy<Logger> logger)
    {
        try
        {
            if (logger.IsValueCreated)
                logger.Value.Dispose();
        }
        catch (Exception failure) when (StorageFailure.Is(failure))
        {
            // A full disk refuses the last lines too, and the save must still be closed after this.
        }
    }
}
