/*
 * Parses a sound table into a two-level tree and hands out its settings as checked numbers.
 * ReadFile makes an entry of each unindented line and hangs indented ones under the latest entry,
 * while the constructor splits a line into name, settings and notes. Score and Track then ask for
 * the keys they know and call EnsureAllRead last, since a key counts as known only once it has
 * been asked for. Malformed lines and values end in an InvalidDataException that names the place.
 */
using System.Globalization;

namespace Brisketvale.Engine;

/// <summary>A line of a sound table, "name key=value ... | notes", with the indented lines below it.</summary>
internal sealed class ScoreLine
{
    private readonly string place;
    private readonly Dictionary<string, string> settings = [];
    private readonly HashSet<string> read = [];

    private ScoreLine(string place, string text)
    {
        // Set first, because Fault, which the steps below may throw, puts it in the message.
        this.place = place;
        var halves = text.Split('|', 2);
        var words = halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Name = words.FirstOrDefault() ?? throw Fault("notes without an instrument");
        Notes = halves.ElementAtOrDefault(1) ?? "";
        // A word must split into exactly two parts, so "a=b=c" is refused, as is a key given
        // twice.
        foreach (var word in words.Skip(1))
            if (word.Split('=') is not [var key, var value] || !settings.TryAdd(key, value))
                throw Fault($"\"{word}\" should be a new key=value");
    }

    public string Name { get; }
    public string Notes { get; private set; }
    public List<ScoreLine> Children { get; } = [];

    /// <summary>The file's unindented lines. A line that begins with a bar line carries on the one above.</summary>
    public static List<ScoreLine> ReadFile(string path)
    {
        var entries = new List<ScoreLine>();
        var lines = Assets.ReadText(path)?.Split('\n') ?? throw new InvalidDataException($"{path}: no such file");
        foreach (var (index, line) in lines.Index())
        {
            var text = line.Trim();
            if (text is "" or ['#', ..])
                continue;
            // The bar line stays in the text: "x | a" followed by "| b" gives the notes " a| b".
            // With no child above, the line goes to the constructor, which finds no name and
            // throws.
            if (text[0] == '|' && entries is [.., { Children: [.., var above] }])
                above.Notes += text;
            else
                (line[0] == ' ' && entries is [.., var entry] ? entry.Children : entries).Add(
                    new($"{path}:{index + 1}", text)
                );
        }
        return entries;
    }

    public float Number(string key, float fallback, float min = 0, float max = float.MaxValue) =>
        Numbers(key, min, max) switch
        {
            [] => fallback,
            [var number] => number,
            _ => throw Fault($"{key} takes one number"),
        };

    /// <summary>A level, written in decibels, as a factor.</summary>
    public float Gain(string key) => Levels.FromDecibels(Number(key, 0, min: -80, max: 40));

    /// <summary>
    /// A missing key gives an empty array, but "key=" throws, as its one empty item does not parse.
    /// Both bounds are inclusive.
    /// </summary>
    public float[] Numbers(string key, float min = 0, float max = float.MaxValue) =>
        Read(key) is { } list
            ? Array.ConvertAll(
                list.Split(','),
                text =>
                    float.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
                        ? number
                        : throw Fault($"\"{text}\" is no valid {key}")
            )
            : [];

    /// <summary>Refuses any key that nothing has read, which is most likely a typing slip.</summary>
    public void EnsureAllRead()
    {
        if (settings.Keys.Except(read).FirstOrDefault() is { } key)
            throw Fault($"unknown key \"{key}\"");
    }

    public InvalidDataException Fault(string fault) => new($"{place}: {fault}");

    private string? Read(string key)
    {
        read.Add(key);
        return settings.GetValueOrDefault(key);
    }
}
