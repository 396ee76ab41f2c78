using System.Runtime.InteropServices;

namespace Brisketvale.Engine;

/// <summary>
/// A burst or a stream of small pictures, born anywhere in the node's rectangle and measured in its units:
/// <c>new Particles(star) { Burst = 12, Speed = (200, 400), Gravity = 900 }</c>. Each pair is a range to draw from.
/// </summary>
/// <param name="pictures">Each particle shows one of these; without any, it is a plain square.</param>
public sealed partial class Particles(params Picture?[] pictures) : Graphic
{
    private static readonly Gradient FadingOut = new((0.6f, Color.White), (1, Color.Clear));

    private readonly List<Particle> alive = [];
    private float streamedFor;
    private float owed;
    private Vector2 lastPosition;

    public Picture?[] Pictures { get; set; } = pictures;

    /// <summary>How many are born at once on <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>How many are born each second after that.</summary>
    public float Rate { get; set; }

    /// <summary>How many seconds the stream lasts.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public (float Min, float Max) Life { get; set; } = (0.6f, 1);
    public (float Min, float Max) Speed { get; set; } = (100, 200);

    /// <summary>The length of a particle's longer side.</summary>
    public (float Min, float Max) Size { get; set; } = (24, 40);

    /// <summary>Degrees a second. Spinning particles are also born at any angle.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>Degrees anticlockwise from the right, so 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Downward acceleration; negative for things that rise.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle is tinted with one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife { get; set; }

    public Gradient ColorOverLife { get; set; } = FadingOut;

    /// <summary>Particles stay behind when the node moves.</summary>
    public bool LeavesTrail { get; set; }

    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>Ignores the time scale.</summary>
    public bool IsUnscaled { get; set; }

    public bool IsEmitting { get; private set; }
    public int Count => alive.Count;
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Fires the burst and starts the stream. Does nothing while hidden.</summary>
    public void Play()
    {
        if (!Node.IsShown)
            return;
        (IsEmitting, streamedFor, owed) = (Rate > 0, 0, 0);
        Emit(Burst);
    }

    /// <summary>Ends the stream. Those already born live out their lives, unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            alive.Clear();
    }

    public void Emit(int count)
    {
        StayBehind();
        for (var i = 0; i < count; i++)
            alive.Add(NewParticle());
    }

    protected override void OnEnabled()
    {
        lastPosition = Node.Position;
        if (PlaysWhenShown && !IsPlaying)
            Play();
    }

    protected override void OnDisabled() => Stop(clear: true);

    protected override void OnLateUpdate()
    {
        var delta = IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        StayBehind();
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
            Move(ref particle, delta);
        alive.RemoveAll(static particle => particle.Age >= 1);
        if (IsEmitting)
            Stream(delta);
    }

    private void Stream(float delta)
    {
        owed += Rate * delta;
        var due = (int)(owed + Time.Tolerance);
        owed -= due;
        Emit(due);
        streamedFor += delta;
        IsEmitting = streamedFor < Duration - Time.Tolerance;
    }

    private void StayBehind()
    {
        if (!LeavesTrail)
            return;
        var shift = Node.ToLocal(lastPosition);
        lastPosition = Node.Position;
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
            particle.Position += shift;
    }
}
