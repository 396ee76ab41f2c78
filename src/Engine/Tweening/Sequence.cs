namespace Brisketvale.Engine;

/// <summary>Tweens, pauses and calls on one timeline. Give each tween its delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastAppendedAt;
    private float shownTime;

    internal Sequence(SceneObject owner)
        : base(owner) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Adds a tween that starts together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (tween.LoopCount == Forever)
            throw new ArgumentException(
                "An endless tween cannot be part of a sequence; loop the sequence.",
                nameof(tween)
            );
        tween.IsNested = true;
        parts.Insert(parts.FindLastIndex(part => part.Start <= atSeconds) + 1, (atSeconds, tween));
        Duration = Math.Max(Duration, atSeconds + tween.Length);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action? call) => InsertCallback(lastAppendedAt = Duration, call);

    public Sequence InsertCallback(float atSeconds, Action? call) =>
        Insert(atSeconds, Sequence(Owner).OnComplete(call));

    private protected override void ShowProgress(float progress)
    {
        var time = progress * Duration;
        var isBackwards = time < shownTime;
        var before = shownTime;
        shownTime = time;
        // A later part overrides an earlier one, so going back undoes them in the opposite order.
        for (var i = 0; i < parts.Count && !IsKilled; i++)
        {
            var (start, tween) = parts[isBackwards ? parts.Count - 1 - i : i];
            if (time >= start + tween.Delay - Time.Tolerance)
                tween.Seek(time - start);
            else if (before >= start + tween.Delay - Time.Tolerance)
                tween.Rewind();
        }
    }

    private protected override void ShowStart()
    {
        shownTime = 0;
        for (var i = parts.Count - 1; i >= 0; i--)
            parts[i].Tween.Rewind();
    }

    internal override void Revive()
    {
        base.Revive();
        foreach (var (_, tween) in parts)
            tween.Revive();
    }

    private protected override void KillParts()
    {
        foreach (var (_, tween) in parts)
            tween.Kill();
    }
}
