/*
 * Builds an instrument from a table line, one layer for each child line, and plays a note by
 * having the layers add themselves in turn to one buffer, sized for the longest of them.
 */
namespace Brisketvale.Engine;

/// <summary>Layers that sound together for each note.</summary>
internal sealed class Instrument
{
    private readonly Layer[] layers;

    public Instrument(ScoreLine line)
    {
        line.EnsureAllRead();
        layers =
            line.Children.Count > 0
                ? [.. line.Children.Select(child => new Layer(child))]
                : throw line.Fault("no layers");
    }

    public float Length(Note note) => layers.Max(layer => layer.Length(note.Seconds));

    /// <summary>The note at full force, in mono.</summary>
    public float[] Play(Note note, Random random)
    {
        var mono = new float[Mixer.Frames(Length(note))];
        foreach (var layer in layers)
            layer.AddTo(mono, note, random);
        return mono;
    }
}
