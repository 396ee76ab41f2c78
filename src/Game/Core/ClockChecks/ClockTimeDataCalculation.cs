namespace Brisketvale.Game.Core;

/// <summary>One comparison of the clock with the device's uptime. Uptimes and differences are in seconds.</summary>
public sealed record ClockTimeDataCalculation
{
    public double StoredSystemTickTime { get; init; }
    public double CurrentSystemTickTime { get; init; }
    public string StoredSystemDateTime { get; init; } = "";
    public string CurrentSystemDateTime { get; set; } = "";
    public string serverTime { get; set; } = "";
    public double tickTimeDiff { get; init; }
    public double dateTimeDiff { get; init; }

    /// <summary>True for a mismatch.</summary>
    public bool calculationResult { get; set; }
}
