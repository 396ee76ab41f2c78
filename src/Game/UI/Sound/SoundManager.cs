/*
 * Plays effects and music on two separate mixer buses and keeps the player's two on/off switches
 * in saved settings. Effects are asked for by clip type, skipped while the loading canvas is up,
 * and handed to the binder that the effects data returns for that type. Music runs one tune at a
 * time, through the binder remembered for it. OnCreated has to come before any play call, since it
 * applies the saved switches and fills the data in which clips are looked up.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.UI;

/// <summary>The one sound service: every effect, the menus' music, and the two saved switches.</summary>
public sealed class SoundManager : Component
{
    private const float InstaCookPitch = 5;
    /// <summary>
    /// Both ends count, hence the + 1: clips numbered 10 to 14 would give 5. The praise clips must
    /// stay consecutive in the enum.
    /// </summary>
    private const int PraiseCount = AudioClipType.WonderfulClip - AudioClipType.AmazingClip + 1;

    public static SoundManager instance = null!;

    /// <summary>
    /// Building these two reads Stage.Current through the bus properties, so a stage with a mixer
    /// must exist before this component is constructed.
    /// </summary>
    private readonly SoundDataSO bgSoundDataSO = new(SoundDataSO.MusicFolder, musicBus);
    private readonly SoundDataSO soundDataSO = new(SoundDataSO.EffectsFolder, sFXBus);
    private SoundEventBinder? backgroundSoundEventBinder;
    private int LastPlayedSound;

    public bool MusicState
    {
        get => IsOn(DBKeys.MusicVolume);
        set => Save(DBKeys.MusicVolume, value);
    }

    public bool SoundState
    {
        get => IsOn(DBKeys.SoundVolume);
        set => Save(DBKeys.SoundVolume, value);
    }

    public bool IsMusicPlaying => backgroundSoundEventBinder?.IsPlaying == true;

    private static bool IsLoading => Sceneloader.instance.Exists() && Sceneloader.instance.LoadingCanvas.Active;

    private static Bus musicBus => Stage.Current.Mixer.Music;
    private static Bus sFXBus => Stage.Current.Mixer.Effects;

    public static Node Create() => new(nameof(SoundManager), new SoundManager());

    /// <summary>Plays an effect if the sound service exists yet, which spares callers the test.</summary>
    public static void Play(AudioClipType type) => instance.OrNull()?.PlayGameplayAudios(type);

    public void PlayGameplayAudios(AudioClipType type)
    {
        if (!IsLoading && soundDataSO.HasSoundClipAvailable(type))
            soundDataSO.GetSoundEventBinder(type).PlayOnce(PitchOf(type));
    }

    /// <summary>
    /// Plays a station's sounds for as long as <paramref name="lasts"/> holds, as a cooking sound lasts while
    /// anything cooks on its station; asked again meanwhile, it only goes on.
    /// </summary>
    public static void PlayWhile(IEnumerable<AudioClipType> types, Node station, Func<bool> lasts)
    {
        if (instance.OrNull() is not { } sounds || IsLoading)
            return;
        foreach (var type in types)
            if (sounds.soundDataSO.HasSoundClipAvailable(type))
                sounds.soundDataSO.GetSoundEventBinder(type).PlayWhile(station, lasts, PitchOf(type));
    }

    public void StopGameplayAudio(AudioClipType type)
    {
        if (soundDataSO.HasSoundClipAvailable(type))
            soundDataSO.GetSoundEventBinder(type).Stop();
    }

    /// <summary>Plays a word of praise, never the same one twice running.</summary>
    public void PlayAppriciationSounds()
    {
        var previous = LastPlayedSound;
        // Redraws until the offset differs from the last one, so PraiseCount must be at least 2 or
        // the loop would never end. The field starts at 0, so the first word is never AmazingClip
        // itself.
        while (LastPlayedSound == previous)
            LastPlayedSound = Dice.Range(0, PraiseCount);
        PlayGameplayAudios(AudioClipType.AmazingClip + LastPlayedSound);
    }

    public void PauseGameplayAudio() => sFXBus.SetPaused(true);

    public void ResumeGameplayAudio() => sFXBus.SetPaused(false);

    public void TurnOffExtraAudioSources() => sFXBus.StopAll();

    public void StopAllAudio(bool alsoMusic)
    {
        TurnOffExtraAudioSources();
        if (alsoMusic)
            StopTruckMusic();
    }

    public void PlayTruckMusic(AudioClipType type)
    {
        // The old tune stops before the new one is looked up, so a type with no clip leaves
        // silence.
        StopTruckMusic();
        if (!bgSoundDataSO.HasSoundClipAvailable(type))
            return;
        backgroundSoundEventBinder = bgSoundDataSO.GetSoundEventBinder(type);
        backgroundSoundEventBinder.Play();
    }

    public void StopTruckMusic() => backgroundSoundEventBinder?.Stop();

    /// <summary>Exactly 1 switches the music on, and starts the scene's own tune; anything else mutes it.</summary>
    public void ChangeMusic(float musicValue)
    {
        MusicState = musicValue == 1;
        musicBus.IsMuted = musicValue != 1;
        // Muting does not stop the current tune. Switching on starts the scene's tune afresh; in a
        // scene without one, whatever was playing is merely unmuted.
        if (musicValue == 1 && MusicOf(Scenes.ActiveName) is { } music)
            PlayTruckMusic(music);
    }

    /// <summary>Exactly 1 switches the effects on; anything else mutes them.</summary>
    public void ChangeSound(float soundValue)
    {
        SoundState = soundValue == 1;
        sFXBus.IsMuted = soundValue != 1;
    }

    protected override void OnCreated()
    {
        // When the singleton refuses this instance, the buses and clip data are left alone.
        if (!Singleton.KeepAlive(ref instance, this))
            return;
        musicBus.IsMuted = !MusicState;
        sFXBus.IsMuted = !SoundState;
        foreach (var data in (SoundDataSO[])[bgSoundDataSO, soundDataSO])
        {
            data.FillData();
            Stage.Current.Mixer.Preload(data.soundEventBinders.Select(binder => binder.eventDescription));
        }
    }

    protected override void OnUpdate() => soundDataSO.LetGoOfLapsed();

    /// <summary>
    /// A missing key reads as 1, so both switches are on until the player turns them off.
    /// </summary>
    private static bool IsOn(string key) => SPrefs.GetFloat(key, 1) == 1;

    private static void Save(string key, bool isOn) => MyDB.SETDATA(key, isOn ? 1f : 0f, GetTypeClass.FloatType);

    /// <summary>
    /// The range follows enum order, so a clip type inserted between its ends also gets pitch 5
    /// while the booster is on. Without a GameController the pitch stays 1.
    /// </summary>
    private static float PitchOf(AudioClipType type) =>
        type is >= AudioClipType.GujaratDabeliFry and <= AudioClipType.PunjabLassyMaking
        && GameController.instance.Exists()
        && GameController.instance.InstaCookBooster
            ? InstaCookPitch
            : 1;

    private static AudioClipType? MusicOf(string scene) =>
        scene switch
        {
            "MainScene" => AudioClipType.MainScreenBG,
            "LevelScene" => AudioClipType.LevelScreenBG,
            _ => null,
        };
}
