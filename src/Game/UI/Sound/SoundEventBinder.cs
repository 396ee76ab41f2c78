namespace Brisketvale.Game.UI;

/// <summary>
/// Ties a sound type to its sound. A few of its voices may sound at once, and one more ends the oldest. An effect
/// that loops is held: by the one who asked for it while what it asked lasts, else for one turn of the loop.
/// </summary>
/// <param name="holding">The binders that hold a voice, which this one joins while it holds any.</param>
public sealed class SoundEventBinder(
    AudioClipType clipNameType,
    SoundBank bank,
    Bus bus,
    List<SoundEventBinder> holding
)
{
    private const int MostVoices = 3;

    /// <summary>How long a held sound takes to die away once it is let go.</summary>
    private const float LetGoSeconds = 0.35f;

    private readonly List<Voice> voices = [];
    private readonly List<(Voice Voice, object Holder, Func<bool> Lasts)> held = [];
    private bool isHolding;

    public Sound eventDescription => bank[clipNameType.ToString()];

    public bool IsPlaying => voices.Exists(voice => voice.IsPlaying);

    /// <summary>Plays as written: music loops until it is stopped.</summary>
    public void Play() => Start(1);

    /// <summary>Plays an effect; one that loops sounds once round.</summary>
    /// <param name="pitch">The speed, which the sound's own spread varies a little at each playing.</param>
    public void PlayOnce(float pitch = 1)
    {
        var voice = Start(pitch);
        if (!voice.Loops)
            return;
        voice.Loops = false;
        Hold(voice, this, () => voice.Position < voice.Sound.Seconds - LetGoSeconds);
    }

    /// <summary>Plays for as long as <paramref name="lasts"/> holds, which goes on what the holder began already.</summary>
    public void PlayWhile(object holder, Func<bool> lasts, float pitch = 1)
    {
        if (held.Exists(each => each.Holder == holder && each.Voice.IsPlaying))
            return;
        var voice = Start(pitch);
        if (voice.Loops)
            Hold(voice, holder, lasts);
    }

    /// <summary>Lets go of each held voice whose hold has lapsed. For every frame of a binder that holds any.</summary>
    /// <returns>Whether it holds any still.</returns>
    public bool LetGoOfLapsed()
    {
        for (var i = held.Count - 1; i >= 0; i--)
            if (!held[i].Voice.IsPlaying || !held[i].Lasts())
            {
                if (held[i].Voice.IsPlaying)
                    held[i].Voice.FadeOut(LetGoSeconds);
                held.RemoveAt(i);
            }
        return isHolding = held.Count > 0;
    }

    public void Stop()
    {
        foreach (var voice in voices)
            if (voice.Sound.Loops)
                voice.FadeOut(LetGoSeconds);
            else
                voice.Stop();
        voices.Clear();
        held.Clear();
    }

    private void Hold(Voice voice, object holder, Func<bool> lasts)
    {
        held.Add((voice, holder, lasts));
        if (!isHolding)
            holding.Add(this);
        isHolding = true;
    }

    private Voice Start(float pitch)
    {
        voices.RemoveAll(voice => !voice.IsPlaying);
        if (voices.Count == MostVoices)
        {
            voices[0].Stop();
            voices.RemoveAt(0);
        }
        var spread = eventDescription.PitchSpread;
        if (spread > 0)
            pitch *= MathF.Pow(2, Jitter.Range(-spread, spread) / 12);
        var voice = bus.Play(eventDescription, pitch);
        voices.Add(voice);
        return voice;
    }
}
