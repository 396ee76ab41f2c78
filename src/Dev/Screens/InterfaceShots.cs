/*
 * Lists the shots of popups and notices that do not belong to one screen. Showing runs a single
 * opening call over a plain backdrop scene and waits a second.
 */
namespace Brisketvale.Dev;

/// <summary>The shared popups and notices.</summary>
public sealed class InterfaceShots : IShots
{
    /// <summary>
    /// The nodes are made inside the lambda, when the scene is built. The language panel is part of
    /// this scene because its shot opens it through the controller's instance.
    /// </summary>
    private static Save OnBackdrop =>
        Saves.Fresh.OnScene(() =>
            new Node(
                "Backdrop",
                OpenPopupContainer.Create(),
                new Sprite(Art.Get("scenes/backdrop-map")).Named("Street"),
                MultiLangPanelController.Create(reloadsOnOk: false)
            )
        );

    public IEnumerable<Shot> Shots =>
        [
            Showing(
                "confirmation",
                () =>
                    ConfimationPopupController.instance!.ShowConfimationPopUp(
                        "Are you sure?",
                        "Do you want to Leave Quest?\nCurrent Progress will be lost !",
                        null,
                        null
                    )
            ),
            Showing(
                "toast",
                () => ToastMessageController.THIS!.ShowToastMessage("Please Check Your Internet Connection")
            ),
            Showing("spinner", () => CommonLoadingObject.Instance!.SetLoading(true)),
            Showing("language", () => MultiLangPanelController.instance!.OpenPanel()),
        ];

    /// <summary>
    /// The action runs through game.Run, so the instances it names are looked up only then, not
    /// while the list is built.
    /// </summary>
    private static Shot Showing(string name, Action show) => new(name, OnBackdrop, game => game.Run(show).Wait(1));
}
