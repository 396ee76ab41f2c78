namespace Brisketvale.Engine;

/// <summary>Something to play. Its length is known at once; its samples are made only if they are to be heard.</summary>
public sealed class Sound(string name, double seconds, bool loops, Func<float[]> synthesise)
{
    // Kept as 16 bits, which halves the memory and loses nothing that can be heard.
    private readonly Lazy<short[]> samples = new(() => Array.ConvertAll(synthesise(), Quantise));

    public string Name => name;
    public double Seconds => seconds;
    public bool Loops => loops;

    /// <summary>How far, in semitones up or down, each playing may stray from the written pitch.</summary>
    public float PitchSpread { get; init; }

    /// <summary>Left and right in turn, or null while they are still to be made.</summary>
    internal short[]? ReadySamples => samples.IsValueCreated ? samples.Value : null;

    /// <summary>Makes the samples anew and at full precision, to be measured.</summary>
    public float[] Synthesise() => synthesise();

    /// <summary>Makes the samples on the calling thread, unless that has been done.</summary>
    internal void Prepare() => _ = samples.Value;

    private static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
