/*
 * Measures samples to keep the mix in bounds: the loudness of a minute of play, taps and popups
 * against the map's music, the treble of sparkles, and how far a tune repeats itself. The first
 * test listens to play; the others take sounds by name from a SoundBank, opened on the music or
 * the effects folder, and synthesise them. Levels does the measuring except for the tunes, which
 * Correlation compares.
 */
using static Brisketvale.Game.UI.AudioClipType;

namespace Brisketvale.Tests;

/// <summary>The mix as an ear meets it: measured from the rendered sounds and from play as the device is given it.</summary>
public class SoundMixTests
{
    [Fact]
    public void A_minute_of_busy_play_is_as_loud_as_mobile_games_are() =>
        InGame(LevelVerbs.Before(5), game => Assert.InRange(Levels.Integrated(game.ListenToPlay(5, 60)), -21, -19));

    [Fact]
    public void Taps_and_popups_sit_six_to_eight_decibels_over_the_maps_music() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var music = Moments(new SoundBank(SoundDataSO.MusicFolder)[nameof(LevelScreenBG)]);
                var effects = new SoundBank(SoundDataSO.EffectsFolder);
                AudioClipType[] heard =
                [
                    CommonTap,
                    UITap,
                    LevelSelectionTap,
                    tap_screen_selection,
                    PanelsOpenClose,
                    POPUP_IN_OUT_COMMON_2,
                    SMALL_POPUP_IN,
                    SMALL_POPUP_OUT,
                    BigPopupOpen,
                    BIG_POPUP_OUT,
                ];
                // Moments sorts upwards, so [^1] is an effect's loudest moment and Count / 2 the
                // music's middle one. With the music's middle at -30, an effect has to peak
                // between -24 and -22.
                foreach (var type in heard)
                    Assert.InRange(Moments(effects[type.ToString()])[^1] - music[music.Count / 2], 6, 8);

                // The standard's momentary loudness, over 400 ms, from the softest moment to the loudest.
                static List<float> Moments(Sound sound) => [.. Levels.Loudness(sound.Synthesise(), 0.4).Order()];
            }
        );

    [Fact]
    public void Sparkles_shimmer_above_8_kHz() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var effects = new SoundBank(SoundDataSO.EffectsFolder);
                var sparkles = effects.Names.Where(name =>
                    name.Contains("sparkle", StringComparison.OrdinalIgnoreCase)
                );
                Assert.All(
                    sparkles,
                    name => Assert.True(Levels.ShareAbove(effects[name].Synthesise(), 8_000) > -50, name)
                );
            }
        );

    [Fact]
    public void Each_tune_ends_with_music_of_its_own_rather_than_its_second_section_again() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var music = new SoundBank(SoundDataSO.MusicFolder);
                foreach (var tune in (AudioClipType[])[MainScreenBG, LevelScreenBG])
                {
                    var stereo = music[tune.ToString()].Synthesise();
                    var quarter = stereo.Length / 4;
                    // The second quarter against the last. Integer division can leave the last
                    // span longer, as 4 and 7 samples for a length of 19; Correlation stops at the
                    // first span's end.
                    Assert.InRange(Correlation(stereo.AsSpan(quarter, quarter), stereo.AsSpan(3 * quarter)), -0.5, 0.5);
                }
            }
        );

    /// <summary>
    /// Gives 1 for the same wave at any loudness, -1 for it upside down and about 0 for unrelated
    /// ones: (1, 2) and (2, 4) give 10 / sqrt(5 * 20) = 1. The second span must be at least as long
    /// as the first.
    /// </summary>
    private static double Correlation(ReadOnlySpan<float> first, ReadOnlySpan<float> second)
    {
        var (together, firstAlone, secondAlone) = (0.0, 0.0, 0.0);
        for (var i = 0; i < first.Length; i++)
            (together, firstAlone, secondAlone) = (
                together + first[i] * second[i],
                firstAlone + first[i] * first[i],
                secondAlone + second[i] * second[i]
            );
        return together / Math.Sqrt(firstAlone * secondAlone);
    }
}
