namespace Brisketvale.Engine;

/// <summary>
/// Plays named states on its node and those below. A state stays until it is replaced or hands over to its
/// successor, and whatever it leaves alone is at rest: as it was when the node was first shown.
/// </summary>
public sealed partial class Animator(AnimationSet states) : Component
{
    private Request? request;

    /// <param name="clips">The states; the first is the default.</param>
    public Animator(params IEnumerable<AnimationClip> clips)
        : this(new AnimationSet(clips)) { }

    public AnimationSet States => states;

    /// <summary>The current state's name; null while the node is hidden.</summary>
    public string? State => Current?.Name;

    /// <summary>The current state's length in seconds, at speed 1.</summary>
    public float Length => Current?.Length ?? 0;

    /// <summary>From 0 to 1 over the state; a loop counts on, and a still pose is at 1.</summary>
    public float NormalizedTime =>
        Current is null ? 0
        : Length > 0 ? laps + (float)(time / Length)
        : 1;

    public float Speed
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    /// <summary>Ignores the time scale.</summary>
    public bool IsUnscaled { get; set; }

    private AnimationClip? Current => Node is { IsShown: true } ? clip : null;

    public bool IsIn(string state) => State == state;

    public bool Has(string state) => states.Find(state) is not null;

    /// <summary>Changes state on the next frame. The current state carries on; an unknown one is ignored.</summary>
    public void Play(string state) => Ask(state, null, fadeSeconds: 0);

    /// <summary>Starts a state, even the current one, from a point between 0 and 1, on the next frame.</summary>
    public void Play(string state, float normalizedTime) =>
        Ask(state, Math.Clamp(normalizedTime, 0, 1), fadeSeconds: 0);

    /// <summary>Like <see cref="Play(string)"/>, but glides there from the present pose.</summary>
    public void CrossFade(string state, float seconds = 0.15f) => Ask(state, null, seconds);

    private void Ask(string state, float? from, float fadeSeconds)
    {
        if (Current is null || states.Find(state) is not { } wanted)
            return;
        // Asking for another state and then this one again, within a frame, starts it anew.
        var carriesOn = wanted == clip && request is null or { From: null };
        request = new(wanted, from ?? (carriesOn ? null : 0), fadeSeconds);
        Wake();
    }

    /// <summary>Without a starting point, the state just carries on.</summary>
    private readonly record struct Request(AnimationClip Clip, float? From, float FadeSeconds);
}
