using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The community screen's team chat: the messages, the bar under them, and the button to the lives mailbox, shown
/// once there is a mailbox popup to open.
/// </summary>
public static class TeamChatPage
{
    private const float Gap = 16;

    // Between the messages and the edge of their well.
    private const float Inset = 12;

    /// <param name="messages">The scroll view of the messages' rows.</param>
    public static Node Create(float width, float height, out ScrollView? messages)
    {
        var inbox = RoundButton("icons/mail", OpenInbox, ChatTeamPanel.Height, "green").Named("Inbox");
        var bar = ChatTeamPanel.Create(width - ChatTeamPanel.Height - Gap);
        var listHeight = height - ChatTeamPanel.Height - Gap;
        var list = TeamChatMessageUIHandler.Create(width - 2 * Inset, listHeight - 2 * Inset);
        messages = list.Require<TeamChatMessageUIHandler>().uiScrollRect;
        return Column(Gap, Well(width, listHeight).With(list), Row(Gap, inbox, bar))
            .Named("TeamChat")
            .With(new ObjectEnableEvent(() => inbox.Node.Active = HasInbox));
    }

    private static bool HasInbox => PopupManager.THIS?.GetPopup(SelectPopup.InboxPopup) is not null;

    private static void OpenInbox() => PopupManager.THIS?.WhichPopupOn(SelectPopup.InboxPopup, false);
}
