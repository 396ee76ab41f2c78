using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

public sealed partial class TeamChatGenerator
{
    /// <summary>
    /// The map's way to the lives mailbox, between the community button and the lives counter: a badge on it counts
    /// the lives waiting there while any do. It hands its counter and badge to the map's anchor.
    /// </summary>
    public static Node CreateMailButton()
    {
        var dot = Badge("red", out var count).Named("MailIndicator").At(30, 30).Node.Hidden();
        count.Node.Named("InboxLivesCount");
        var button = RoundButton("icons/mail", () => instance?.MailBoxPanelOn(), 84, "red").Named("LivesMailbox");
        return button.Node.With(dot, new MailboxLook(count, dot)).Anchored(Anchor.TopLeft, 196, -64);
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
