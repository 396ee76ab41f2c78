/*
 * Turns a time into the value a tween shows. Seek finds the pass that the time falls in, plays out
 * the passes before it and hands eased progress to ShowProgress, which subclasses implement. The
 * runner reaches it through Advance, while a sequence calls it on its parts. Begin runs once,
 * before the first value is shown, and Rewind keeps what it read.
 */
namespace Brisketvale.Engine;

public abstract partial class Tween
{
    private bool hasBegun;
    private int pass;

    internal float Delay { get; set; }
    internal int LoopCount { get; set; } = 1;
    internal Loop LoopKind { get; set; }
    internal bool IsUnscaled { get; set; }
    internal Ease Ease { get; set; }
    internal Curve? Curve { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Looped { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>The seconds from start to finish, with the delay and every loop.</summary>
    internal float Length => LoopCount == Forever ? float.PositiveInfinity : Delay + Duration * LoopCount;

    private bool IsReturning => LoopKind == Loop.Yoyo && pass % 2 == 1;

    /// <summary>Moves to <paramref name="time"/> seconds from the start, through every pass that ends on the way.</summary>
    internal void Seek(float time)
    {
        var isOver = time >= Length - Time.Tolerance;
        if (!IsActive || (isOver && IsComplete) || (!hasBegun && time < Delay - Time.Tolerance))
            return;
        BeginOnce();
        time = Math.Max(0, time - Delay);
        // Passes count from 0: with a Duration of 0.5, a time of 1.2 falls in pass 2.
        var wanted =
            isOver ? LoopCount - 1
            : Duration > 0 ? (int)(time / Duration)
            : 0;
        while (pass < wanted && !IsKilled)
            FinishPass();
        // Seeking backwards skips the loop and lowers the pass here, without callbacks.
        pass = wanted;
        Show(isOver ? Duration : time - pass * Duration);
        if (IsKilled)
            return;
        IsComplete = isOver;
        Log.Guard(Updated);
        if (!isOver)
            return;
        // The loop above stops short of the last pass, so that pass reports its end here.
        Log.Guard(Looped);
        Log.Guard(Completed);
    }

    /// <summary>Puts the start values back, without any callback.</summary>
    internal void Rewind()
    {
        (pass, IsComplete) = (0, false);
        if (hasBegun)
            ShowStart();
    }

    private protected virtual void Begin() { }

    private protected abstract void ShowProgress(float progress);

    private protected virtual void ShowStart() => ShowProgress(Eased(0));

    private void BeginOnce()
    {
        if (hasBegun)
            return;
        hasBegun = true;
        // Runs before Begin, so the callback can still change the values Begin reads.
        Log.Guard(Started);
        Begin();
    }

    private void FinishPass()
    {
        Show(Duration);
        pass++;
        // The pass is already the next one here, so a Yoyo about to return stays at its end value.
        Log.Guard(Looped);
        if (!IsReturning && !IsKilled)
            ShowStart();
    }

    private void Show(float timeInPass)
    {
        var t = Duration > 0 ? timeInPass / Duration : 1;
        if (!IsKilled)
            ShowProgress(Eased(IsReturning ? 1 - t : t));
    }

    private float Eased(float t) => Curve?.At(t) ?? Ease.At(t);
}
