namespace Brisketvale.Engine;

/// <summary>One playing of a sound. What it tells the game follows the game's steps, never the audio device.</summary>
public sealed partial class Voice
{
    private const float LowestPitch = 0.01f;

    /// <summary>A cut that is short but cannot click.</summary>
    private const float QuickFade = 0.015f;

    private bool isStopped;

    internal Voice(Sound sound, Bus bus) => (Sound, Bus, Loops) = (sound, bus, sound.Loops);

    public Sound Sound { get; }
    public Bus Bus { get; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = Math.Max(LowestPitch, value);
            if (field > 1)
                fastReader ??= new();
        }
    } = 1;

    public bool Loops { get; set; }
    public bool IsPaused { get; set; }

    /// <summary>How far into the sound it has come, in the sound's own seconds.</summary>
    public double Position { get; private set; }

    /// <summary>Neither stopped nor at its end. A paused or muted voice is still playing.</summary>
    public bool IsPlaying => !isStopped && Position < Sound.Seconds;

    /// <summary>Playing, and neither paused, muted nor turned right down.</summary>
    public bool IsAudible => IsPlaying && !IsPaused && Volume * Bus.Gain > 0;

    public void Stop() => FadeOut(QuickFade);

    /// <summary>Ends the voice, as <see cref="Stop"/> does, but lets it die away over so many seconds.</summary>
    public void FadeOut(float seconds)
    {
        // A voice that is stopped already may be cut shorter, but not drawn out again.
        var fall = 1 / (Math.Max(QuickFade, seconds) * Mixer.SampleRate);
        fallPerFrame = isStopped ? Math.Max(fallPerFrame, fall) : fall;
        isStopped = true;
    }

    internal void Advance(double seconds)
    {
        if (!IsPlaying || IsPaused)
            return;
        Position += seconds * Pitch;
        if (Loops)
            Position %= Sound.Seconds;
    }
}
