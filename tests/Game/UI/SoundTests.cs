/*
 * Checks which sounds the game starts, holds, mutes and cuts, and at what pitch, by asking the
 * mixer. Sounds are started through SoundManager or SoundPlayInAnimation, and the result is read
 * in two places: the mixer's playing voices tell what sounds now, and Phone.Heard keeps the names
 * of sounds that were started, even after they have ended. Time moves by game.Wait or
 * Mixer.Advance, so a test has to let it pass before it expects a voice to be gone.
 */
using static Brisketvale.Game.UI.AudioClipType;

namespace Brisketvale.Tests;

public class SoundTests
{
    private static SoundManager Sounds => SoundManager.instance;
    private static Mixer Mixer => Stage.Current.Mixer;
    private static string[] Effects => [.. Mixer.Effects.Playing.Select(voice => voice.Sound.Name)];

    [Fact]
    public void Switches_survive_a_restart() =>
        Play(
            Saves.Bare,
            game =>
            {
                Assert.Equal((true, true), game.Get(Audible));
                game.Run(() => Sounds.ChangeMusic(0.5f)).Restart();
                Assert.Equal((false, true), game.Get(Audible));
                // The half volume given above is stored as 0, that is, off. The default of 1 makes
                // a missing key fail here.
                Assert.Equal(0, game.Get(() => SPrefs.GetFloat("MusicVolume", 1)));
                game.Run(() => Sounds.ChangeMusic(1)).Run(() => Sounds.ChangeSound(0)).Restart();
                Assert.Equal((true, false), game.Get(Audible));

                static (bool Music, bool Effects) Audible() => (!Mixer.Music.IsMuted, !Mixer.Effects.IsMuted);
            }
        );

    [Theory]
    [InlineData("MainScene", "MainScreenBG")]
    [InlineData("LevelScene", "LevelScreenBG")]
    [InlineData("Gameplay", "")]
    public void Each_menu_has_its_one_tune(string scene, string tune) =>
        InGame(
            Saves.Bare,
            game =>
            {
                Scenes.Load(() => new Node(scene));
                game.Frames(1);
                Sounds.ChangeMusic(1);
                // Switching on what is already on must not start a second voice, which would
                // double the joined name below to MainScreenBGMainScreenBG.
                Sounds.ChangeMusic(1);
                Sounds.StopAllAudio(alsoMusic: false);
                Mixer.Advance(200);
                Assert.Equal(tune, string.Concat(Mixer.Music.Playing.Select(voice => voice.Sound.Name)));
                Sounds.StopAllAudio(alsoMusic: true);
                Assert.Empty(Mixer.Music.Playing);
            }
        );

