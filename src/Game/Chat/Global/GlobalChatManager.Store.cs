using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

public sealed partial class GlobalChatManager
{
    /// <summary>
    /// Merges the message into its sender's document, in one transaction; the other messages there stay, but for the
    /// oldest beyond as many as the stored chat keeps, which the store holds a document to. A write that the store
    /// does not take is told on screen; the callback hears whether it was stored.
    /// </summary>
    public void OnSendGlobalChatMessage(GlobalChatData data, Action<bool>? isSent = null)
    {
        var (name, text) = (data.FieldName, data.ToJson());
        DBKeys.updateCount++;
        if (FirebaseDocumentPaths.GetGlobalChatUserDoc(data.chatUserID) is not { } sender)
        {
            isSent?.Invoke(false);
            return;
        }
        var write = sender.RunTransactionAsync(stored =>
        {
            var changes = new Dictionary<string, object> { [name] = text };
            var others = stored.ToDictionary().Keys.Where(key => key != name);
            foreach (
                var oldest in others
                    .OrderBy(key => long.TryParse(key, out var time) ? time : long.MinValue)
                    .SkipLast(StoredChatLimit - 1)
            )
                changes[oldest] = FieldValue.Delete;
            return new TransactionStep<bool>(true, changes);
        });
        Team_Chat_Operations
            .Answer(StoreWrites.Told(write, "A global chat message could not be sent"), isSent)
            .Forget();
    }

    public void OnSendGlobalChatMessage(string userId, string message, int type, Action<bool>? isSent = null) =>
        OnSendGlobalChatMessage(GlobalChatData.Sent(userId, message, type), isSent);

    /// <summary>
    /// Removes these messages from the stored chat. Each sender's document loses them in a transaction of its own, so
    /// a message written since the chat was read stays, and so does one that took another's place.
    /// </summary>
    public async Task DeleteGlobalChatMessage(List<GlobalChatData> records)
    {
        if (FirebaseDocumentPaths.GetGlobalChatCollection is not { } chat)
            return;
        QuerySnapshot stored;
        try
        {
            stored = await chat.GetAsync();
            DBKeys.readCount++;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The global chat could not be read: {failure.Message}");
            return;
        }
        bool IsRemoved(string name, object? value) =>
            GlobalChatData.FromStoredField(name, value) is { } message && records.Exists(message.IsEqual);
        var removals = stored
            .Documents.Where(document => document.ToDictionary().Any(field => IsRemoved(field.Key, field.Value)))
            .Select(document => RemoveFields(document.Reference, IsRemoved));
        await Task.WhenAll(removals);
    }

    /// <summary>
    /// Adds the player's help to a life request as it is stored, in one transaction, then stores the help given.
    /// Answers the request's new text, or null when it is full, gone, helped by the player already or unreadable.
    /// </summary>
    public async Task<string?> SendHeartHelp(GlobalChatData request, string helperId)
    {
        if (FirebaseDocumentPaths.GetGlobalChatUserDoc(request.chatUserID) is not { } requester)
            return null;
        string? helped;
        try
        {
            helped = await requester.RunTransactionAsync(stored =>
            {
                var held = GlobalChatData.FromStoredField(
                    request.FieldName,
                    stored.ToDictionary().GetValueOrDefault(request.FieldName)
                );
                if (held is null || !held.IsSameMessage(request) || held.Kind != MessageType.RequestingHeartType)
                    return new TransactionStep<string?>(null);
                var (count, total, helpers) = ChatHandler.GetHeartCountFromStringFormat(held.chatMessage);
                if (count >= total || helpers.Keys.Any(key => key.EndsWith($"_{helperId}", StringComparison.Ordinal)))
                    return new TransactionStep<string?>(null);
                helpers.Add($"{count + 1}_{helperId}", StoreClock.Now.Ticks);
                held.chatMessage = ChatHandler.SetHeartCountIntoStringFormat(count + 1, total, helpers);
                return new TransactionStep<string?>(
                    held.chatMessage,
                    new Dictionary<string, object> { [held.FieldName] = held.ToJson() }
                );
            });
        }
        catch (ServiceException failure)
        {
            StoreWrites.Tell("The global life request could not be helped", failure);
            return null;
        }
        catch (FormatException failure)
        {
            DebugClass.DebugErrorMessage($"The global life request could not be helped: {failure.Message}");
            return null;
        }
        finally
        {
            DBKeys.readCount++;
        }
        if (helped is null)
            return null;
        DBKeys.updateCount++;
        OnSendGlobalChatMessage(helperId, request.chatUserID, (int)MessageType.HelpType);
        return helped;
    }

    /// <summary>Removes the oldest messages beyond the limit from the stored chat; the list keeps them.</summary>
    private void TrimStoredChat()
    {
        if (currentGlobalChatData.Count <= StoredChatLimit)
            return;
        var oldest = currentGlobalChatData
            .OrderBy(data => data.chatTime)
            .Take(currentGlobalChatData.Count - StoredChatLimit)
            .ToList();
        DeleteGlobalChatMessage(oldest).Forget();
    }

    private static async Task RemoveFields(DocumentReference document, Func<string, object?, bool> isRemoved)
    {
        try
        {
            var isChanged = await document.RunTransactionAsync(stored =>
            {
                var changes = stored
                    .ToDictionary()
                    .Where(field => isRemoved(field.Key, field.Value))
                    .ToDictionary(field => field.Key, _ => (object)FieldValue.Delete);
                return changes.Count == 0 ? new TransactionStep<bool>(false) : new TransactionStep<bool>(true, changes);
            });
            if (isChanged)
                DBKeys.updateCount++;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"Global chat messages could not be removed: {failure.Message}");
        }
    }
}
