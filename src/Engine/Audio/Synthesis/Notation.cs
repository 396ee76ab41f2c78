/*
 * Turns the text of a score line into timed notes. Steps gives each written step its swung start
 * and end. Read walks through them and carries the last chord, and how many of its notes a hold
 * may lengthen, from step to step and across bar lines.
 */
namespace Brisketvale.Engine;

/// <summary>Reads written notes. The steps of a bar share its time equally; content/sounds/README.md has the signs.</summary>
internal static class Notation
{
    private const int BeatsPerBar = 4;
    private const float ConcertA = 440;
    private const float Accented = 1.4f;
    private const float Soft = 0.55f;

    /// <summary>
    /// Blank bars are dropped and take no time, so a silent bar needs a rest written in it.
    /// </summary>
    public static string[] Bars(ScoreLine line) =>
        line.Notes.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            is { Length: > 0 } bars
            ? bars
            : throw line.Fault("no notes");

    public static List<Note> Read(ScoreLine line, float barSeconds, float swing)
    {
        var strum = line.Number("strum", 0);
        var notes = new List<Note>();
        (float From, float To)[] chord = [(ConcertA, ConcertA)];
        var sounding = 0;
        foreach (var (step, start, end) in Steps(line, barSeconds, swing))
        {
            if (step == "-")
            {
                // A hold lengthens every note of the last chord, and its glide stretches along;
                // after a rest the count is 0 and nothing changes.
                for (var i = notes.Count - sounding; i < notes.Count; i++)
                    notes[i] = notes[i] with { Seconds = notes[i].Seconds + (float)(end - start) };
                continue;
            }
            sounding = 0;
            if (step == ".")
                continue;
            var force = step[^1] switch
            {
                '!' => Accented,
                '?' => Soft,
                _ => 1,
            };
            // An x strikes the last chord again, or 440 Hz when no pitch came before it.
            if (step.TrimEnd('!', '?') is not "x" and var pitches)
                chord = Array.ConvertAll(pitches.Split('+'), pitch => Glide(line, pitch));
            // With a strum of 0.01, the notes of C4+E4+G4 begin 0, 10 and 20 ms into the step,
            // each at the step's full length.
            foreach (var (from, to) in chord)
                notes.Add(new(start + strum * sounding++, (float)(end - start), force, from, to));
        }
        return notes;
    }

    private static IEnumerable<(string Step, double Start, double End)> Steps(
        ScoreLine line,
        float barSeconds,
        float swing
    )
    {
        foreach (var (bar, text) in Bars(line).Index())
        {
            var steps = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < steps.Length; i++)
                yield return (steps[i], TimeOf(i), TimeOf(i + 1));

            // With eight steps and a swing of 0.1, the second begins at 0.6 of the first beat and
            // the third still falls on the second beat. Steps keep their order while swing is
            // below 0.5.
            double TimeOf(int step) => (bar + Swung((double)step / steps.Length, swing)) * barSeconds;
        }
    }

    /// <summary>Holds back the middle of every beat, by <paramref name="swing"/> of a beat.</summary>
    private static double Swung(double inBar, float swing) =>
        inBar + swing * (1 - Math.Abs(inBar * BeatsPerBar % 1 * 2 - 1)) / BeatsPerBar;

    private static (float From, float To) Glide(ScoreLine line, string text)
    {
        var ends = text.Split('>', 2);
        return (Hertz(line, ends[0]), Hertz(line, ends[^1]));
    }

    private static float Hertz(ScoreLine line, string name)
    {
        if (
            name
            is not [
                >= 'A'
                and <= 'G'
                and var letter,
                .. ("" or "#" or "b")
                and var sign,
                >= '0'
                and <= '9'
                and var octave,
            ]
        )
            throw line.Fault($"\"{name}\" is no note");
        // A letter's place in the string is its semitone above C, with spaces for the black keys.
        // C4 is 0, nine below A4, which gives 261.6 Hz; B#4 is 12 and so equals C5.
        var semitone =
            "C D EF G A B".IndexOf(letter)
            + (
                sign switch
                {
                    "#" => 1,
                    "b" => -1,
                    _ => 0,
                }
            );
        return ConcertA * MathF.Pow(2, octave - '4' + (semitone - 9) / 12f);
    }
}
