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

    public static Node Create(float width, float height)
    {
        var inbox = RoundButton("icons/mail", OpenInbox, ChatTeamPanel.Height, "green").Named("Inbox");
        var bar = ChatTeamPanel.Create(width - ChatTeamPanel.Height - Gap);
        var messages = new Node("Messages").Sized(width, height - ChatTeamPanel.Height - Gap);
        return Column(Gap, messages, Row(Gap, inbox, bar))
            .Named("TeamChat")
            .With(new ObjectEnableEvent(() => inbox.Node.Active = HasInbox));
    }

    private static bool HasInbox => PopupManager.THIS?.GetPopup(SelectPopup.InboxPopup) is not null;

    private static void OpenInbox() => PopupManager.THIS?.WhichPopupOn(SelectPopup.InboxPopup, false);
}
