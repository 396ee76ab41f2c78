/*
 * Shoots the settings through their button, on the map and on the title, and the notices by
 * calling their controllers directly, so that neither a lost connection nor a wrong clock has to
 * be staged.
 */
namespace Brisketvale.Dev;

/// <summary>The settings, and the notices about the connection and the clock.</summary>
public sealed class SettingsShots : IShots
{
    /// <summary>
    /// JSON that the links shot hands to its save as the Settings; the shot opens the panel and
    /// follows none of the links.
    /// </summary>
    private const string Links = """
        { "links": { "facebook": "https://example.com", "instagram": "https://example.com",
          "twitter": "https://example.com", "youTube": "https://example.com", "community": "https://example.com",
          "moreAppsAndroid": "https://example.com", "privacyPolicy": "https://example.com",
          "termsOfService": "https://example.com" } }
        """;

    /// <summary>
    /// The links shot changes a copy of the fresh save through "with", so the other shots that
    /// start from it are not affected. The first shot taps the hint switch before its picture, so
    /// it shows the switch after a tap and not as it opens.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("settings", Saves.AtLevel(7), game => game.ToMap().Tap("SettingsButton").Tap("Hint switch").Wait(1)),
            new(
                "settings-links",
                Saves.Fresh with
                {
                    Settings = Links,
                },
                game => game.ToTitle().Tap("SettingsButton").Wait(1)
            ),
            new("settings-offline", Saves.Bare, game => game.Run(() => NoInternetPanel.instance!.Open(null)).Wait(1)),
            new(
                "settings-offline-action",
                Saves.AtLevel(7),
                game =>
                    game.ToMap().Run(() => NoInternetActionPopUp.instance!.PerformActionIfInternet(null, true)).Wait(1)
            ),
            new(
                "settings-clock",
                Saves.AtLevel(7),
                game => game.ToMap().Run(() => TimeMismatchPopUpUI.Instance!.OnOpenPopup()).Wait(1)
            ),
            new(
                "settings-clock-alert",
                Saves.AtLevel(7),
                game => game.ToMap().Run(() => NewAlertPopupController.instance!.OpenPopup()).Wait(1)
            ),
        ];
}