    [Fact]
    public void Taps_overlap_a_few_at_a_time_each_at_a_pitch_of_its_own_unless_muted() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                SoundManager.Play(CommonTap);
                Assert.InRange(Levels.Loudest(Mixer.Record(0.3)), -16, -13);
                // Five taps are asked for in all, but no more than three voices may sound at once,
                // and NONE adds no voice.
                for (var i = 0; i < 4; i++)
                    SoundManager.Play(CommonTap);
                SoundManager.Play(NONE);
                Assert.Equal(["CommonTap", "CommonTap", "CommonTap"], Effects);
                var pitches = Mixer.Effects.Playing.Select(voice => voice.Pitch).ToList();
                Assert.Equal(pitches.Count, pitches.Distinct().Count());
                Assert.All(pitches, pitch => Assert.InRange(pitch, 0.97f, 1.03f));
                Sounds.ChangeSound(0);
                Assert.All(Mixer.Record(0.3), sample => Assert.Equal(0, sample));
            }
        );

    [Fact]
    public void Praise_uses_all_eleven_and_never_repeats() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                for (var i = 0; i < 200; i++)
                    Sounds.PlayAppriciationSounds();
                // Zip pairs a name with the one after it: A, B, B gives (A, B) and (B, B), and the
                // second pair fails. Two hundred plays give the eleven clips, numbered 24 to 34 in
                // the enum, ample chance to turn up.
                Assert.All(Phone.Heard.Zip(Phone.Heard.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
                Assert.Equal(
                    Enumerable.Range(24, 11),
                    Phone.Heard.Distinct().Select(name => (int)Enum.Parse<AudioClipType>(name)).Order()
                );
            }
        );

    [Fact]
    public void Pausing_holds_the_kitchen_but_not_the_pause_menu() =>
        InGame(
            Saves.Bare,
            game =>
            {
                SoundManager.Play(MumbaiEggFry);
                Sounds.PauseGameplayAudio();
                SoundManager.Play(HEART_BREAK);
                game.Wait(10);
                // Started after the pause, this sound has been heard and has ended within the
                // wait, while the frying from before the pause still holds its voice.
                Assert.Contains("HEART_BREAK", Phone.Heard);
                Assert.Equal(["MumbaiEggFry"], Effects);
                Sounds.ResumeGameplayAudio();
                game.Wait(10);
                Assert.Empty(Effects);
            }
        );

    [Fact]
    public void Instant_cooking_speeds_up_only_the_cooking_sounds_and_keeps_them_from_turning_to_hiss() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                AlwaysAliveScript.instance.SubLevel = 1;
                GameController.instance = new() { InstaCookBooster = true };
                Assert.Equal([1, 5, 5, 1], Pitches(LevelStartSound, GujaratDabeliFry, PunjabLassyMaking, CocoCut1));
                foreach (var sizzle in (AudioClipType[])[GujaratDabeliFry, MumbaiEggFry, PunjabBhaturaFry])
                {
                    // Called for its effect: it leaves this sizzle as the one voice, at five times
                    // the speed, and Single below relies on that. Such a speed would carry 3 kHz
                    // to 15 kHz, so the test lets the mixed sound gain less than 3 above 12 kHz
                    // over the plain one.
                    Pitches(sizzle);
                    var fast = Mixer.Record(0.5);
                    var normal = Mixer.Effects.Playing.Single().Sound.Synthesise();
                    Assert.True(Levels.ShareAbove(fast, 12_000) < Levels.ShareAbove(normal, 12_000) + 3, $"{sizzle}");
                }
                GameController.instance.InstaCookBooster = false;
                Assert.Equal([1], Pitches(GujaratDabeliFry));

                // Silences earlier voices and lets the mixer move on before starting the new ones,
                // so that the pitches come back for these types alone, in their order.
                static float[] Pitches(params AudioClipType[] types)
                {
                    Sounds.TurnOffExtraAudioSources();
                    Mixer.Advance(1);
                    Array.ForEach(types, SoundManager.Play);
                    return [.. Mixer.Effects.Playing.Select(voice => voice.Pitch)];
                }
            }
        );

    [Fact]
    public void No_effect_starts_behind_the_loading_screen() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                Sceneloader.instance = new() { LoadingCanvas = new("Loading") };
                SoundManager.Play(Pick1);
                Sceneloader.instance.LoadingCanvas.Hide();
                // The sound asked for behind the canvas is dropped, not put off: hiding the canvas
                // doesn't bring it back.
                SoundManager.Play(Pick2);
                Assert.Equal(["Pick2"], Effects);
            }
        );

    [Fact]
    public void Animations_play_only_the_sounds_they_list() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var sounds = new SoundPlayInAnimation(NONE, box_open);
                // Of the indexes -1 to 2 the list has 0 and 1. Those outside it are ignored, and 0
                // is NONE, which is silent.
                for (var i = -1; i <= 2; i++)
                    sounds.PlaySoundIndex(i);
                Assert.Equal(["box_open"], Phone.Heard);
            }
        );

    [Fact]
    public void The_opening_jingle_is_cut_three_seconds_into_a_level() =>
        InGame(
            Saves.Bare,
            game =>
            {
                new Node("Music", new TruckBGMusic()).Spawn();
                TruckBGMusic.instance.PlayTruckMusic(0);
                game.Wait(2.8);
                // Started at 2.8 s, the sound still plays at 2.9 s and is gone at 3.1 s, so the
                // cut goes by the time since the truck music began, not by the sound's own age.
                SoundManager.Play(LevelStartSound);
                game.Wait(0.1);
                Assert.Equal(["LevelStartSound"], Effects);
                game.Wait(0.2);
                Assert.Empty(Effects);
            }
        );
}
