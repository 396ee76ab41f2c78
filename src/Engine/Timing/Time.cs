namespace Brisketvale.Engine;

/// <summary>The frame's time, in seconds.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float UnscaledDelta = 1f / StepsPerSecond;
    public const float FixedStep = 0.02f;

    /// <summary>Whatever lasts three frames must end on the third frame, whatever the rounding.</summary>
    internal const float Tolerance = 1e-4f;

    /// <summary>How fast scaled time runs from the next frame on; 0 freezes it.</summary>
    public static float Scale
    {
        get => Line.Scale;
        set => Line.Scale = Math.Max(0, value);
    }

    /// <summary>The scaled time that this frame covers.</summary>
    public static float Delta => Line.Delta;

    /// <summary>Scaled time since launch.</summary>
    public static float Scaled => (float)Line.Scaled;

    /// <summary>Real time since launch, which also passes while the window is minimised.</summary>
    public static float Real => (float)Line.Real;

    /// <summary>Real time at this very moment, which is later than <see cref="Real"/> between frames.</summary>
    public static double RealNow => Line.RealNow;

    public static long Frame => Line.Frame;

    private static Timeline Line => Stage.Current.Timeline;

    /// <summary>Holds scaled time still, without touching <see cref="Scale"/>, until every holder lets go.</summary>
    public static void Hold(object holder) => Line.Holds.Add(holder);

    public static void Release(object holder) => Line.Holds.Remove(holder);
}
