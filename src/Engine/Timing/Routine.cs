/*
 * Runs nested step iterators as one routine, keeping them on a stack whose top is the one being
 * run. RoutineRunner calls Begin once and Resume in later frames; an empty stack means the routine
 * has ended.
 */
namespace Brisketvale.Engine;

/// <summary>The handle of a running routine or delayed call.</summary>
[Copy(CopyAs.Nothing)]
public sealed class Routine
{
    internal static readonly Routine Ended = new(null, isCall: false);

    private readonly Stack<IEnumerator<Wait>> nesting = [];
    /// <summary>
    /// The node's count at the start; a routine that is no call ends once the two differ.
    /// </summary>
    private readonly int timesHidden;
    private Wait wait;
    private long waitingSince;

    internal Routine(SceneObject? owner, bool isCall)
    {
        Owner = owner;
        IsCall = isCall;
        timesHidden = isCall ? 0 : owner?.Node.TimesHidden ?? 0;
    }

    public bool IsRunning =>
        nesting.Count > 0 && (Owner is null || (Owner.Exists() && (IsCall || Owner.Node.TimesHidden == timesHidden)));

    internal SceneObject? Owner { get; }
    internal bool IsCall { get; }

    public void Stop() => nesting.Clear();

    internal void Begin(IEnumerator<Wait> steps)
    {
        nesting.Push(steps);
        Resume(isFirst: true);
    }

    internal void Resume(bool isFirst = false)
    {
        try
        {
            // The frame test makes NextFrame, whose IsOver is true at once, last until the next
            // frame.
            if (isFirst || (waitingSince < Time.Frame && wait.IsOver))
                RunToNextWait();
        }
        catch (Exception failure)
        {
            Stop();
            Log.Failure(failure);
        }
    }

    private void RunToNextWait()
    {
        waitingSince = Time.Frame;
        while (IsRunning)
        {
            var steps = nesting.Peek();
            if (!steps.MoveNext())
                nesting.TryPop(out _);
            else if (!IsRunning)
                return;
            else if ((wait = steps.Current).Nested is { } inner)
                nesting.Push(inner);
            else if (!wait.MayEndAtOnce || !wait.IsOver)
                return;
        }
    }
}
