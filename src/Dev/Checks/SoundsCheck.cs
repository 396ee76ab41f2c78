namespace Brisketvale.Dev;

/// <summary>
/// Every sound type that is played has a sound, every sound has a type, and each measures well. Music loops; an effect
/// may, as the cooking sounds do, which their stations hold.
/// </summary>
public sealed class SoundsCheck : ICheck
{
    public IEnumerable<string> Faults() =>
        [
            .. FaultsIn(
                SoundDataSO.MusicFolder,
                [AudioClipType.MainScreenBG, AudioClipType.LevelScreenBG],
                isMusic: true
            ),
            .. FaultsIn(
                SoundDataSO.EffectsFolder,
                Enums.Values<AudioClipType>().Where(type => type > AudioClipType.MiniGameBG),
                isMusic: false
            ),
        ];

    private static IEnumerable<string> FaultsIn(string folder, IEnumerable<AudioClipType> played, bool isMusic)
    {
        var bank = new SoundBank(folder);
        var names = played.Select(type => type.ToString()).ToList();
        var sounds = bank.Names.Select(name => bank[name]).ToList();
        return names
            .Except(bank.Names)
            .Select(name => $"{name} has no sound")
            .Concat(bank.Names.Except(names).Select(name => $"{name} is no sound type that is played from here"))
            .Concat(sounds.Where(sound => isMusic && !sound.Loops).Select(sound => $"{sound.Name} must loop"))
            .Concat([
                .. sounds
                    .AsParallel()
                    .SelectMany(sound => SoundFaults.Of(sound, isMusic).Select(fault => $"{sound.Name}: {fault}")),
            ])
            .Select(fault => $"{folder}: {fault}");
    }
}
