namespace Brisketvale.Game;

/// <summary>Ties a sound type to its sound. It has one voice, so playing it again restarts it and never overlaps.</summary>
public sealed class SoundEventBinder(AudioClipType clipNameType, SoundBank bank, Bus bus)
{
    private Voice? eventInstance;

    public Sound eventDescription => bank[clipNameType.ToString()];

    public bool IsPlaying => eventInstance?.IsPlaying == true;

    public void Play(float pitch = 1)
    {
        Stop();
        eventInstance = bus.Play(eventDescription, pitch);
    }

    public void Stop() => eventInstance?.Stop();
}
