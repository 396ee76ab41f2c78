namespace Brisketvale.Engine;

/// <summary>
/// Plays sounds on a music and an effects bus. Everything but <see cref="Render"/> belongs to the main thread,
/// and until something renders, no samples are made at all.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    /// <summary>Bounds the voices that wait for a device which has stopped asking.</summary>
    private const int MostVoicesKept = 64;

    private readonly Lock output = new();
    private readonly List<Voice> voices = [];
    private readonly List<IEnumerable<Sound>> preloads = [];
    private readonly HashSet<Sound> rushed = [];
    private readonly Limiter limiter = new();
    private volatile bool hasDevice;

    public Mixer() => (Music, Effects) = (new(this), new(this));

    /// <summary>A voice has started, heard or not.</summary>
    public event Action<Voice>? Started;

    public Bus Music { get; }
    public Bus Effects { get; }

    /// <summary>Holds everything still and silent, as while the window is minimised.</summary>
    public bool IsSuspended { get; set; }

    internal IReadOnlyList<Voice> Voices => voices;

    /// <summary>Has these made in the background, in this order, once there is a device to hear them.</summary>
    public void Preload(IEnumerable<Sound> sounds) => preloads.Add(sounds);

    /// <summary>Moves every voice on as the game sees it.</summary>
    public void Advance(double seconds)
    {
        if (IsSuspended)
            return;
        if (hasDevice)
            PrepareWanted();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            voice.Advance(seconds);
            if (!voice.IsPlaying && (!hasDevice || voice.IsDrained || voices.Count > MostVoicesKept))
                lock (output)
                    voices.RemoveAt(i);
        }
    }

    /// <summary>
    /// Fills <paramref name="stereo"/> with the next frames, left and right in turn. For the audio device: it may
    /// be called from any thread, allocates nothing and never waits for a sound to be made.
    /// </summary>
    public void Render(Span<float> stereo)
    {
        hasDevice = true;
        Mix(stereo);
    }

    /// <summary>What the next seconds would sound like, for a host without a device. The voices stay where they are.</summary>
    public float[] Record(double seconds)
    {
        foreach (var voice in voices)
        {
            voice.Sound.Prepare();
            voice.CatchUp();
        }
        var stereo = new float[2 * Frames(seconds)];
        Mix(stereo);
        return stereo;
    }

    /// <summary>
    /// Fills <paramref name="stereo"/> as the device would, for a host that keeps what it plays: each sound that is
    /// playing is made at once, where the device would hear nothing of it until the background had made it.
    /// </summary>
    public void Capture(Span<float> stereo)
    {
        foreach (var voice in voices)
            voice.Sound.Prepare();
        Render(stereo);
    }

    internal static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    internal Voice Start(Voice voice)
    {
        lock (output)
            voices.Add(voice);
        Started?.Invoke(voice);
        return voice;
    }

    private void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (output)
        {
            foreach (var voice in voices)
                voice.AddTo(stereo, IsSuspended);
            limiter.Apply(stereo);
        }
    }

    private void PrepareWanted()
    {
        // A sound that is already playing does not queue behind the preloaded ones.
        foreach (var voice in voices)
            if (voice.Sound.ReadySamples is null && rushed.Add(voice.Sound))
                PrepareInBackground([voice.Sound]);
        if (preloads.Count > 0)
            PrepareInBackground([.. preloads.SelectMany(sounds => sounds)]);
        preloads.Clear();
    }

    private static void PrepareInBackground(Sound[] sounds) =>
        Task.Run(() => Array.ForEach(sounds, sound => sound.Prepare())).Forget();
}
