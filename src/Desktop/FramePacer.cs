namespace Brisketvale.Desktop;

/// <summary>Turns real time into steps of logic at a steady rate, whatever the monitor's.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    private const int MostStepsPerFrame = 6;
    private static readonly TimeSpan step = TimeSpan.FromSeconds(1.0 / Time.StepsPerSecond);

    private long lastTaken = clock.GetTimestamp();
    private TimeSpan owed = step;

    public TimeSpan UntilNextStep =>
        step - owed - clock.GetElapsedTime(lastTaken) is { Ticks: > 0 } wait ? wait : TimeSpan.Zero;

    /// <summary>The steps due since the last call. A machine that falls far behind drops the excess.</summary>
    public int TakeSteps()
    {
        var now = clock.GetTimestamp();
        var (steps, rest) = Math.DivRem((owed + clock.GetElapsedTime(lastTaken, now)).Ticks, step.Ticks);
        (lastTaken, owed) = (now, new(rest));
        return (int)Math.Min(steps, MostStepsPerFrame);
    }

    /// <summary>Forgets the time that passed during a pause.</summary>
    public void Restart() => (lastTaken, owed) = (clock.GetTimestamp(), step);
}
