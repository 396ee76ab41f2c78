/*
 * Shoots the profile editor by two routes: the signed-in one is turned on through PopupManager
 * once the map has settled, and the offline one comes from OpenProfileEditor, after which the
 * frames and sign shots tap one step further.
 */
namespace Brisketvale.Dev;

/// <summary>The two profile editors: the online one of a signed-in player, and the one that works offline.</summary>
public sealed class ProfileEditorShots : IShots
{
    /// <summary>
    /// The online script waits until "Avatars" is seen before its last pause, so the picture is not
    /// taken before that part of the editor is there.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "profile-editor",
                Saves.AtLevel(45).With(AccountVerbs.SignedInAs1001).With(DBKeys.AvtarKey, 1),
                game =>
                    game.ToTitle()
                        .Wait(4)
                        .ToMap()
                        .SettleOnMap()
                        .Run(() => PopupManager.THIS!.WhichPopupOn(SelectPopup.EditProfilePopup, true))
                        .UntilSees("Avatars")
                        .Wait(1)
            ),
            new("profile-editor-offline", Saves.AtLevel(9), game => game.OpenProfileEditor().Wait(1)),
            new("profile-editor-frames", Saves.AtLevel(9), game => game.OpenProfileEditor().Tap("Frames").Wait(1)),
            new("profile-editor-signs", Saves.AtLevel(9), game => game.OpenProfileEditor().Tap("Sign field").Wait(1)),
        ];
}
