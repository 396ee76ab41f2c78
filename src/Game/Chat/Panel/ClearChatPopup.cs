/*
 * Builds a yes-or-no popup and, on yes, has the team's chat cleared. Create makes the view, wires
 * both buttons to it and returns the node to show, while OnCreated publishes the view through
 * THIS. A yes must pass three checks in turn, connection, team and leadership, before the chat
 * manager is asked to delete; a no only closes.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// Asks the team's leader whether the chat's conversation goes; life requests, gifts and join requests stay.
/// </summary>
public sealed class ClearChatPopup : PopupView
{
    public static ClearChatPopup? THIS
    {
        get => field.OrNull();
        private set;
    }

    public Button YesBtn { get; private set; } = null!;
    public Button NoBtn { get; private set; } = null!;

    public static Node Create()
    {
        // The view comes first, because the buttons, the frame and the popup take its methods as
        // their handlers.
        var view = new ClearChatPopup();
        view.YesBtn = RedButton("Yes", view.YesClick, 300).Named("Yes");
        view.NoBtn = GreenButton("No", view.NoClick, 300).Named("No");
        var question = Text(
            Style.Body.Wrapping(),
            "Delete the team's chat? Life requests, gifts and join requests stay.",
            760,
            200
        );
        var popup = Ui.Popup(
            view,
            Frame(Title("Clear Chat"), view.CloseClick, question, Row(40, view.NoBtn, view.YesBtn)),
            view.CloseClick
        );
        // The panel is known only once the popup is built, so the view receives it last.
        view.Popup = popup.MyPanel;
        return popup.Node;
    }

    public void YesClick() => ClearChatHistoryClick();

    public void NoClick() => CloseClick();

    /// <summary>The leader's clear: anyone else's press changes nothing, and the popup stays.</summary>
    public void ClearChatHistoryClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        // A null, empty or whitespace id counts as having no team.
        if (string.IsNullOrWhiteSpace(CurrentUser.User.TeamID))
        {
            Toast("Please Check your team!");
            return;
        }
        if (!CurrentTeam.I_Am_TeamLeader())
            return;
        // The call hands back no result, so the popup closes without waiting for an outcome.
        CurrentTeam_ChatManager.Instance?.DeleteChatTypeAllMessages();
        CloseClick();
    }

    protected override void OnCreated() => THIS = this;

    private static void Toast(string message) => ToastMessageController.THIS.OrNull()?.ShowToastMessage(message);
}
