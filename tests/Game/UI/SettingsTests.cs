/*
 * Drives the settings panel as a player would, from the map and from the title, and checks what it
 * changes: sound, notifications, hints, language, links and the account. Controls are tapped by
 * node name or by the text they show, so after a change of language the next taps use the new
 * words. Results are read from the screen, from the mixer and from the saved preferences. The test
 * of the switches takes a second step after a restart, to show that the preferences were really
 * kept.
 */
namespace Brisketvale.Tests;

public class SettingsTests
{
    /// <summary>
    /// These are node names, used both to tap the switches and to find their pictures in
    /// AssertFaces.
    /// </summary>
    private static readonly string[] Switches = ["Sound switch", "Music switch", "Notification switch", "Hint switch"];

    /// <summary>
    /// Read from the current stage at each use, so the step after the restart sees the new game's
    /// mixer.
    /// </summary>
    private static Mixer Mixer => Stage.Current.Mixer;

    [Fact]
    public void The_switches_take_effect_and_survive_a_restart() =>
        InGame(
            Saves.AtLevel(7),
            game =>
            {
                game.ToMap().Heard(AudioClipType.LevelScreenBG).Tap("SettingsButton").Wait(1);
                // This save sets no links, so the panel has no Privacy button.
                game.Sees($"v {Services.Device.AppVersion}").DoesNotSee("Privacy");
                AssertFaces("switch-on");
                foreach (var name in Switches)
                    game.Tap(name).Wait(0.5);
                AssertFaces("switch-off");
                Assert.True(Mixer.Music.IsMuted && Mixer.Effects.IsMuted);
                // The two are stored in opposite senses: with both switches off, Notification is 0
                // but Hint is 1. The fallback of 1 for Notification makes a missing key fail.
                Assert.Equal((0, 1), (SPrefs.GetInt("Notification", 1), SPrefs.GetInt("Hint")));
            },
            game =>
            {
                game.ToTitle().Tap("SettingsButton").Wait(1);
                AssertFaces("switch-off");
                Assert.True(Mixer.Music.IsMuted && Mixer.Effects.IsMuted);
                // Turning the music back on must start the tune of the screen the player is on,
                // here the title's.
                game.Tap("Music switch").Wait(0.5).Heard(AudioClipType.MainScreenBG);
            }
        );

    [Fact]
    public void The_title_tune_starts_once() =>
        InGame(
            Saves.Fresh,
            game =>
            {
                game.ToTitle().Wait(3);
                // The wait before this leaves time for a second start of the tune, which would
                // make two entries and fail.
                Assert.Single(Phone.Heard, sound => sound == nameof(AudioClipType.MainScreenBG));
            }
        );

    [Fact]
    public void A_volume_in_between_counts_as_on() =>
        InGame(
            Saves.AtLevel(7).With(() => SPrefs.SetFloat("SoundVolume", 0.4f)),
            game =>
            {
                game.ToMap().Wait(1);
                // The stored 0.4 is rewritten as 1 when the game starts, since the switch knows
                // only on and off.
                Assert.Equal(1, SPrefs.GetFloat("SoundVolume"));
                Assert.False(Mixer.Effects.IsMuted);
            }
        );

    [Fact]
    public void The_language_changes_from_the_map_and_from_the_title() =>
        InGame(
            Saves.AtLevel(7),
            game =>
            {
                // "Spielen" on the screen shows that the new language has taken hold before the
                // test moves on to the title.
                game.ToMap()
                    .Tap("SettingsButton")
                    .Tap("Language")
                    .Tap("Deutsch")
                    .Tap("OK")
                    .UntilSees("Spielen")
                    .ToTitle();
                game.Tap("SettingsButton").UntilSees("Einstellungen").Wait(1);
                game.Tap("Sprache").Tap("Français").Tap("OK").UntilSees("Musique");
            }
        );

    [Fact]
    public void The_panel_names_a_player_without_a_name_in_their_language_and_a_new_account_at_once() =>
        InGame(
            Saves.AtLevel(7),
            game =>
            {
                game.ToTitle().Tap("SettingsButton").Tap("Language").Tap("Deutsch").Tap("OK").UntilSees("Spielen");
                game.UntilSees("Einstellungen").Wait(1).Sees("Dein Name");
                // The account made from the panel shows in it at once, with its name and id.
                game.Tap("Spielstand sichern").Wait(1).Tap("Sign In with Google");
                game.Wait(1).FillAccountDialog(isNew: true);
                game.UntilSees("SPIELER-ID: 1001", 15).Sees("Annabella Br");
            }
        );

    [Fact]
    public void A_new_language_rewrites_at_once_the_texts_that_code_wrote_the_download_bar_and_the_titles_id() =>
        InGame(
            Saves.AtLevel(7),
            game =>
            {
                game.ToTitle().Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew: true);
                // The id and the download text are on the screen before the language changes, so
                // they have to be rewritten where they stand.
                game.UntilSees("USER ID: 1001", 15).Tap("SettingsButton").Wait(1).Sees("Download");
                game.Tap("Language").Tap("Français").Tap("OK").UntilSees("Musique");
                // The id line is put together from words and a number, so its words must change
                // while 1001 stays.
                game.Sees("Télécharger").Sees("ID JOUEUR : 1001").DoesNotSee("USER ID: 1001");
            }
        );

    [Fact]
    public void A_link_that_is_set_gets_a_button() =>
        InGame(
            Saves.Fresh with
            {
                Settings = """{ "links": { "privacyPolicy": "https://example.com/privacy" } }""",
            },
            game =>
            {
                List<string> opened = [];
                // Listens before the tap, so the opened address is recorded.
                Phone.Platform.Device.LinkOpened += opened.Add;
                // Only the privacy link is set, so the button for the terms must be missing.
                game.ToTitle().Tap("SettingsButton").Tap("Privacy").Wait(0.5).DoesNotSee("Terms");
                Assert.Equal(["https://example.com/privacy"], opened);
            }
        );

    [Fact]
    public void A_guest_whose_save_fails_is_not_left_with_an_account_id() =>
        InGame(
            Saves.AtLevel(7).With(() => SPrefs.SetString("Device_UserID", "guest-1")),
            game =>
            {
                game.ToMap();
                // The store fails only after the map is reached, so the failure meets the save
                // itself and not the start of the game.
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                game.Run(SettingsPanelController.instance!.SaveProgressClick).Wait(3);
                Assert.Equal("guest-1", LoginServerReadWriteController.instance.UserID);
                // The guest id must stay in use, and no login id may be stored either, since a
                // stored one would outlast this run.
                Assert.False(SPrefs.HasKey("Login_UserID"));
            }
        );

    /// <summary>
    /// Compares the picture objects themselves, so it relies on Art.Get giving the same object for
    /// the same name each time.
    /// </summary>
    private static void AssertFaces(string picture) =>
        Assert.All(
            Switches,
            name => Assert.Same(Art.Get($"ui/{picture}"), Scenes.Find(name)!.Require<Image>().Picture)
        );
}
