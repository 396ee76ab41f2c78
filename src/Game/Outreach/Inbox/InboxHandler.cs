/*
 * Keeps the inbox's list of messages and does the reads and writes of their documents in the
 * database. A read goes through Load, which filters by platform and answers a callback;
 * ReadMyInbox then puts the result in place of the list. Writes go through Write and Finish, which
 * turn the outcome into a true or false answer. A document's id is its message's send time, so the
 * two must agree. Login and logout both empty the list.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// Reads the operator's messages for this platform, newest first, and keeps the list that the inbox shows, with the
/// local messages the game adds. The writes are the operator's tools: the tester panel offers them.
/// </summary>
public sealed class InboxHandler : Component
{
    /// <summary>
    /// Must match the name under which InboxMessage stores its claimedBy list, since the claim
    /// writes this field by name.
    /// </summary>
    public const string claimUserFieldName = "claimedBy";
    public const string patchNoteIdAndroidKey = "Android";
    public const string patchNoteIdIOSKey = "IOS";

    private static InboxHandler instanceField = null!;

    public delegate void OnInboxHandlerEvent(InboxMessage message);

    public static event OnInboxHandlerEvent? onInboxMessageDataAdded;

    public static InboxHandler? instance => instanceField.OrNull();

    public List<InboxMessage> inboxMessages { get; private set; } = [];
    public List<DocumentReference> inboxMessagesDocument { get; private set; } = [];

    public InboxMessage dummyMessage { get; set; } = new();
    public List<string> messageIDToDelete { get; set; } = [];
    public string messageIDToUpdate { get; set; } = "";
    public InboxMessage updateMessageData { get; set; } = new();

    public static Node Create() => new(nameof(InboxHandler), new InboxHandler());

    public static void RaiseOnInboxMessageDataChanged(InboxMessage message) => onInboxMessageDataAdded?.Invoke(message);

    /// <summary>Adds a message of the game's own; one with the same text is there already.</summary>
    public void AddMessage(InboxMessage inboxMessage)
    {
        // The text alone decides: the same text with a later send time is not added, and no event
        // is raised for it.
        if (
            inboxMessages.Exists(message =>
                string.Equals(message.messageText, inboxMessage.messageText, StringComparison.Ordinal)
            )
        )
            return;
        // Goes to the end of the list, whatever its send time. A later ReplaceMessages swaps the
        // whole list, local messages included.
        inboxMessages.Add(inboxMessage);
        RaiseOnInboxMessageDataChanged(inboxMessage);
    }

    /// <summary>Reads the whole inbox once. Before the database has started, the answer is a failure.</summary>
    public void LoadInboxMessages(Action<bool, List<InboxMessage>> callback) => Load(callback).Forget();

    public void ReadMyInbox() =>
        LoadInboxMessages(
            (success, messages) =>
            {
                // A failed load leaves the list as it was.
                if (success)
                    ReplaceMessages(messages);
            }
        );

    /// <summary>Takes a load's result as the inbox.</summary>
    public void ReplaceMessages(List<InboxMessage> messages) => inboxMessages = messages;

    /// <summary>
    /// The send time must be set before the call, as it becomes the document's id. A second message
    /// with the same time would overwrite the first.
    /// </summary>
    public void SendInboxMessageTo(InboxMessage message, Action<bool>? callback) =>
        Write(
            FirebaseDocumentPaths.GetInboxDocument(Id(message.messageSendTime)),
            document => document.SetAsync(message),
            success =>
            {
                DBKeys.updateCount++;
                if (!success)
                    ToastMessageController.THIS?.ShowToastMessage("Failed To Send Message");
                callback?.Invoke(success);
            }
        );

    public void SendDummyMessage()
    {
        // A message without an audience is not sent, since Load would pass over it on every
        // device.
        if (dummyMessage.sendTo is not { Length: > 0 })
            return;
        // A fresh time gives each sending a document of its own, even when the same message object
        // is sent again.
        dummyMessage.messageSendTime = StoreClock.Now.Ticks;
        SendInboxMessageTo(
            dummyMessage,
            success =>
            {
                // A failure has already been shown by SendInboxMessageTo.
                if (success)
                    ToastMessageController.THIS?.ShowToastMessage("Message Sent!");
            }
        );
    }

    /// <summary>
    /// Replaces the whole document, so the data must be complete. Its messageSendTime should match
    /// the id, because a claim finds the local message by that time.
    /// </summary>
    public void UpdateMessage(string messageID, InboxMessage updatedMessageData) =>
        Write(
            FirebaseDocumentPaths.GetInboxDocument(messageID),
            document => document.SetAsync(updatedMessageData),
            _ => DBKeys.updateCount++
        );

    public void _UpdateMessage() => UpdateMessage(messageIDToUpdate, updateMessageData);

    public void DeleteMessage()
    {
        // Each deletion is started without waiting for the one before, and one that fails does not
        // stop the rest.
        foreach (var id in messageIDToDelete)
            Write(
                FirebaseDocumentPaths.GetInboxDocument(id),
                document => document.DeleteAsync(),
                success =>
                {
                    DBKeys.deleteCount++;
                    if (success)
                        DebugClass.DebugNormalMessage("old message deleted");
                }
            );
    }

    /// <summary>
    /// The merge leaves the document's other fields alone, where a plain set would wipe them.
    /// ArrayUnion adds the user only if absent, so claiming twice leaves one entry.
    /// </summary>
    public void MakeUserMessageRewardClaimed(string userID, string messageID, Action<bool> callback) =>
        Write(
            FirebaseDocumentPaths.GetInboxDocument(messageID),
            document =>
                document.SetAsync(
                    new Dictionary<string, object?> { [claimUserFieldName] = FieldValue.ArrayUnion(userID) },
                    SetOptions.Merge
                ),
            success =>
            {
                DBKeys.updateCount++;
                // The local copy changes only after the write succeeds. It then holds just this
                // user, which is enough for the card, as that asks only about the current user.
                if (success)
                    foreach (var message in inboxMessages.Where(message => Id(message.messageSendTime) == messageID))
                        message.claimedBy = [userID];
                callback(success);
            }
        );

    protected override void OnCreated() => Singleton.Register(ref instanceField, this);

    protected override void OnEnabled()
    {
        // Emptied on both, so that one player's messages do not stay for the next.
        GameDelegates.onLogin += Empty;
        GameDelegates.onLogout += Empty;
    }

    protected override void OnDisabled()
    {
        GameDelegates.onLogin -= Empty;
        GameDelegates.onLogout -= Empty;
    }

    /// <summary>
    /// The invariant culture gives the same id on every device. Ids sort as text in order of time
    /// only while they have equal length: as text, "9" comes after "10".
    /// </summary>
    private static string Id(long sendTime) => sendTime.ToString(CultureInfo.InvariantCulture);

    private void Empty()
    {
        inboxMessages.Clear();
        inboxMessagesDocument.Clear();
    }

    private async Task Load(Action<bool, List<InboxMessage>> callback)
    {
        List<InboxMessage> result = [];
        if (FirebaseDocumentPaths.GetInboxCollection is not { } inbox)
        {
            // The answer waits a frame so that the caller has returned from its call before the
            // callback runs, as with a real read.
            CallAfter(Wait.NextFrame, () => callback(false, result));
            return;
        }
        QuerySnapshot snapshot;
        try
        {
            snapshot = await inbox.GetAsync();
        }
        catch (ServiceException)
        {
            callback(false, result);
            return;
        }
        // Any platform other than iOS reads the Android messages.
        var platform = Services.Device.Platform == DevicePlatform.IOS ? patchNoteIdIOSKey : patchNoteIdAndroidKey;
        foreach (var document in snapshot.Documents)
        {
            DBKeys.readCount++;
            // Leaves out a document whose sendTo is missing or empty. Only the first entry counts:
            // ["IOS", "Android"] is shown on iOS alone.
            if (document.ConvertTo<InboxMessage>() is not { sendTo: [var audience, ..] } message)
                continue;
            DebugClass.DebugNormalMessage(
                $"doc: {document.Id},{message.version},{audience},{Id(message.messageSendTime)}"
            );
            if (audience != platform)
                continue;
            // The store gives ascending ids, which are send times: newest first is front-first.
            result.Insert(0, message);
            inboxMessagesDocument.Insert(0, document.Reference);
        }
        callback(true, result);
    }

    // Before the database has started there is nowhere to write: the answer is a failure, on the next frame.
    private void Write(DocumentReference? document, Func<DocumentReference, Task> write, Action<bool> done)
    {
        if (document is null)
        {
            CallAfter(Wait.NextFrame, () => done(false));
            return;
        }
        Finish(write(document), done).Forget();
    }

    /// <summary>
    /// Only a ServiceException becomes a failed answer; after any other exception the callback is
    /// not called.
    /// </summary>
    private static async Task Finish(Task write, Action<bool> done)
    {
        bool success;
        try
        {
            await write;
            success = true;
        }
        catch (ServiceException)
        {
            success = false;
        }
        // Called outside the try, so that an exception from the callback is not taken for a failed
        // write.
        done(success);
    }
}
