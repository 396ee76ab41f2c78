namespace Brisketvale.Engine;

/// <summary>What a routine yields: <c>yield return Wait.Seconds(0.5f);</c></summary>
public readonly struct Wait
{
    private readonly double until;
    private readonly Kind kind;
    private readonly object? subject;

    private Wait(Kind kind, double until = 0, object? subject = null) =>
        (this.kind, this.until, this.subject) = (kind, until, subject);

    private enum Kind
    {
        Frame,
        Scaled,
        Real,
        Until,
        While,
        Nested,
        Routine,
    }

    public static Wait NextFrame => default;

    internal IEnumerator<Wait>? Nested => kind == Kind.Nested ? (IEnumerator<Wait>?)subject : null;

    /// <summary>Conditions may hold already; any wait for time lasts to the next frame at least.</summary>
    internal bool MayEndAtOnce => kind is Kind.Until or Kind.While or Kind.Routine;

    internal bool IsOver =>
        kind switch
        {
            Kind.Scaled => Line.Scaled >= until - Time.Tolerance,
            Kind.Real => Line.Real >= until - Time.Tolerance,
            Kind.Until => ((Func<bool>)subject!)(),
            Kind.While => !((Func<bool>)subject!)(),
            Kind.Routine => !((Routine)subject!).IsRunning,
            _ => true,
        };

    private static Timeline Line => Stage.Current.Timeline;

    /// <summary>Scaled time from now. Zero seconds end on the next frame, even at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Scaled, Line.Scaled + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.Real, Line.Real + seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(Kind.While, subject: condition);

    /// <summary>Runs other steps to their end, as a part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Nested, subject: steps);

    public static Wait For(Routine routine) => new(Kind.Routine, subject: routine);

    /// <summary>Until the tween has completed or been killed.</summary>
    public static Wait For(Tween tween) => While(() => tween.IsActive);
}
