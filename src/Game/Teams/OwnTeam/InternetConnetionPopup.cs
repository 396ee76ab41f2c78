using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>Tells the player that the team features need a connection; it opens and closes as every team popup does.</summary>
public sealed class InternetConnetionPopup : PopupView
{
    public static InternetConnetionPopup? THIS
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var view = new InternetConnetionPopup();
        var notice = Text(Style.Body.Wrapping(), "Please Check Your Internet Connection!", 760, 160);
        var popup = Ui.Popup(
            view,
            Frame(Title("No Internet"), view.CloseClick, notice, GreenButton("OK", view.CloseClick, 300).Named("OK")),
            view.CloseClick
        );
        view.Popup = popup.MyPanel;
        return popup.Node;
    }

    protected override void OnCreated() => THIS = this;

    // Unlike the other team popups, it readies itself only when first shown.
    protected override void OnStart() { }
}
