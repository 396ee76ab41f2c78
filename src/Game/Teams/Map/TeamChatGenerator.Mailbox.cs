using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

public sealed partial class TeamChatGenerator
{
    /// <summary>
    /// The map's way to the lives mailbox, at the top of the left column: the lives waiting there under it, and a dot
    /// while any do. It hands its counter and dot to the map's anchor.
    /// </summary>
    public static Node CreateMailButton()
    {
        var count = Readout(Style.Caption, 124).Named("InboxLivesCount");
        var dot = Icon("ui/badge-red", 40).Named("MailIndicator").At(48, 60).Node.Hidden();
        var button = Tappable(
            new Node(
                "LivesMailbox",
                Icon("ui/button-round-red", 128).At(0, 14).With(Icon("icons/mail", 76).At(0, 4)),
                Plaque(count).At(0, -54),
                dot
            ).Sized(152, 156),
            () => instance?.MailBoxPanelOn()
        );
        return button.Node.With(new MailboxLook(count, dot));
    }

    private sealed class MailboxLook(Label count, Node dot) : Component
    {
        protected override void OnStart()
        {
            if (instance is not { } anchor)
                return;
            anchor.InboxLivesCountTextAr = [.. anchor.InboxLivesCountTextAr, count];
            anchor.MailIndicator = dot;
            if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) >= anchor.UnlockedLevelNumber)
                anchor.SetInboxLivesCount(SPrefs.GetInt(DBKeys.InboxLivesKey));
            else
                anchor.ButtonState(false);
        }
    }
}
