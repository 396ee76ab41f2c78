namespace Brisketvale.Engine;

/// <summary>
/// One state of an <see cref="Animator"/>, shared by all that play it:
/// <c>new AnimationClip("Click").Scale("Icon", (0, 1), (0.1f, 1.2f), (0.2f, 1)).Then("Idle")</c>.
/// A bare name converts to a state that shows everything at rest.
/// </summary>
/// <param name="seconds">The least length; later keys and events extend it.</param>
[Copy(CopyAs.Shared)]
public sealed partial class AnimationClip(string name, float seconds = 0)
{
    public string Name => name;
    public float Length { get; private set; } = seconds;

    internal List<AnimationTrack> Tracks { get; } = [];
    internal List<(float Time, Action<Node> Call)> Events { get; } = [];
    internal bool IsLooping { get; private set; }
    internal string? Successor { get; private set; }
    internal float SuccessorFade { get; private set; }
    internal Ease Ease { get; private set; }
    internal float PoseSeconds { get; private set; }

    public static implicit operator AnimationClip(string name) => new(name);

    /// <summary>A still state that shows some nodes which are hidden at rest. It costs nothing per frame.</summary>
    public static AnimationClip Pose(string name, params IEnumerable<string> shown) =>
        new AnimationClip(name).Show(shown);

    public AnimationClip Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>
    /// Poses only this many times a second, for a slow and small motion: between poses nothing moves, so nothing is
    /// drawn again, and the steps are too small to see.
    /// </summary>
    public AnimationClip Stepped(float posesPerSecond)
    {
        PoseSeconds = 1 / posesPerSecond;
        return this;
    }

    /// <summary>Names the state that takes over when this one ends.</summary>
    public AnimationClip Then(string state, float fadeSeconds = 0)
    {
        (Successor, SuccessorFade) = (state, fadeSeconds);
        return this;
    }

    /// <summary>How every track travels from one key to the next; linear without this.</summary>
    public AnimationClip Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>
    /// Calls the <typeparamref name="T"/> on the animator's node, else the nearest above, else below:
    /// <c>.Event&lt;Fryer&gt;(0.5f, fryer => fryer.Done())</c>. Capture nothing, and it works on copies too.
    /// </summary>
    public AnimationClip Event<T>(float time, Action<T> call)
        where T : class
    {
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, (time, node => call(Receiver(node))));
        Length = Math.Max(Length, time);
        return this;

        T Receiver(Node node) =>
            node.Above<T>(includeHidden: true)
            ?? node.Below<T>(includeHidden: true)
            ?? throw new InvalidOperationException($"{node} has no {typeof(T).Name} for an event of \"{name}\".");
    }
}
