namespace Brisketvale.Engine;

/// <summary>
/// A change over time: <c>node.ScaleTo(1.1f, 0.2f).Eased(Ease.OutBack).OnComplete(Done)</c>.
/// It plays by itself, outlives hiding and ends with its owner.
/// </summary>
[Copy(CopyAs.Nothing)]
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Forever = -1;

    private double elapsed;

    private protected Tween(SceneObject owner)
    {
        Owner = owner;
        Stage.Current.Tweens.Add(this);
    }

    /// <summary>Neither completed nor killed; a paused tween is still active.</summary>
    public bool IsActive => !IsKilled && Owner.Exists();

    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>The seconds that one pass takes, without the delay.</summary>
    public float Duration { get; private protected set; }

    internal SceneObject Owner { get; }
    internal bool IsKilled { get; private set; }
    internal bool IsListed { get; set; }

    /// <summary>Part of a sequence, which drives it in the runner's place.</summary>
    internal bool IsNested { get; set; }

    /// <summary>An empty sequence, to be filled before the frame's tweens run.</summary>
    public static Sequence Sequence(SceneObject owner) => new(owner);

    public static ValueTween Value(SceneObject owner, float from, float to, float seconds, Action<float> set) =>
        ValueTween.Of(owner, () => from, set, to, seconds);

    public static ValueTween Value(SceneObject owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        ValueTween.Of(owner, () => from, set, to, seconds);

    public static ValueTween Value(SceneObject owner, Color from, Color to, float seconds, Action<Color> set) =>
        ValueTween.Of(owner, () => from, set, to, seconds);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Plays again from the first start values, even after the tween has ended.</summary>
    public void Restart()
    {
        Rewind();
        Revive();
        (elapsed, IsPaused) = (0, false);
        Stage.Current.Tweens.Add(this);
    }

    /// <param name="complete">First jumps to the end, if there is one, and runs the callbacks on the way.</param>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && !IsComplete && LoopCount != Forever)
        {
            elapsed = Length;
            Seek(Length);
        }
        if (IsKilled)
            return;
        IsKilled = true;
        KillParts();
        var callback = Killed;
        Killed = null;
        Log.Guard(callback);
    }

    internal void Advance()
    {
        var delta = IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (IsPlaying && (delta > 0 || Length == 0))
            Seek((float)(elapsed += delta));
        if (IsComplete || !Owner.Exists())
            Kill();
    }

    internal virtual void Revive() => IsKilled = false;

    private protected virtual void KillParts() { }
}
