namespace Brisketvale.Engine;

/// <summary>A group of voices that are turned down, muted, paused and stopped together.</summary>
public sealed class Bus
{
    private readonly Mixer mixer;

    internal Bus(Mixer mixer) => this.mixer = mixer;

    public float Volume { get; set; } = 1;

    /// <summary>The voices of a muted bus play on unheard.</summary>
    public bool IsMuted { get; set; }

    /// <summary>The voices that have neither ended nor been stopped, oldest first.</summary>
    public IEnumerable<Voice> Playing => mixer.Voices.Where(voice => voice.Bus == this && voice.IsPlaying);

    internal float Gain => IsMuted ? 0 : Volume;

    public Voice Play(Sound sound, float pitch = 1, float volume = 1) =>
        mixer.Start(new(sound, this) { Pitch = pitch, Volume = volume });

    /// <summary>Pauses or resumes what is playing now. Later voices play as usual, so a pause menu can be heard.</summary>
    public void SetPaused(bool isPaused)
    {
        foreach (var voice in Playing)
            voice.IsPaused = isPaused;
    }

    public void StopAll()
    {
        foreach (var voice in Playing)
            voice.Stop();
    }
}
