namespace Brisketvale.Engine;

/// <summary>An effect or a piece of music as written: tracks played in a room and brought to a set loudness.</summary>
internal sealed class Score
{
    private const float UsualLoudness = -14;
    private const float DryTail = 0.01f;

    private readonly Track[] tracks;
    private readonly float room;
    private readonly float loudness;

    public Score(ScoreLine line, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var barSeconds = line.Number("bar", 0.25f, min: 0.001f);
        var swing = line.Number("swing", 0, max: 0.25f);
        var loopBars = (int)line.Number("loop", 0);
        room = line.Number("room", 0.12f, max: 1);
        loudness = line.Number("loudness", UsualLoudness, min: -80, max: 0);
        PitchSpread = line.Number("vary", 0, max: 12);
        line.EnsureAllRead();
        tracks = line.Children.Count > 0 ? [.. line.Children.Select(TrackOf)] : throw line.Fault("no tracks");
        Loops = loopBars > 0;
        Seconds = Loops ? loopBars * barSeconds : tracks.Max(track => track.End) + Tail;

        Track TrackOf(ScoreLine child) =>
            instruments.TryGetValue(child.Name, out var instrument)
                ? new(child, instrument, barSeconds, swing, loopBars)
                : throw child.Fault($"no instrument \"{child.Name}\"");
    }

    public bool Loops { get; }
    public double Seconds { get; }
    public float PitchSpread { get; }

    /// <summary>The time after the last note, over which what is left fades out.</summary>
    private float Tail => room > 0 ? Room.Tail : DryTail;

    /// <summary>Left and right in turn, the same at every run.</summary>
    public float[] Render()
    {
        var stereo = new float[2 * Mixer.Frames(Seconds)];
        foreach (var (seed, track) in tracks.Index())
            track.AddTo(stereo, new Random(seed + stereo.Length));
        if (room > 0)
            Room.Apply(stereo, room, Loops);
        var gain = Levels.FromDecibels(loudness - Levels.Loudest(stereo));
        var fade = Loops ? 1 : 2f * Mixer.Frames(Tail);
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] *= gain * Math.Min(1, (stereo.Length - i) / fade);
        return stereo;
    }
}
