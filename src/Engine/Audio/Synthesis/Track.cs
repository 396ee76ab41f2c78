namespace Brisketvale.Engine;

/// <summary>What one instrument plays in a score, and where it stands in the mix.</summary>
internal sealed class Track
{
    /// <summary>No player strikes twice alike: each note is up to this much softer.</summary>
    private const float Unevenness = 0.15f;

    private readonly Instrument instrument;

    // A list: the framework gathers a query of unknown length into an array by code that each game would compile.
    private readonly List<Note> notes;
    private readonly float gain;
    private readonly float pan;

    /// <param name="loopBars">The length of the loop that this track is in, or 0 in a sound that plays once.</param>
    public Track(ScoreLine line, Instrument instrument, float barSeconds, float swing, int loopBars)
    {
        this.instrument = instrument;
        gain = line.Gain("gain");
        pan = line.Number("pan", 0, min: -1, max: 1);
        var delay = line.Number("delay", 0);
        var phrase = Notation.Read(line, barSeconds, swing);
        notes =
        [
            .. from bar in Entries(line, loopBars)
            from note in phrase
            select note with
            {
                Start = note.Start + delay + bar * barSeconds,
            },
        ];
        if (notes.Count == 0)
            throw line.Fault("only rests");
        line.EnsureAllRead();
    }

    /// <summary>When the last note has died away.</summary>
    public double End => notes.Max(note => note.Start + instrument.Length(note));

    /// <summary>Whatever rings past the end goes on at the start, which is what makes a loop seamless.</summary>
    public void AddTo(float[] stereo, Random random)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var takes = new Dictionary<Note, float[]>();
        foreach (var note in notes)
        {
            var plain = note with { Start = 0, Force = 1 };
            if (!takes.TryGetValue(plain, out var take))
                takes[plain] = take = instrument.Play(plain, random);
            var level = gain * note.Force * (1 - Unevenness * random.NextSingle());
            var at = 2 * Mixer.Frames(note.Start);
            foreach (var sample in take)
            {
                at %= stereo.Length;
                stereo[at++] += sample * level * left;
                stereo[at++] += sample * level * right;
            }
        }
    }

    /// <summary>The bars, from 0, at which the phrase begins: those named, else as often as fills the loop.</summary>
    private static IEnumerable<float> Entries(ScoreLine line, int loopBars)
    {
        var length = Notation.Bars(line).Length;
        var named = line.Numbers("at", min: 1, max: loopBars > 0 ? loopBars - length + 1 : float.MaxValue);
        if (named.Length > 0)
            return named.Select(bar => bar - 1);
        if (loopBars % length != 0)
            throw line.Fault($"{length} bars do not fill a loop of {loopBars}");
        return Enumerable.Range(0, Math.Max(1, loopBars / length)).Select(turn => (float)turn * length);
    }
}
