/*
 * Shows the messages page, building its cards on the first showing that finds messages. Showing
 * the page takes one of three ways: cards already made are shown at once, a missing connection
 * shows the no-data text, and otherwise a routine on the panel loads the messages and adds the
 * cards. That routine and the load's callback meet in one flag, which the callback clears to let
 * the routine go on. A load that gives no cards leaves the card list empty, so the next showing
 * tries again.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Outreach;

/// <summary>The messages page: one card per message, made the first time it shows and kept after.</summary>
public sealed class Inbox_Message : TabContentHandler
{
    private const float Seconds = 0.1f;

    public List<InboxMessageCard> myMessages { get; } = [];
    public Node message_content { get; set; } = null!;
    public bool loadingMessage { get; private set; }
    public int messageCount { get; private set; }

    private static InboxPanelController? Panel => InboxPanelController.instance;

    public override void ShowContent()
    {
        if (myMessages.Count > 0)
        {
            // A count of 1 stands for "not empty" and turns off a no-data text left by an earlier
            // try.
            NotEmptyInboxView();
            base.ShowContent();
        }
        else if (!InternetConnection.IsInternetOff)
        {
            Panel?.ShowLoading();
            // The page stays hidden until its cards are made, and a hidden node runs no routine: the panel runs it.
            Panel?.StartRoutine(CreateCards());
        }
        else
        {
            CantLoadMessageView();
            Panel?.ShowNoDataBlock();
            base.ShowContent();
        }
    }

    public override void CloseContent()
    {
        if (Panel is { isNoDataBlockActive: true } panel)
            panel.HideNoDataBlock();
        base.CloseContent();
    }

    public void CantLoadMessageView() => Panel?.noDataHandler?.CheckForEmptyCase(0);

    public void NotEmptyInboxView() => Panel?.noDataHandler?.CheckForEmptyCase(1);

    private IEnumerator<Wait> CreateCards()
    {
        yield return Wait.NextFrame;
        if (InboxHandler.instance is not { } inbox)
            yield break;
        if (inbox.inboxMessages.Count == 0)
        {
            // Raised before the call, so that a callback which runs at once can clear it. Raised
            // after, it would stay set and the wait below would not end.
            loadingMessage = true;
            inbox.LoadInboxMessages(OnStartMessageLoadDone);
        }
        while (loadingMessage)
            yield return Wait.Seconds(Seconds);
        foreach (var message in inbox.inboxMessages)
        {
            var card = InboxMessageCard.Create();
            message_content.Add(card.Node);
            card.UpdateData(message);
            myMessages.Add(card);
            // One card a frame spreads the cost of making them: 20 messages take 20 frames behind
            // the loading view.
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(Seconds);
        Panel?.HideLoading();
        if (inbox.inboxMessages.Count > 0)
            NotEmptyInboxView();
        else
            Panel?.ShowNoDataBlock();
        Layout.Refresh(message_content);
        base.ShowContent();
    }

    private void OnStartMessageLoadDone(bool success, List<InboxMessage> messages)
    {
        if (success && InboxHandler.instance is { } inbox)
        {
            inbox.ReplaceMessages(messages);
            messageCount = messages.Count;
        }
        // Cleared on failure too, or the routine would wait forever. The sentence chosen next is
        // ready before the routine shows the no-data block.
        loadingMessage = false;
        if (messageCount != 0)
            NotEmptyInboxView();
        else
            Panel?.noDataHandler?.CheckForEmptyCase(0, isFailed: !success);
    }
}
