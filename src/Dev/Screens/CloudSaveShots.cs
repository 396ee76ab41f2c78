/*
 * Lists two shots that go from level 7 to the map: one opens the popup to save progress through
 * its controller, the other taps through the settings to delete an account, with user id 1001
 * stored beforehand.
 */
namespace Brisketvale.Dev;

/// <summary>The popups that save the player's progress and delete the player's data.</summary>
public sealed class CloudSaveShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "cloud-save-progress",
                Saves.AtLevel(7),
                game => game.ToMap().Run(() => SaveProgressPopupController.instance!.OpenPopup()).Wait(2)
            ),
            new(
                "cloud-delete",
                Saves.AtLevel(7).With(() => SPrefs.SetString(DBKeys.Device_UserID, "1001")),
                game => game.ToMap().Tap("SettingsButton").Tap("Delete account").Wait(1)
            ),
        ];
}
