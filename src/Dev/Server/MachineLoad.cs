using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>The machine's load as the system counts it, beside times judged on a machine that others share.</summary>
public static class MachineLoad
{
    private const string Averages = "/proc/loadavg";

    /// <summary>The threads that ran or waited for a core over the last minute, on average; 0 where none counts them.</summary>
    public static double Now =>
        File.Exists(Averages)
            ? double.Parse(File.ReadAllText(Averages).Split(' ')[0], CultureInfo.InvariantCulture)
            : 0;

    /// <summary>
    /// How many times over its cores the machine is loaded, one at least: a thread then waits about as many times
    /// longer for a core, the server's and its collector's alike.
    /// </summary>
    public static double Over(double load) => Math.Max(1, load / Environment.ProcessorCount);
}
