namespace Brisketvale.Engine;

/// <summary>
/// The sounds written in one folder of the content, by name. A fault in a table is an
/// <see cref="InvalidDataException"/> that names the file and the line.
/// </summary>
public sealed class SoundBank
{
    private const string InstrumentsFile = "sounds/instruments.txt";

    private readonly Dictionary<string, ScoreLine> entries;
    private readonly Dictionary<string, Sound> sounds = [];
    private readonly Lazy<Dictionary<string, Instrument>> instruments = new(() =>
        Index([InstrumentsFile]).ToDictionary(entry => entry.Key, entry => new Instrument(entry.Value))
    );

    public SoundBank(string folder) => entries = Index(Assets.List(folder));

    public IEnumerable<string> Names => entries.Keys;

    public bool Has(string name) => entries.ContainsKey(name);

    /// <summary>The sound of that name, whose notes are read when it is first asked for.</summary>
    public Sound this[string name]
    {
        get
        {
            if (sounds.TryGetValue(name, out var sound))
                return sound;
            var score = new Score(entries[name], instruments.Value);
            return sounds[name] = new(name, score.Seconds, score.Loops, score.Render)
            {
                PitchSpread = score.PitchSpread,
            };
        }
    }

    private static Dictionary<string, ScoreLine> Index(IEnumerable<string> files)
    {
        var index = new Dictionary<string, ScoreLine>();
        foreach (var entry in files.SelectMany(ScoreLine.ReadFile))
            if (!index.TryAdd(entry.Name, entry))
                throw entry.Fault($"\"{entry.Name}\" is written twice");
        return index;
    }
}
