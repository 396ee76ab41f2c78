/*
 * Builds a fixed help popup whose text comes wholly from the Paragraphs array, so nothing has to
 * fill it after it opens. PopupManager.i_BtnClick shows it without closing the others, and it lies
 * over whichever popup led to it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>How teams work: founding, joining, the roles and the member caps.</summary>
public sealed class InfoPopup : PopupView
{
    /// <summary>The popup's paragraphs, each a text of the tables.</summary>
    public static readonly string[] Paragraphs =
    [
        "Found a team from the \"Create Team\" tab: choose its name, badge, description, type and required level.",
        "Join a public team at once, or ask to join a private one and wait for its leader to let you in.",
        "The leader edits the team, names a co-leader and removes members. The co-leader removes members too.",
        "A team takes up to 30 members. A team that already holds more than 30 takes up to 50.",
    ];

    public static Node Create()
    {
        var view = new InfoPopup();
        // One wrapped text is made per entry, in array order, so a paragraph is added or moved in
        // the array alone.
        var words = Column(
            20,
            [.. Paragraphs.Select(paragraph => Text(Style.Body.OfSize(34).Left().Wrapping(), paragraph, 880, 130))]
        );
        var popup = Ui.Popup(
            view,
            Frame(Title("Teams"), view.CloseClick, words, GreenButton("OK", view.CloseClick, 300).Named("OK")),
            view.CloseClick
        );
        view.Popup = popup.MyPanel;
        return popup.Node;
    }

    public override void Show()
    {
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        // Has to be in place before base.Show opens the panel.
        popOpenCloseAnim?.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        base.Show();
    }
}
