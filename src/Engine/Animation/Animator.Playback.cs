/*
 * Carries an animator from state to state. Showing the node enters the first clip, while Play only
 * leaves a request, which the next Advance turns into an entry. Advance then moves the time, fires
 * the events of completed laps, poses the rig, fires what is now due and hands over to a
 * successor. Enter only resets the counters and marks the rig stale; the next Pose has it follow
 * the new clip.
 */
namespace Brisketvale.Engine;

public sealed partial class Animator
{
    private Rig? rig;
    private AnimationClip? clip;
    private double time;
    private int laps;
    private int nextEvent;
    private float fadeSeconds;
    private float faded;
    private bool isFinished;
    private bool isRigStale;
    private float posedAt;

    /// <summary>Grows with each state entered, which tells a running step that a callback overtook it.</summary>
    private int entries;

    /// <summary>On the runner's list. An animator with nothing left to do sleeps, at no cost.</summary>
    internal bool IsAwake { get; set; }

    internal bool HasWork => IsLive && !IsDoomed && (request is not null || !isFinished || faded < fadeSeconds);

    protected override void OnEnabled()
    {
        if (isRigStale)
            Pose();
        Wake();
    }

    // The pose waits for the enabled hook: showing nodes from here would create them before their parents.
    internal override void OnShownChanged(bool isShown)
    {
        if (!isShown)
        {
            (clip, request) = (null, null);
            return;
        }
        rig ??= new(Node, States);
        // Only a fresh copy has a state already: its original's.
        if (clip is null)
            Enter(States.Clips[0], 0, 0);
    }

    /// <summary>
    /// The flag comes over from the original, but the runner's list does not hold the copy: left
    /// true, it would keep Wake from adding it.
    /// </summary>
    internal override void OnCopied() => IsAwake = false;

    internal void Advance()
    {
        // A request without a starting point names the clip already playing, so it is dropped and
        // the time runs on.
        if (request is { From: { } from } asked)
            Enter(asked.Clip, from, asked.FadeSeconds);
        request = null;
        var (playing, entry) = (clip!, entries);
        var delta = IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        faded += delta;
        time += delta * Speed;
        // A clip of length zero cannot loop: taking nothing off the time would keep the loop below
        // from ending.
        var loops = playing is { IsLooping: true, Length: > 0 };
        // A lap fires its remaining events before it is taken off: at 2.5 s in a 1 s clip, two
        // laps fire in full and 0.5 s is left.
        while (loops && time >= playing.Length && FireEvents(entry))
            (time, laps, nextEvent) = (time - playing.Length, laps + 1, 0);
        if (!IsStillIn(entry))
            return;
        var isAtEnd = !loops && time >= playing.Length - Time.Tolerance;
        if (isAtEnd)
            time = playing.Length;
        Pose();
        if (FireEvents(entry) && isAtEnd)
            Finish(playing);
    }

    private void Enter(AnimationClip next, float normalizedTime, float fade)
    {
        (clip, time, laps, nextEvent) = (next, normalizedTime * next.Length, 0, 0);
        (fadeSeconds, faded, isFinished, isRigStale) = (fade, 0, false, true);
        entries++;
        // Events before the starting point are passed over: entering a 2 s clip at 0.5 skips one
        // at 0.4 s but still fires one at 1 s.
        while (nextEvent < next.Events.Count && next.Events[nextEvent].Time < time - Time.Tolerance)
            nextEvent++;
    }

    private void Finish(AnimationClip ended)
    {
        isFinished = true;
        if (ended.Successor is null || request is { From: not null })
            return;
        Enter(States.Find(ended.Successor)!, 0, ended.SuccessorFade);
        // This asked for the clip that just ended. With the successor now playing, it needs a
        // starting point, or Advance would drop it.
        if (request is { } again)
            request = again with { From = 0 };
        Pose();
    }

    private void Pose()
    {
        var weight = faded < fadeSeconds ? faded / fadeSeconds : 1;
        var at = (float)time;
        // At 4 poses a second, 0.6 s is posed as 0.5 and nothing more is written until 0.75. A
        // fade uses the exact time, and a stale rig is posed even at an unchanged step.
        if (clip!.PoseSeconds > 0 && weight >= 1)
        {
            at = MathF.Floor(at / clip.PoseSeconds) * clip.PoseSeconds;
            if (!isRigStale && at == posedAt)
                return;
        }
        if (isRigStale)
            rig!.Follow(Node, clip);
        isRigStale = false;
        posedAt = at;
        rig!.Pose(at, clip.Ease, weight);
    }

    /// <summary>Fires the events that are due; false when one of them ended the state.</summary>
    private bool FireEvents(int entry)
    {
        while (
            IsStillIn(entry) && nextEvent < clip!.Events.Count && clip.Events[nextEvent].Time <= time + Time.Tolerance
        )
            Log.Guard(Node, clip.Events[nextEvent++].Call);
        return IsStillIn(entry);
    }

    private bool IsStillIn(int entry) => IsLive && entries == entry;

    private void Wake() => Stage.Current.Animators.Wake(this);
}
