using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>The sound types that one folder of the content gives a sound, played on one bus.</summary>
public sealed class SoundDataSO(string folder, Bus bus)
{
    public const string MusicFolder = "sounds/music";
    public const string EffectsFolder = "sounds/effects";

    private readonly Dictionary<AudioClipType, SoundEventBinder> audioEventDict = [];

    // The same binders, in the same order, for the frame's pass over them: the dictionary's own walk cost more.
    private SoundEventBinder[] binders = [];

    public IEnumerable<SoundEventBinder> soundEventBinders => audioEventDict.Values;

    public void FillData()
    {
        audioEventDict.Clear();
        var bank = new SoundBank(folder);
        foreach (var type in Enums.Values<AudioClipType>())
            if (bank.Has(type.ToString()))
                audioEventDict.Add(type, new(type, bank, bus));
        binders = [.. audioEventDict.Values];
    }

    /// <summary>Lets go of each held voice whose hold has lapsed. For every frame, so it allocates nothing.</summary>
    public void LetGoOfLapsed()
    {
        foreach (var binder in binders)
            binder.LetGoOfLapsed();
    }

    public bool HasSoundClipAvailable(AudioClipType type) => audioEventDict.ContainsKey(type);

    public SoundEventBinder GetSoundEventBinder(AudioClipType type) =>
        audioEventDict.GetValueOrDefault(type)
        ?? throw new KeyNotFoundException($"{type.ToString()} : not found in SoundDataSO");
}
