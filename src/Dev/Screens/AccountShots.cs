/*
 * Lists shots of the sign-in prompts, account popups and avatars, each made of a name, a save to
 * start from and the steps that lead to the picture. Most shots go to the title or the map, open
 * one thing by a tap or straight through its controller, and wait for it to settle. The avatar
 * shot needs no such path: it puts a scene of its own over a backdrop, filled by AvatarSheet.
 */
namespace Brisketvale.Dev;

/// <summary>The sign-in screens, and the pictures that a player's profile draws from.</summary>
public sealed class AccountShots : IShots
{
    /// <summary>
    /// The user is 1001, the same id that the single-device shot hands to its popup.
    /// </summary>
    private static Save SignedIn(int level) => Saves.AtLevel(level).With(AccountVerbs.SignedInAs1001);

    /// <summary>
    /// The steps are passed as functions, so each controller's instance is looked up only when the
    /// steps reach it. That is why ToTitle or ToMap comes before every OpenPopup and ShowMessage
    /// here: the instance is taken to be non-null by then.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("account-title", Saves.AtLevel(12), game => game.ToTitle().Wait(0.5)),
            new("account-title-signed-in", SignedIn(12), game => game.ToTitle().Wait(0.5)),
            new("account-dialog", Saves.AtLevel(12), game => game.ToTitle().Tap("Sign In with Google").Wait(1)),
            new("account-map", Saves.AtLevel(12), game => game.ToMap().SettleOnMap().Tap("Menu").Wait(1)),
            new("account-map-signed-in", SignedIn(12), game => game.ToMap().SettleOnMap().Tap("Menu").Wait(1)),
            new(
                "account-connect",
                Saves.AtLevel(12),
                game => game.ToMap().SettleOnMap().Run(() => LoginPopupController.instance!.OpenPopup()).Wait(1)
            ),
            new("account-card", Saves.OnMap(11), game => game.AwaitMap().Wait(0.5)),
            new("account-card-connect", Saves.OnMap(11), game => game.AwaitMap().Click("Inner/Column/Sign In").Wait(1)),
            new(
                "account-toast",
                Saves.AtLevel(12),
                game =>
                    game.ToTitle()
                        .Run(() => SignInOutToastMessage.instance!.ShowMessage("Please wait for sometime..."))
                        .Wait(1)
            ),
            new(
                "account-store-reset",
                Saves.AtLevel(12),
                game =>
                    game.ToTitle().Run(() => Services.Preferences.SetInt(PlatformServices.StoreResetNotice, 1)).Wait(1)
            ),
            new(
                "account-save-progress",
                Saves.AtLevel(12),
                game => game.ToTitle().Run(() => SaveProgressPopupController.instance!.OpenPopup()).Wait(2)
            ),
            new(
                "account-single-device",
                SignedIn(12),
                game =>
                    game.ToTitle()
                        .Run(() =>
                            MultipleSessonPoupController.instance!.OpenPopup(
                                "1001",
                                StaticGameVariables.SignInPlatform.Google
                            )
                        )
                        .Wait(1)
            ),
            new(
                "account-avatars",
                Saves.Fresh.OnScene(() =>
                    new Node(
                        "Backdrop",
                        new Sprite(Art.Get("scenes/backdrop-map")).Named("Street"),
                        new Node("Sheet", new Canvas(), AvatarSheet())
                    )
                ),
                game => game.Wait(0.5)
            ),
        ];

    private static Node AvatarSheet()
    {
        // OnScene gets a function, so this is read when the scene is built; APIHandler.THIS has to
        // be set by then.
        var module = APIHandler.THIS.teamModuleScriptable;
        // Append leaves the module's own list as it was and puts the golden frame last, so there
        // is at least one frame even when that list is empty.
        var frames = module.AvtarFrameList.Append(module.GoldenFrame).ToList();
        // Frames are dealt out in turn and start over when they run out: with three plain frames
        // and the golden one, avatar 3 gets the golden frame and avatar 4 gets frame 4 % 4 = 0.
        // With fewer avatars than frames, the last frames, the golden one first of all, don't
        // appear.
        var framed = module.AvtarSpritePicList.Select(
            (avatar, index) => Ui.Icon(avatar, 200).With(Ui.Icon(frames[index % frames.Count], 240))
        );
        return Ui.Grid(5, 60, framed).Anchored(Anchor.Centre, 0, 0);
    }
}
