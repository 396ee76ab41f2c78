using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>The sound types that one folder of the content gives a sound, played on one bus.</summary>
public sealed class SoundDataSO(string folder, Bus bus)
{
    public const string MusicFolder = "sounds/music";
    public const string EffectsFolder = "sounds/effects";

    private readonly Dictionary<AudioClipType, SoundEventBinder> audioEventDict = [];

    // The binders that hold a voice, for the frame's pass: of some 150, most hold none.
    private readonly List<SoundEventBinder> holding = [];

    public IEnumerable<SoundEventBinder> soundEventBinders => audioEventDict.Values;

    public void FillData()
    {
        audioEventDict.Clear();
        holding.Clear();
        var bank = new SoundBank(folder);
        foreach (var type in Enums.Values<AudioClipType>())
            if (bank.Has(type.ToString()))
                audioEventDict.Add(type, new(type, bank, bus, holding));
    }

    /// <summary>Lets go of each held voice whose hold has lapsed. For every frame, so it allocates nothing.</summary>
    public void LetGoOfLapsed()
    {
        for (var i = holding.Count - 1; i >= 0; i--)
            if (!holding[i].LetGoOfLapsed())
                holding.RemoveAt(i);
    }

    public bool HasSoundClipAvailable(AudioClipType type) => audioEventDict.ContainsKey(type);

    public SoundEventBinder GetSoundEventBinder(AudioClipType type) =>
        audioEventDict.GetValueOrDefault(type)
        ?? throw new KeyNotFoundException($"{type.ToString()} : not found in SoundDataSO");
}
